/*
 * Live view and still share one preview mesh. OnReadyPostLoad pairs the screen with a camera,
 * after which the camera's capture component draws into the preview. SaveTextureToDiskIfNeeded
 * turns the current capture into a file and shows it; GetPersistentData calls it before writing
 * the path, and the camera calls it before being destroyed. SetPersistentData loads that file
 * again. Separately, flip events of the screen's own item and of the character holding it meet in
 * OnSyncIsFlippedState, which sets the sign of the preview's X scale.
 */
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The baby monitor's screen: it shows its camera live; on every save, and when the camera is taken away, it keeps the
/// last picture as a file of its own, shown again on the next visit until the camera is back. The picture reads the
/// right way round in either hand.
/// </summary>
public class LevelBabyMonitorScreenHandler : Component, IHasPersistentData, ILevelSpawnDuringGameplay
{
    public static List<LevelBabyMonitorScreenHandler> BabyMonitorScreens => s_babyMonitorScreens.Value;

    private static readonly RunLocal<List<LevelBabyMonitorScreenHandler>> s_babyMonitorScreens = new(static () => new());

    public MeshView? _preview;

    private LevelBabyMonitorCameraHandler? _babyMonitorCameraHandler;
    private PDSceneObject? _sceneObject;
    private string _texturePath = string.Empty;
    private bool _didOnReadyPostLoad;
    private LevelItem? _levelItem;
    private bool _isOnFlipedCharacter;
    /// <summary>
    /// The item of the character now holding the screen, kept so that its flip event can be
    /// unsubscribed; null when there is no subscription.
    /// </summary>
    private LevelItem? _holderItem;

    public LevelBabyMonitorCameraHandler? BabyMonitorCameraHandler
    {
        get => _babyMonitorCameraHandler;
        set => _babyMonitorCameraHandler = value;
    }

    public string TexturePath => _texturePath;

    public bool IsWorking => this.IsAlive() && Enabled && SceneObject.ActiveInHierarchy;

    public MeshView? GetPreview() => _preview;

    public static string GetImagesDirectory() => PersistentDataManager.Const_GetFolderBase() + LevelPhotoTextureStore.MONITOR_FOLDER;

