using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.Ui;
using Lumora.Content;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Trov.LevelPhone;

/// <summary>
/// A contact of the phone: a coloured disc with the character's own skeleton, dressed in its saved look and held on its
/// first pose, faded while the character stands in the level, with a busy overlay while the character is on its way from
/// another player's level. The skeleton is drawn once into the thumb's picture and then sleeps, so a page of thumbs costs
/// one picture each; it is kept for the next contact of the same kind and size, which only changes its skins.
/// </summary>
public class ContactsThumb : Component
{
    /// <summary>How much a contact whose character is in the level fades.</summary>
    public const float IN_LEVEL_ALPHA = 0.45f;

    /// <summary>Seconds the fade takes when the character comes into the level or leaves it.</summary>
    public const float FADE_SECONDS = 0.2f;

    /// <summary>The preview picture's side in pixels.</summary>
    public const int PREVIEW_SIDE = 160;

    /// <summary>The disc of a character made in the avatar maker, and of a premade one.</summary>
    public static readonly Color MakerFillColor = new(215f / 255f, 169f / 255f, 238f / 255f, 1f);
    public static readonly Color PremadeFillColor = new(172f / 255f, 222f / 255f, 246f / 255f, 1f);

    // Far below every place, where only the thumb's own camera looks, and only for the one frame of a capture.
    private static readonly Vector3 s_studio = new(0f, -20_000f, 0f);

    [Saved]
    private SceneObject? _overlay;
    [Saved]
    private UiImage? _picture;
    [Saved]
    private ContactsThumbFavoriteButton? _favoriteButton;
    [Saved]
    private UiImage? _fill;
    [Saved]
    private UiTextureImage? _preview;

    private AvatarSpineSkinsManagerBase? _skinsManager;
    private SpineType _currentSpineType;
    private AvatarSizeType _currentAvatarSize;
    private string _currentBreed = string.Empty;
    private Camera? _camera;
    private RenderTarget? _target;
    private Texture2D? _picture2D;
    private int _previewID = -1;
    private int _fadeTweenID;
    private float _shownAlpha = 1f;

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

    /// <summary>The disc behind the preview: lilac for a character of the avatar maker, light blue for a premade one.</summary>
    public UiImage? Fill
    {
        get => _fill;
        set => _fill = value;
    }

    /// <summary>The frozen skeleton's picture, clipped to the disc.</summary>
    public UiTextureImage? Preview
    {
        get => _preview;
        set => _preview = value;
    }

    /// <summary>The skeleton kept for the previews (asleep between captures); none before the first.</summary>
    public AvatarSpineSkinsManagerBase? SkinsManager => _skinsManager;

    /// <summary>The camera that draws the preview (disabled: it draws only when asked); none before the first.</summary>
    public Camera? PreviewCamera => _camera;

    /// <summary>The app the thumb belongs to, which keeps the favourites.</summary>
    public ContactsContent? Content { get; set; }

    /// <summary>The character, a person or a pet, stands in the level now.</summary>
    public bool IsCharacterInLevel => LevelAvatars.ListIncludeInactive.Any(a => a.IsAlive() && a.ID == ID && !a.GetLevelItem().IsDestroyed);

    public bool IsOverlayActive => _overlay.IsAlive() && _overlay.ActiveSelf;

    /// <summary>Shows the character <paramref name="id"/>; a wait shown for another character ends.</summary>
    public void SetID(int id)
    {
        if (id != ID)
        {
            OverlaySetActive(false, true);
        }

        var isNewContact = id != ID;
        ID = id;
        _favoriteButton?.Init(id, Content);
        RefreshLook(isImmediate: isNewContact);
    }

    /// <summary>Shows or hides the busy overlay; the phone's fade comes with its apps, so it is immediate for now.</summary>
    public void OverlaySetActive(bool value, bool immediately)
    {
        if (_overlay.IsAlive())
        {
            _overlay.SetActive(value);
        }
    }

    /// <summary>The head of the character's record, fading over <see cref="FADE_SECONDS"/> as the character comes in or leaves.</summary>
    public void RefreshLook() => RefreshLook(isImmediate: false);

    /// <summary>The head of the character's record, faded while the character is in the level.</summary>
    public void RefreshLook(bool isImmediate)
    {
        if (!_picture.IsAlive())
        {
            return;
        }

        // One standing here shows what it wears now, which its record may not have caught up with yet.
        var here = LevelAvatars.ListIncludeInactive.FirstOrDefault(a => a.IsAlive() && a.ID == ID && !a.GetLevelItem().IsDestroyed);
        AvatarSpineData? record;
        if (here?.GetSkinsManager() is { } skins)
        {
            record = new AvatarSpineData(ID, skins.GetSkinsData(), skins.SizeType, null, skins.SpineType, 0);
        }
        else
        {
            AvatarSpineDataManager.TryLoadAvatarSpineData(ID, out record);
        }

        // The head drawing stands in wherever no skeleton could be drawn.
        var hasPreview = _preview.IsAlive() && (_previewID == ID || TryCapturePreview(record));
        _picture.Sprite = hasPreview ? null : AvatarHeadArt.Head(record, ContentArt.Sky.Lighten(0.35f));
        if (_preview.IsAlive())
        {
            _preview.SceneObject.SetActive(hasPreview);
        }

        var alpha = here is not null ? IN_LEVEL_ALPHA : 1f;
        Tweens.Cancel(_fadeTweenID);
        if (isImmediate || !SceneObject.ActiveInHierarchy || MathF.Abs(alpha - _shownAlpha) < 0.001f)
        {
            ShowAlpha(alpha);
            return;
        }

        _fadeTweenID = Tweens.Value(SceneObject, _shownAlpha, alpha, ShowAlpha, FADE_SECONDS).WithEase(Ease.Linear).Id;
    }

