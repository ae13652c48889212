using Engine;
using Engine.Rendering;
using KelmCore;
using Trov.Avatars;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// Hanging for an item with two looks: hung on a hook (and while dragged) it shows its hanged look, lying anywhere
/// else its folded look, each with its own hit shape. In a hand it shows the hand's look, given or restored alike.
/// </summary>
public class LevelTwoStateHangHandler : LevelHangHandler, ILevelSpawnDuringGameplay
{
    public const string HANGED_SOUND = "Clothes_Hanged";

    private StateType _currentStateType = StateType.None;
    private LevelItem? _heardItem;

    public enum StateType
    {
        None = 0,
        Folded = 1,
        Hanged = 2,
    }

    /// <summary>Scene data: the hit shape of the hanged look; its object carries that look.</summary>
    public CShape? Hanged { get; set; }

    /// <summary>Scene data: the hit shape of the folded look; its object carries that look.</summary>
    public CShape? Folded { get; set; }

    public StateType StateWhileDragging { get; set; } = StateType.Hanged;

    /// <summary>Scene data: the look in a person's hand; None keeps the look it arrived with.</summary>
    public StateType StateInCharacterHand { get; set; } = StateType.Hanged;

    public StateType CurrentState => _currentStateType;

    public SpriteView? HangedRenderer => Hanged?.GetComponent<SpriteView>();

    public SpriteView? FoldedRenderer => Folded?.GetComponent<SpriteView>();

    /// <summary>Hangs as its base does, then sounds and shows the hanged look; an item carrying things does not hang.</summary>
    public override bool TryHangOnConsumer(ILevelConsumer? consumer)
    {
        if (LevelItem?.HasLevelItemsOnSelf() == true || !base.TryHangOnConsumer(consumer))
        {
            return false;
        }

        SoundManager.Instance?.Play(HANGED_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        SetState(StateType.Hanged, false);
        return true;
    }

    /// <summary>A hang replayed from another device shows the hung look.</summary>
    public override void Multiplayer_HangOn(LevelHangArea area)
    {
        base.Multiplayer_HangOn(area);
        SetState(StateType.Hanged, false);
    }

    /// <summary>Unhooks; a drag by the player of an item carrying nothing also shows the dragging look.</summary>
    public override void OnBeginDrag()
    {
        base.OnBeginDrag();
        if (StateWhileDragging != StateType.None && LevelItem is { IsPerformingBasicDrop: false } item && !item.HasLevelItemsOnSelf())
        {
            SetState(StateWhileDragging, true);
        }
    }

    /// <summary>Folds the item unless it is folded, hangs, or sits on an avatar; true when it folded it.</summary>
    public bool TrySetFoldedState()
    {
        if (_currentStateType == StateType.Folded || CurrentArea is not null || LevelItem?.MyItemOnAvatarType != ItemOnAvatarType.None)
        {
            return false;
        }

        SetState(StateType.Folded, false);
        return true;
    }

    /// <summary>Shows one look: its object on, the other's off; the item takes that look's hit shape and renderer.</summary>
    public void SetState(StateType stateType, bool whileDragging)
    {
        if (stateType == _currentStateType)
        {
            return;
        }

        _currentStateType = stateType;
        var (shown, hidden) = stateType switch
        {
            StateType.Hanged => (Hanged, Folded),
            StateType.Folded => (Folded, Hanged),
            _ => (null, null),
        };
        if (shown is null || LevelItem is not { } item)
        {
            if (stateType is not (StateType.Hanged or StateType.Folded))
            {
                Log.Error($"No case found for stateType[{stateType}]", this);
            }

            return;
        }

        var movesLock = whileDragging && (!Multiplayer.MPManager.IsMultiplayerGame || !Multiplayer.MPUtils.IsInsideRemoteCall);
        hidden?.SceneObject.SetActive(false);
        shown.SceneObject.SetActive(true);
        if (movesLock)
        {
            item.UnlockEventSystemFromCurrentCShape();
        }

        item.SetCShape(shown, true);
        if (movesLock)
        {
            item.LockEventSystemToCurrentCShape();
        }

        if (shown.GetComponent<SpriteView>() is { } renderer)
        {
            item.SerRenderer(renderer);
        }
    }

    /// <summary>The look follows where the item is: on a hook hung, in a hand the hand's look, anywhere else folded.</summary>
    public void EnsureStates()
    {
        Hanged?.Init();
        Folded?.Init();
        _currentStateType = StateType.None;
        SetState(GetRestingState(), false);
        // The item may join its object after this handler, so it is heard from once the looks are set up.
        if (_heardItem is null && LevelItem is { } item)
        {
            _heardItem = item;
            item.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
        }
    }

    private StateType GetRestingState()
    {
        if (Transform.Parent?.SceneObject.GetComponent<LevelHangArea>() is not null)
        {
            return StateType.Hanged;
        }

        return LevelItem is { } item && ShowsHandLook(item, item.MyItemOnAvatarType) ? StateInCharacterHand : StateType.Folded;
    }

    // Only a piece in a hand that carries nothing else on it takes the hand's look.
    private bool ShowsHandLook(LevelItem item, ItemOnAvatarType place) =>
        StateInCharacterHand != StateType.None && place.IsInSomeHand() && !item.HasLevelItemsOnSelf();

    /// <summary>Taken into a hand, the piece shows the hand's look.</summary>
    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType place)
    {
        if (ShowsHandLook(item, place))
        {
            SetState(StateInCharacterHand, false);
        }
    }

    public void OnSpawnDuringGameplay() => EnsureStates();

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += EnsureStates;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= EnsureStates;
        if (_heardItem.IsAlive())
        {
            _heardItem!.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
        }
    }
}
