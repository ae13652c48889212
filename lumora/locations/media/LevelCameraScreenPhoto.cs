using System.Numerics;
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
/// A photo printed from a stored picture: a tap (or a camera, right after printing) zooms it to fill the screen, and
/// the next press anywhere puts it back. The picture's name is saved; dropped in a bin, the photo takes its file along.
/// </summary>
public class LevelCameraScreenPhoto : LevelItem, ILevelScreenPhoto
{
    public SpriteView? _spriteRenderer;
    public readonly SceneEvent OnZoomIn = new();
    public readonly SceneEvent OnZoomOut = new();

    private readonly LevelPhotoZoom _zoom = new();
    private string _texturePath = string.Empty;
    private bool _shouldZoomInOnEndLand;
    private GameCameraBase? _gameCamera;

    public string TextureName => _texturePath;

    public bool IsZoomedIn => _zoom.IsZoomedIn;

    public virtual void SetTexture(Texture2D texture, string spritePath)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = LevelPhotoTextureStore.ToSprite(texture);
        }

        _texturePath = spritePath;
    }

    public void OnSpawnFromCamera(PointerEvent? eventData, bool shouldZoomInOnEndLand)
    {
        _shouldZoomInOnEndLand = shouldZoomInOnEndLand && !MPManager.IsMultiplayerGame;
        PerformBasicDrop(false, true);
    }

    public void ZoomIn()
    {
        if (_zoom.IsZoomedIn)
        {
            return;
        }

        Enabled = false;
        _zoom.ZoomIn(this);
        OnZoomIn.Invoke();
    }

    public void OnGameCameraPointerDown()
    {
        if (!_zoom.ZoomOut(this))
        {
            return;
        }

        Enabled = true;
        OnZoomOut.Invoke();
    }

    public override LevelDropArea? OnEndLand()
    {
        var area = base.OnEndLand();
        if (_shouldZoomInOnEndLand)
        {
            _shouldZoomInOnEndLand = false;
            Tweens.Call(SceneObject, LevelPhotoZoom.ZOOM_AFTER_LAND_SECONDS, ZoomIn);
        }

        return area;
    }

    /// <summary>Put in a bin, the photo goes for good and its file with it; removed any other way, the file stays.</summary>
    public override void OnBeforeDestroyWhileInGameplay()
    {
        base.OnBeforeDestroyWhileInGameplay();
        if (Transform.Parent?.SceneObject.GetComponent<LevelKillArea>() is not null && _texturePath.Length > 0)
        {
            LevelPhotoTextureStore.Delete(_texturePath);
        }
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelCameraScreenPhotoPD { texturePath = _texturePath });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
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

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _gameCamera = GameCamera.Current;
        if (_gameCamera.IsAlive())
        {
            _gameCamera!.OnPointerDownAction += OnGameCameraPointerDown;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_gameCamera.IsAlive())
        {
            _gameCamera!.OnPointerDownAction -= OnGameCameraPointerDown;
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        base.OnPointerClickInternal(e);
        if (MyItemOnAvatarType == ItemOnAvatarType.None)
        {
            ZoomIn();
        }
    }
}
