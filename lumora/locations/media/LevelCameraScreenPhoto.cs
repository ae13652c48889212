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
public class LevelCameraScreenPhoto : LevelItem
{
    public const float ZOOM_SECONDS = 0.1f;
    public const float ZOOM_SIZE = 4f;
    public const float ZOOM_AFTER_LAND_SECONDS = 0.1f;

    public SpriteView? _spriteRenderer;
    public readonly SceneEvent OnZoomIn = new();
    public readonly SceneEvent OnZoomOut = new();

    private string _texturePath = string.Empty;
    private bool _isZoomedIn;
    private bool _shouldZoomInOnEndLand;
    private Vector2 _positionBeforeZoom;
    private Transform? _parentBeforeZoom;
    private int _sortingOrderBeforeZoom;
    private GameCameraBase? _gameCamera;

    public string TextureName => _texturePath;

    public bool IsZoomedIn => _isZoomedIn;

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
        if (_isZoomedIn)
        {
            return;
        }

        Enabled = false;
        _positionBeforeZoom = Position2D;
        _parentBeforeZoom = Transform.Parent;
        _sortingOrderBeforeZoom = GetSortingOrder();
        Transform.SetParent(null, true);
        Tweens.Cancel(SceneObject);
        if (Camera.Main is { } camera)
        {
            var h = GetSpriteLocalBounds().Extents.Y;
            Tweens.Move(Transform, new Vector3(camera.Transform.Position.X, camera.Transform.Position.Y - (4f * h), 0f), ZOOM_SECONDS);
        }

        var worldScale = MyRenderer is { } renderer ? MathF.Abs(renderer.Transform.LossyScale.X) : 1f;
        var k = ZOOM_SIZE / MathF.Max(worldScale, 0.0001f);
        Tweens.Scale(Transform, new Vector3(k, k, k), ZOOM_SECONDS);
        SetSortingOrder(SortingOrderType.Dragging);
        _isZoomedIn = true;
        OnZoomIn.Invoke();
    }

    public void OnGameCameraPointerDown()
    {
        if (!_isZoomedIn)
        {
            return;
        }

        Transform.SetParent(_parentBeforeZoom, true);
        SetSortingOrder(_sortingOrderBeforeZoom);
        Tweens.Cancel(SceneObject);
        Tweens.Move(Transform, new Vector3(_positionBeforeZoom, Transform.Position.Z), ZOOM_SECONDS);
        Tweens.Scale(Transform, Vector3.One, ZOOM_SECONDS);
        _isZoomedIn = false;
        Enabled = true;
        OnZoomOut.Invoke();
    }

    public override LevelDropArea? OnEndLand()
    {
        var area = base.OnEndLand();
        if (_shouldZoomInOnEndLand)
        {
            _shouldZoomInOnEndLand = false;
            Tweens.Call(SceneObject, ZOOM_AFTER_LAND_SECONDS, ZoomIn);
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

        if (LevelPhotoTextureStore.TryLoad(record.texturePath, out var texture) && texture is not null)
        {
            SetTexture(texture, record.texturePath);
            return;
        }

        // The name stays, so the record is written back as it was.
        _texturePath = record.texturePath;
        Log.Error($"No texture found data.spritePath[{record.texturePath}]", this);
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