    /// <summary>
    /// Built from the object's scene guid, so each save writes over the same file, and
    /// SetPersistentData can recognise the path as its own.
    /// </summary>
    public string GetTexturePath() => GetImagesDirectory() + LevelPhotoTextureStore.MONITOR_PREFIX + (_sceneObject?.SceneGuid ?? string.Empty);

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        // Stays set even when no camera was found, which lets OnEnable repeat the search.
        _didOnReadyPostLoad = true;
        OnReadyPostLoad();
    }

    public void OnReadyPostLoad()
    {
        if (!IsWorking || LevelBabyMonitorCameraHandler.BabyMonitorCameras.FirstOrDefault(c => c.IsWorking) is not { } partner)
        {
            return;
        }

        _babyMonitorCameraHandler = partner;
        // Every registered camera is pointed at this screen and its preview, so the last screen to
        // run this takes them over.
        foreach (var camera in LevelBabyMonitorCameraHandler.BabyMonitorCameras)
        {
            camera.BabyMonitorScreenHandler = this;
            camera.ScreenCaptureItemHandler?.SetPreview(_preview);
        }
    }

    public void SetTexture(Texture2D texture, string spritePath)
    {
        if (_preview.IsAlive())
        {
            _preview!.OwnMaterial().SetTexture(LevelScreenCaptureCameraItemHandler.MAIN_TEXTURE, texture);
        }

        // The path is recorded even without a live preview, so the next save still names the file.
        _texturePath = spritePath;
    }

    /// <summary>Keeps the camera's current picture as this screen's still.</summary>
    public void SaveTextureToDiskIfNeeded()
    {
        if (!_babyMonitorCameraHandler.IsAlive() || _babyMonitorCameraHandler!.ScreenCaptureItemHandler is not { } capture)
        {
            return;
        }

        capture.SetPreview(_preview);
        // With no picture to take, the earlier file, path and shown texture are left untouched.
        if (capture.CreateTextureFromCapture() is not { } texture)
        {
            return;
        }

        var name = GetTexturePath();
        LevelPhotoTextureStore.SaveOver(name, texture);
        SetTexture(texture, name);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        // The still is refreshed first because the record below carries its path. Without a live
        // camera picture the earlier path is written again, so an old still outlasts further
        // saves.
        if (IsWorking && _babyMonitorCameraHandler.IsAlive() && _babyMonitorCameraHandler!.ScreenCaptureItemHandler is { } capture && capture.HasRendererTexture())
        {
            SaveTextureToDiskIfNeeded();
        }

        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelPaintableAreaPD { texturePath = _texturePath });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelPaintableAreaPD>(allData, out var record, false) || string.IsNullOrEmpty(record?.texturePath))
        {
            return;
        }

        // Only this screen's own picture file is read back.
        if (record.texturePath != GetTexturePath())
        {
            Log.Error($"Monitor picture [{record.texturePath}] is not this screen's; nothing is read", this);
            return;
        }

        if (LevelPhotoTextureStore.TryLoad(record.texturePath, out var texture) && texture is not null)
        {
            SetTexture(texture, record.texturePath);
        }
    }

    public void OnPlacedOnCharacter(LevelItem item, ILevelAvatar? avatar, ItemOnAvatarType type)
    {
        if (avatar is null)
        {
            return;
        }

        // Passing straight from one character to another must drop the first one's event, or its
        // turns would still flip the picture.
        UnsubscribeHolder();
        _holderItem = avatar.GetLevelItem();
        // The current state is read at once, since the event only tells of later syncs.
        _isOnFlipedCharacter = _holderItem?.IsFlipped ?? false;
        if (_holderItem is not null)
        {
            _holderItem.OnSyncIsFlippedStateAction += OnSyncCharacterIsFlippedState;
        }

        ApplyFlip();
    }

    public void OnRemovedFromCharacter(LevelItem item, ILevelAvatar? avatar)
    {
        _isOnFlipedCharacter = false;
        UnsubscribeHolder();
        ApplyFlip();
    }

    public void OnSyncIsFlippedState(LevelItem levelItem, bool isFlipped)
    {
        if (!_preview.IsAlive())
        {
            return;
        }

        var scale = _preview!.Transform.LocalScale;
        // The picture is mirrored when exactly one of character and item is flipped. With a scale
        // of 2, a flipped character and an unflipped item give -2; both flipped, or neither, give
        // 2. Taking the absolute value first makes repeated calls harmless.
        var x = _isOnFlipedCharacter == !isFlipped ? -MathF.Abs(scale.X) : MathF.Abs(scale.X);
        _preview.Transform.LocalScale = new System.Numerics.Vector3(x, scale.Y, 1f);
    }

    public void OnSyncCharacterIsFlippedState(LevelItem levelItem, bool isFlipped)
    {
        // The flag passed in is the character's; ApplyFlip then reads the screen item's own flag
        // to combine the two.
        _isOnFlipedCharacter = isFlipped;
        ApplyFlip();
    }

    protected override void OnCreate()
    {
        BabyMonitorScreens.Add(this);
        LevelManager.OnPostInitAction += OnLevelPostInit;
        _sceneObject = GetComponent<PDSceneObject>();
        _levelItem = GetComponent<LevelItem>();
        // Without a preview there is nothing to mirror, so the flip and holder events are not
        // subscribed.
        if (_levelItem is not null && _preview is not null)
        {
            _levelItem.OnSyncIsFlippedStateAction += OnSyncIsFlippedState;
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnCharacter;
            _levelItem.OnRemovedFromAvatarAction += OnRemovedFromCharacter;
        }
    }

    protected override void OnEnable()
    {
        if (_didOnReadyPostLoad && !_babyMonitorCameraHandler.IsAlive())
        {
            OnReadyPostLoad();
        }
    }

    protected override void OnDestroy()
    {
        BabyMonitorScreens.Remove(this);
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        // The character can outlive the screen, so its event must let go of this handler here.
        UnsubscribeHolder();
        if (_levelItem is not null)
        {
            _levelItem.OnSyncIsFlippedStateAction -= OnSyncIsFlippedState;
            _levelItem.OnPlacedOnAvatarAction -= OnPlacedOnCharacter;
            _levelItem.OnRemovedFromAvatarAction -= OnRemovedFromCharacter;
        }
    }

    private void ApplyFlip() => OnSyncIsFlippedState(_levelItem!, _levelItem?.IsFlipped ?? false);

    private void UnsubscribeHolder()
    {
        if (_holderItem is not null)
        {
            _holderItem.OnSyncIsFlippedStateAction -= OnSyncCharacterIsFlippedState;
            _holderItem = null;
        }
    }

    private void OnLevelPostInit() => EnsureOnReadyPostLoad();
}
