using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.LevelPhone;

/// <summary>
/// The in-level phone: it slides in from the screen's edge with the player's contacts and out again, and goes away on
/// its own once a contact is pulled out, so the character can be dragged into the level.
/// </summary>
public class Phone : Component
{
    public const float SLIDE_SECONDS = 0.3f;

    [Saved]
    private UiRect? _body;
    [Saved]
    private ContactsPage? _contacts;
    [Saved]
    private Vector2 _shownPosition;
    [Saved]
    private Vector2 _hiddenPosition;

    private int _slideTweenID;

    /// <summary>Raised when the phone starts to slide in (true) or out (false).</summary>
    public static event Action<bool>? OnPhoneBeginAnimateAction;

    public bool IsInitialized { get; private set; }

    /// <summary>The phone is in (or sliding in).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The phone itself, slid between the two places.</summary>
    public UiRect? Body
    {
        get => _body;
        set => _body = value;
    }

    public ContactsPage? Contacts
    {
        get => _contacts;
        set => _contacts = value;
    }

    /// <summary>Where the body stands while the phone is in.</summary>
    public Vector2 ShownPosition
    {
        get => _shownPosition;
        set => _shownPosition = value;
    }

    /// <summary>Where the body waits, out of sight, while the phone is out.</summary>
    public Vector2 HiddenPosition
    {
        get => _hiddenPosition;
        set => _hiddenPosition = value;
    }

    /// <summary>
    /// In shared play, every character the phone can call that stands in this level without a level record gets one
    /// naming this level (in memory, as every record of a session), so a player elsewhere asks for it to be moved
    /// instead of calling in a second one.
    /// </summary>
    public static void Multiplayer_RecordCharactersHere()
    {
        if (!MPManager.IsMultiplayerGame)
        {
            return;
        }

        foreach (var character in LevelCharacter.ListIncludeInactive.ToList())
        {
            if (!character.IsDestroyed && character.IsDisplayInPhone && character.ID > 0 && !LevelAvatarData.TryGetData(character.ID, out _))
            {
                LevelAvatarData.SaveData(character, true, null);
            }
        }
    }

    /// <summary>Called by the level's init: the phone starts out of sight.</summary>
    public virtual void Init()
    {
        IsInitialized = true;
        IsShown = false;
        LevelManager.OnPostInitAction += Multiplayer_RecordCharactersHere;
        if (_body.IsAlive())
        {
            _body.AnchoredPosition = _hiddenPosition;
            _body.SceneObject.SetActive(false);
        }
    }

    /// <summary>The phone button: in when out, out when in.</summary>
    public void Toggle() => BeginAnimate(!IsShown);

    /// <summary>The phone starts to slide in (its contacts filled again) or out; asking for the state it is in does nothing.</summary>
    public void BeginAnimate(bool animateIn)
    {
        if (animateIn == IsShown)
        {
            return;
        }

        IsShown = animateIn;
        if (animateIn)
        {
            _contacts?.SetContacts(ContactsPage.GetPlayerCharacterIds());
        }

        Slide(animateIn);
        OnPhoneBeginAnimateAction?.Invoke(animateIn);
    }

    protected override void OnCreate() => LevelUIScrollCharacterItem.OnCharacterSpawnOnDragAction += OnCharacterSpawnOnDrag;

    protected override void OnDestroy()
    {
        LevelUIScrollCharacterItem.OnCharacterSpawnOnDragAction -= OnCharacterSpawnOnDrag;
        Tweens.Cancel(_slideTweenID);

        // A level left with the phone out: its listeners (the eyes' stencil range, the menu) must not think it still is.
        if (IsShown)
        {
            IsShown = false;
            OnPhoneBeginAnimateAction?.Invoke(false);
        }
    }

    private void OnCharacterSpawnOnDrag() => BeginAnimate(false);

    private void Slide(bool animateIn)
    {
        Tweens.Cancel(_slideTweenID);
        _slideTweenID = 0;
        if (!_body.IsAlive())
        {
            return;
        }

        var body = _body;
        body.SceneObject.SetActive(true);
        var tween = Tweens.Value(body, () => body.AnchoredPosition, p => body.AnchoredPosition = p, animateIn ? _shownPosition : _hiddenPosition, SLIDE_SECONDS)
            .WithEase(animateIn ? Ease.OutBack : Ease.InBack).Unscaled();
        if (!animateIn)
        {
            tween.OnDone(() => body.SceneObject.SetActive(false));
        }

        _slideTweenID = tween.Id;
    }
}
