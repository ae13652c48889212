/*
 * Gives a LevelItem a stored picture and full-screen zoom by listening to the item's events
 * instead of deriving from it. OnCreate finds the item on the same object and hooks its landing,
 * click and destroy events; OnStart hooks the game camera's press, which ends the zoom.
 * LevelPhotoZoom holds the zoom state, and this component is disabled while the photo is zoomed
 * in. The picture's name links the shown sprite, the saved record and the file.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A stored photo shown on another item: a tap (or a camera, right after printing) zooms it to fill the screen and the
/// next press anywhere puts it back. Its picture's name is saved; put in a bin, the item takes the file along.
/// </summary>
public class LevelCameraScreenPhotohItemHandler : Component, IHasPersistentData, ILevelScreenPhoto
{
    public SpriteView? _spriteRenderer;
    public readonly SceneEvent OnZoomIn = new();
    public readonly SceneEvent OnZoomOut = new();

    /// <summary>
    /// An empty name means no picture: nothing is deleted in the bin, and a saved empty name is
    /// ignored on loading.
    /// </summary>
    protected string _texturePath = string.Empty;
    protected LevelItem? _levelItem;

    private readonly LevelPhotoZoom _zoom = new();
    private bool _shouldZoomInOnEndLand;
    private GameCameraBase? _gameCamera;

    public string TextureName => _texturePath;

    public bool IsZoomedIn => _zoom.IsZoomedIn;

    public LevelItem? LevelItem => _levelItem;

    public virtual void SetTexture(Texture2D texture, string spritePath)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = LevelPhotoTextureStore.ToSprite(texture);
        }

        // The name is kept even without a live sprite view, so it still reaches the saved record.
        _texturePath = spritePath;
    }

    public void OnSpawnFromCamera(PointerEvent? eventData, bool shouldZoomInOnEndLand)
    {
        // Set before the drop, because OnEndLand reads it when the item lands. A multiplayer game
        // gets no automatic zoom, just as it gets none from a tap.
        _shouldZoomInOnEndLand = shouldZoomInOnEndLand && !MPManager.IsMultiplayerGame;
        _levelItem?.PerformBasicDrop(false, true);
    }

    public void ZoomIn()
    {
        // The component is disabled and OnZoomIn raised after the zoom is accepted, so a refused
        // zoom changes nothing here.
        if (!_levelItem.IsAlive() || !_zoom.ZoomIn(_levelItem!))
        {
            return;
        }

        Enabled = false;
        OnZoomIn.Invoke();
    }

    /// <summary>
    /// Runs on the camera's presses whether or not the photo is zoomed; when ZoomOut returns false
    /// there is nothing to undo.
    /// </summary>
    public void OnGameCameraPointerDown()
    {
        if (!_levelItem.IsAlive() || !_zoom.ZoomOut(_levelItem!))
        {
            return;
        }

        Enabled = true;
        OnZoomOut.Invoke();
    }

    public virtual void OnPointerClick(DragDropItemBase dragDropItem, PointerEvent eventData)
    {
        if (!MPManager.IsMultiplayerGame && _levelItem?.MyItemOnAvatarType == ItemOnAvatarType.None)
        {
            ZoomIn();
        }
    }

    public virtual void OnEndLand(LevelDropArea? dropArea)
    {
        if (_shouldZoomInOnEndLand)
        {
            // Cleared first, so a later landing does not zoom the photo again.
            _shouldZoomInOnEndLand = false;
            Tweens.Call(SceneObject, LevelPhotoZoom.ZOOM_AFTER_LAND_SECONDS, ZoomIn);
        }
    }

    /// <summary>Put in a bin, the photo goes for good and its file with it; removed any other way, the file stays.</summary>
    public virtual void OnBeforeDestroyWhileInGameplay(LevelItem levelItem)
    {
        if (IsInKillArea() && _texturePath.Length > 0)
        {
            LevelPhotoTextureStore.Delete(_texturePath);
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCameraScreenPhotoPD { texturePath = _texturePath });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelCameraScreenPhotoPD>(allData, out var record) || string.IsNullOrEmpty(record?.texturePath))
        {
            return;
        }

        // A picture that is gone leaves the name, so the record is written back as it was.
        _texturePath = record.texturePath;
        if (LevelPhotoTextureStore.TryLoadForShow(record.texturePath, this, out var texture))
        {
            SetTexture(texture!, record.texturePath);
        }
    }

    /// <summary>
    /// Looks at the direct parent alone; an item without a parent is not in a bin.
    /// </summary>
    protected bool IsInKillArea() => Transform.Parent?.SceneObject.GetComponent<LevelKillArea>() is not null;

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            return;
        }

        _levelItem.SetShouldJumpOnClick(false);
        _levelItem.OnEndLandAction += OnEndLand;
        _levelItem.OnBeforeDestroyWhileInGameplayAction += OnBeforeDestroyWhileInGameplay;
        _levelItem.OnClickAction += OnPointerClick;
    }

    protected override void OnStart()
    {
        // The camera is remembered so that OnDestroy unhooks from this one, even if
        // GameCamera.Current has changed by then.
        _gameCamera = GameCamera.Current;
        if (_gameCamera.IsAlive())
        {
            _gameCamera!.OnPointerDownAction += OnGameCameraPointerDown;
        }
    }

    protected override void OnDestroy()
    {
        if (_gameCamera.IsAlive())
        {
            _gameCamera!.OnPointerDownAction -= OnGameCameraPointerDown;
        }

        // Tested against null and not with IsAlive, so the handlers are taken off even when the
        // item itself is no longer alive.
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction -= OnEndLand;
            _levelItem.OnBeforeDestroyWhileInGameplayAction -= OnBeforeDestroyWhileInGameplay;
            _levelItem.OnClickAction -= OnPointerClick;
        }
    }
}
