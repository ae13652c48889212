using Engine;
using Engine.Ui;
using Lumora.Content;
using Trov.Avatars;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Trov.LevelPhone;

/// <summary>
/// A contact of the phone: the head of one of the player's characters, faded while the character stands in the level,
/// with a busy overlay while the character is on its way from another player's level.
/// </summary>
public class ContactsThumb : Component
{
    /// <summary>How much a contact whose character is in the level fades.</summary>
    public const float IN_LEVEL_ALPHA = 0.45f;

    [Saved]
    private SceneObject? _overlay;
    [Saved]
    private UiImage? _picture;
    [Saved]
    private ContactsThumbFavoriteButton? _favoriteButton;

    /// <summary>The character's identifier.</summary>
    public int ID { get; set; }

    public SceneObject? Overlay
    {
        get => _overlay;
        set => _overlay = value;
    }

    /// <summary>The image that shows the character's head.</summary>
    public UiImage? Picture
    {
        get => _picture;
        set => _picture = value;
    }

    /// <summary>The heart that makes the character a favourite.</summary>
    public ContactsThumbFavoriteButton? FavoriteButton
    {
        get => _favoriteButton;
        set => _favoriteButton = value;
    }

    /// <summary>The app the thumb belongs to, which keeps the favourites.</summary>
    public ContactsContent? Content { get; set; }

    /// <summary>The character stands in the level now.</summary>
    public bool IsCharacterInLevel => LevelCharacter.ListIncludeInactive.Any(c => !c.IsDestroyed && c.ID == ID);

    public bool IsOverlayActive => _overlay.IsAlive() && _overlay.ActiveSelf;

    /// <summary>Shows the character <paramref name="id"/>; a wait shown for another character ends.</summary>
    public void SetID(int id)
    {
        if (id != ID)
        {
            OverlaySetActive(false, true);
        }

        ID = id;
        _favoriteButton?.Init(id, Content);
        RefreshLook();
    }

    /// <summary>Shows or hides the busy overlay; the phone's fade comes with its apps, so it is immediate for now.</summary>
    public void OverlaySetActive(bool value, bool immediately)
    {
        if (_overlay.IsAlive())
        {
            _overlay.SetActive(value);
        }
    }

    /// <summary>The head of the character's record, faded while the character is in the level.</summary>
    public void RefreshLook()
    {
        if (!_picture.IsAlive())
        {
            return;
        }

        // One standing here shows what it wears now, which its record may not have caught up with yet.
        var here = LevelCharacter.ListIncludeInactive.FirstOrDefault(c => !c.IsDestroyed && c.ID == ID);
        AvatarSpineData? record;
        if (here is not null && ((ILevelAvatar)here).GetSkinsManager() is { } skins)
        {
            record = new AvatarSpineData(ID, skins.GetSkinsData(), skins.SizeType, null, skins.SpineType, 0);
        }
        else
        {
            AvatarSpineDataManager.TryLoadAvatarSpineData(ID, out record);
        }

        _picture.Sprite = AvatarHeadArt.Head(record, ContentArt.Sky.Lighten(0.35f));
        _picture.Color = Color.White.WithAlpha(here is not null ? IN_LEVEL_ALPHA : 1f);
    }

    protected override void OnCreate() => LevelUIScrollCharacterItem.OnSyncAvatarPhoneStateAction += RefreshLook;

    protected override void OnDestroy() => LevelUIScrollCharacterItem.OnSyncAvatarPhoneStateAction -= RefreshLook;

    // The move's answer came (with the character or without it): the wait is over.
    protected override void OnUpdate()
    {
        if (IsOverlayActive && MPManager.WaitingForDataType != MPDataType.MoveAvatar)
        {
            OverlaySetActive(false, true);
            RefreshLook();
        }
    }
}