    // The disc, the preview and the stand-in head fade together.
    private void ShowAlpha(float alpha)
    {
        _shownAlpha = alpha;
        if (_fill.IsAlive())
        {
            _fill.Color = (AvatarSpineDataManager.IsMakerID(ID) ? MakerFillColor : PremadeFillColor).WithAlpha(alpha);
        }

        if (_picture.IsAlive())
        {
            _picture.Color = _picture.Sprite is null ? Color.Clear : Color.White.WithAlpha(alpha);
        }

        if (_preview.IsAlive())
        {
            _preview.Color = Color.White.WithAlpha(alpha);
        }
    }

    /// <summary>Draws the character into the preview once: the kept skeleton when it fits, else a new one, then put to sleep.</summary>
    private bool TryCapturePreview(AvatarSpineData? record)
    {
        if (record is null || record.SpineType == SpineType.None || !GameEngine.HasCurrent)
        {
            return false;
        }

        var breed = record.SpineType is SpineType.Cat or SpineType.Dog && _skinsManager is IHasBreed { Breed: { } kept } ? kept : string.Empty;
        if (!_skinsManager.IsAlive() || record.SpineType != _currentSpineType || record.SizeType != _currentAvatarSize || breed != _currentBreed)
        {
            if (_skinsManager.IsAlive())
            {
                Objects.Destroy(_skinsManager.SceneObject);
            }

            _skinsManager = CreateSkeleton(record.SpineType);
            _currentSpineType = record.SpineType;
            _currentAvatarSize = record.SizeType;
            _currentBreed = breed;
            if (_skinsManager is null)
            {
                Log.Error($"No prefab for SpineType: [{record.SpineType}]", this);
                return false;
            }
        }

        var skeleton = _skinsManager.SceneObject;
        skeleton.SetActive(true);
        try
        {
            _skinsManager.IsMaskedInUI = true;
            _skinsManager.RemoveAllSkins();
            _skinsManager.Init(ID);
            var player = skeleton.GetComponent<RigPlayer>();
            player?.Tracks?.FadeOut(0, 0f);
            if (player is not null)
            {
                player.Speed = 1f;
                player.Refresh(1f / 60f);
                player.Speed = 0f;
            }

            var view = skeleton.GetComponent<RigMeshView>();
            view?.RebuildMesh();
            if (view?.Mesh is not { } mesh || mesh.VertexCount == 0)
            {
                return false;
            }

            Frame(mesh.Bounds, record.SpineType);
            _target ??= new RenderTarget(PREVIEW_SIDE, PREVIEW_SIDE, RenderTarget.DEFAULT_DEPTH_BITS, "Contact preview");
            _camera!.Target = _target;
            if (!_camera.RenderNow())
            {
                return false;
            }

            // A picture of its own: the target is drawn again for the next contact.
            if (_target.ReadPixels("Contact preview " + ID) is not { } picture)
            {
                return false;
            }

            if (_picture2D.IsAlive())
            {
                Objects.Destroy(_picture2D);
            }

            _picture2D = picture;
            _preview!.Texture = picture;
            _previewID = ID;
            return true;
        }
        finally
        {
            skeleton.SetActive(false);
        }
    }

    // People show from the chest up, as on a call; animals whole.
    private void Frame(Bounds bounds, SpineType species)
    {
        var size = bounds.Size;
        var isStanding = species is SpineType.Character or SpineType.Toddler;
        var side = isStanding ? MathF.Max(size.Y * 0.56f, size.X * 0.75f) : MathF.Max(size.X, size.Y) * 1.05f;
        var centre = isStanding
            ? new Vector2(bounds.Center.X, bounds.Max.Y - side * 0.42f)
            : new Vector2(bounds.Center.X, bounds.Center.Y);
        var camera = _camera!;
        camera.OrthographicSize = side * 0.5f;
        camera.Transform.Position = new Vector3(s_studio.X + centre.X, s_studio.Y + centre.Y, s_studio.Z - 10f);
    }

    private AvatarSpineSkinsManagerBase? CreateSkeleton(SpineType species)
    {
        var skeleton = new SceneObject($"{SceneObject.Name} Skeleton");
        var manager = AvatarMakerScene.DressSkeleton(skeleton, species, AvatarMakerLobbyScene.LobbyAnimations(species).Idle);
        if (manager is null)
        {
            Objects.Destroy(skeleton);
            return null;
        }

        skeleton.Transform.Position = s_studio;
        var layer = RenderLayers.NameToLayer(TakeAvatarScreenshot.LAYER_NAME);
        if (layer >= 0)
        {
            skeleton.SetLayerRecursively(layer);
        }

        if (!_camera.IsAlive())
        {
            var cameraObject = new SceneObject($"{SceneObject.Name} Camera");
            _camera = cameraObject.AddComponent<Camera>()!;
            _camera.Enabled = false;
            _camera.BackgroundColor = new Color(1f, 1f, 1f, 0f);
            _camera.CullingMask = layer < 0 ? -1 : 1 << layer;
        }

        return manager;
    }

    protected override void OnCreate() => LevelUIScrollCharacterItem.OnSyncAvatarPhoneStateAction += RefreshLook;

    protected override void OnDestroy()
    {
        LevelUIScrollCharacterItem.OnSyncAvatarPhoneStateAction -= RefreshLook;
        if (_skinsManager.IsAlive())
        {
            Objects.Destroy(_skinsManager.SceneObject);
        }

        if (_camera.IsAlive())
        {
            Objects.Destroy(_camera.SceneObject);
        }

        _target?.Release();
        if (_picture2D.IsAlive())
        {
            Objects.Destroy(_picture2D);
        }
    }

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
