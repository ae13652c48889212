using Engine;
using Engine.Input;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>
/// A door that opens and closes in place (a cupboard, a fridge, a gate) with an open and a closed look. A tap toggles
/// it unless a lock says no; what lies on the closed look's shelf falls whenever it moves. The state is saved.
/// </summary>
public class LevelDoor : InteractableItem, IPointerClickReceiver, IHasPersistentData, ILevelMakerDisabledWhileInEditMode, ICanListenForSecrets
{
    public const string DEFAULT_OPEN_SOUND = "Door_Open";
    public const string DEFAULT_CLOSE_SOUND = "Door_Close";

    public SceneObject? _opened;
    public SceneObject? _closed;
    public string _onSound = DEFAULT_OPEN_SOUND;
    public string _offSound = DEFAULT_CLOSE_SOUND;
    public readonly SceneEvent _onOpenEvent = new();
    public readonly SceneEvent _onCloseEvent = new();

    /// <summary>
    /// Scene data: the press shapes of the open and the closed look where they differ (an oven's door folds down below
    /// the shelf it covered); the door's contour takes the one of its state. None keeps the contour as built.
    /// </summary>
    public CShapeModel? _openedPressShape;
    public CShapeModel? _closedPressShape;

    protected bool _isOpen;

    /// <summary>Raised with the new state whenever the door opens or closes.</summary>
    public event Action<bool>? OnDoorChangeStateAction;

    /// <summary>When set, a tap toggles the door only when every one of its vetoes says yes.</summary>
    public Func<bool>? CanOpenDoorAction { get; set; }

    public bool IsOpen => _isOpen;

    /// <summary>Asks each veto: a plain call would hear only the last one added.</summary>
    public bool CanOpenDoor() => CanOpenDoorAction is null || CanOpenDoorAction.GetInvocationList().All(veto => ((Func<bool>)veto)());

    public void OnPointerClick(PointerEvent e) => OnPointerClickInternal(e);

    /// <summary>Toggles with sound.</summary>
    public void ToggleState() => ToggleState(false);

    public virtual void ToggleState(bool silent)
    {
        _isOpen = !_isOpen;
        SetLooks();
        if (!silent)
        {
            PlaySound(_isOpen ? _onSound : _offSound);
        }

        ReleaseShelfItems();
        RaiseDoorChangeState();
        RaiseOpenOrCloseEvent();
    }

    public void ForceOpen()
    {
        if (!_isOpen)
        {
            ToggleState();
        }
    }

    public void ForceClose()
    {
        if (_isOpen)
        {
            ToggleState();
        }
    }

    /// <summary>Shown in a catalogue: closed, nothing else.</summary>
    public void OnCreatedInsideUIItem()
    {
        _isOpen = false;
        SetLooks();
    }

    public virtual void OnSecretSolvedHandler()
    {
        GetComponent<LevelLockedDoorHandler>()?.SetLockState(false);
        if (!_isOpen)
        {
            ToggleState();
        }
    }

    public virtual void OnSecretUnsolvedHandler()
    {
        GetComponent<LevelLockedDoorHandler>()?.SetLockState(true);
        if (_isOpen)
        {
            ToggleState();
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelDoorPD { isOpen = _isOpen });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelDoorPD>(allData, out var record) && record is not null)
        {
            _isOpen = record.isOpen;
            SetLooks();
        }
    }

    protected virtual void OnPointerClickInternal(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        if (CanOpenDoor())
        {
            ToggleState(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _isOpen = _opened.IsAlive() && _opened.ActiveSelf;
        SetPressShape();
    }

    protected void SetLooks()
    {
        SetPressShape();
        if (_opened.IsAlive())
        {
            _opened.SetActive(_isOpen);
        }

        if (_closed.IsAlive())
        {
            _closed.SetActive(!_isOpen);
        }
    }

    private void SetPressShape()
    {
        if ((_isOpen ? _openedPressShape : _closedPressShape) is { } model && MyCShape is { } shape && shape.cShapeModel != model)
        {
            shape.cShapeModel = model;
            shape.Init();
        }
    }

    /// <summary>What lies on the closed look's shelf falls off.</summary>
    protected void ReleaseShelfItems()
    {
        if (_closed.IsAlive() && _closed.GetComponentInChildren<LevelDropArea>(includeInactive: true) is { } shelf)
        {
            shelf.ReleaseItems(null);
        }
    }

    protected void RaiseDoorChangeState() => OnDoorChangeStateAction?.Invoke(_isOpen);

    protected void RaiseOpenOrCloseEvent()
    {
        if (_isOpen)
        {
            _onOpenEvent.Invoke();
        }
        else
        {
            _onCloseEvent.Invoke();
        }
    }

    protected static void PlaySound(string? soundName) => ToggleStep.PlaySound(null, soundName, 1f);
}
