using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A food truck's serving shutter: a sized sprite whose height rolls between closed and open on a tap, or when the
/// truck it belongs to stops and drives. Its top edge stays put, so the shutter rolls up into the roof. Open is saved.
/// </summary>
public class LevelFoodTruckDoor : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData
{
    public const float OPEN_HEIGHT = 0.45f;
    public const float CLOSED_HEIGHT = 4.31f;
    public const float ANIMATION_SECONDS = 2f;
    public const string OPEN_SOUND = "Food_Truck_Trunk_Open";
    public const string CLOSE_SOUND = "Food_Truck_Trunk_Close";

    /// <summary>The shutter's picture, drawn sized; its object's origin is the shutter's top edge.</summary>
    public SpriteView? _shutterRenderer;
    public SceneObject? _closed;
    public SceneObject? _opened;
    public readonly SceneEvent _OnClosed = new();
    public readonly SceneEvent _OnOpened = new();

    private bool _isOpen;
    private bool _isInteractable = true;
    private int _tweenId;

    public bool IsOpen => _isOpen;

    public bool IsInteractable => _isInteractable;

    public float ShutterHeight => _shutterRenderer.IsAlive() ? _shutterRenderer!.Size.Y : 0f;

    public void OnPointerClick(PointerEvent e)
    {
        if (!_isInteractable || e.Dragging)
        {
            return;
        }

        _isOpen = !_isOpen;
        Animate(isSnap: false);
    }

    /// <summary>
    /// Rolls the shutter open, also out of a closing move: a truck told to serve must not be left shut because its
    /// shutter was still moving.
    /// </summary>
    public void ForceOpen() => ForceState(true);

    /// <summary>Rolls the shutter shut, also out of an opening move, so a truck driving off never leaves it open.</summary>
    public void ForceClose() => ForceState(false);

    public void Animate(bool isSnap)
    {
        _closed?.SetActive(false);
        _opened?.SetActive(false);
        Tweens.Cancel(_tweenId);
        var target = _isOpen ? OPEN_HEIGHT : CLOSED_HEIGHT;
        if (isSnap || !_shutterRenderer.IsAlive())
        {
            SetHeight(target);
            Finish();
            return;
        }

        _isInteractable = false;
        ToggleStep.PlaySound(null, _isOpen ? OPEN_SOUND : CLOSE_SOUND, 1f);
        _tweenId = Tweens.Value(SceneObject, ShutterHeight, target, SetHeight, ANIMATION_SECONDS).WithEase(Ease.OutBounce).OnDone(() =>
        {
            Finish();
            _isInteractable = true;
        }).Id;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFoodTruckDoorPD { isOpen = _isOpen });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelFoodTruckDoorPD>(allData, out var record) && record is not null)
        {
            _isOpen = record.isOpen;
            Animate(isSnap: true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetHeight(_isOpen ? OPEN_HEIGHT : CLOSED_HEIGHT);
    }

    protected override void OnDestroy()
    {
        Tweens.Cancel(_tweenId);
        base.OnDestroy();
    }

    private void ForceState(bool open)
    {
        if (_isOpen == open)
        {
            return;
        }

        _isOpen = open;
        Animate(isSnap: false);
    }

    private void SetHeight(float height)
    {
        if (!_shutterRenderer.IsAlive())
        {
            return;
        }

        var view = _shutterRenderer!;
        view.Size = new System.Numerics.Vector2(view.Size.X, height);
        var local = view.Transform.LocalPosition;
        view.Transform.LocalPosition = local with { Y = -height / 2f };
    }

    private void Finish()
    {
        (_isOpen ? _opened : _closed)?.SetActive(true);
        if (_isOpen)
        {
            _OnOpened.Invoke();
        }
        else
        {
            _OnClosed.Invoke();
        }
    }
}
