/*
 * Runs the blender as a small state machine held in _isClosed and _isFull, with _isInteractable as
 * the lock between steps. OnPointerClick takes the lock, flips the lid or begins the pour, starts
 * the matching animation through SetAnimation and leaves the rest to OnDone, which carries on when
 * that animation ends. OnLidMoved then either opens the jug for food or blends what lies in it,
 * and the end of a pour empties the jug. Listeners hear of the drink along the way, and the
 * persistence methods store the flags, the colour and a resting animation.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Skeletal;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The smoothie blender: a tap opens the lid, food goes into the jug, a tap closes it and blends the food into a drink
/// of its mean colour, and a tap on the full jug pours it into the cup under it. Each step is an animation that must end
/// before the next tap is taken. Its state is saved.
/// </summary>
public class LevelSpineBlender : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData
{
    public const string DEFAULT_SLOT_NAME = "Blender_Z1B3L1_Food_Color";
    public const string POURING = "Pouring";
    public const string LID_CLOSE = "Lid_Close";
    public const string LID_OPEN = "Lid_Open";
    public const string BLENDING = "Blending";
    public const string IDLE_CLOSED_FULL = "Idle_Closed_Full";
    public const string IDLE_CLOSED_EMPTY = "Idle_Closed_Empty";
    public const string IDLE_OPEN_EMPTY = "Idle_Open_Empty";
    public const int LID_FRONT_ORDER = 4;
    public const int LID_BACK_ORDER = 2;

    /// <summary>The drink of food that has no colour of its own: a fixed milky pink.</summary>
    public static readonly Color COLORLESS_DRINK = new(0.96f, 0.78f, 0.84f, 1f);

    public RigPlayer? _skeletonAnimation;
    public LevelBlenderFoodDropArea? _dropArea;
    public SceneObject? _foodBlocker;
    public Drawable? _lid;
    public LevelDrinkDispenserLiquid? _liquid;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _slotName = DEFAULT_SLOT_NAME;

    /// <summary>
    /// False from an accepted tap until the step it began has ended, so a second tap cannot flip
    /// the lid under a running animation.
    /// </summary>
    private bool _isInteractable = true;
    private bool _isClosed = true;
    /// <summary>
    /// Becomes true once the lid has closed over food; the end of the pour clears it and leaves the
    /// lid shut, so the next tap opens it.
    /// </summary>
    private bool _isFull;
    private Color _currentColor = Color.White;

    /// <summary>Whether the jug holds a drink and its colour, after every step: for a look drawn beside the skeleton.</summary>
    public event Action<bool, Color>? OnDrinkChangedAction;

    public bool IsInteractable => _isInteractable;

    public bool IsClosed => _isClosed;

    public bool IsFull => _isFull;

    public Color CurrentColor => _currentColor;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !_isInteractable)
        {
            return;
        }

        SetInteractable(false);
        // The state before the tap decides the branch: a full jug pours with its lid left alone,
        // an empty one moves its lid.
        var wasFull = _isFull;
        if (!wasFull)
        {
            _isClosed = !_isClosed;
        }

        // No food may land while the lid moves; OnLidMoved turns the area on again once the lid is
        // open.
        SetDropAreaEnabled(false);
        var entry = SetAnimation();
        RaiseDrinkChanged();
        if (wasFull)
        {
            // The stream runs for the length of the pour. _isFull stays true until the end, so a
            // save made midway still records a full jug.
            LiquidSetActive(true);
            OnDone(entry, () =>
            {
                LiquidSetActive(false);
                _isFull = false;
                _isInteractable = true;
                RaiseDrinkChanged();
            });
            return;
        }

        OnDone(entry, OnLidMoved);
    }

    /// <summary>The blocker keeps food out exactly while taps are not taken.</summary>
    public void SetInteractable(bool value)
    {
        _isInteractable = value;
        _foodBlocker?.SetActive(!value);
    }

    /// <summary>
    /// Works from the flags as the tap has left them: an empty jug just closed gives the sound
    /// "Blender_Lid_Close" and the animation "Lid_Close_Empty", while a full one gives
    /// "Blender_Pouring" and plain "Pouring". The result is null without a rig player or its
    /// tracks, which OnDone treats as already finished.
    /// </summary>
    public TrackPlay? SetAnimation()
    {
        var step = _isFull ? POURING : _isClosed ? LID_CLOSE : LID_OPEN;
        _soundPlayer?.Play("Blender_" + step);
        var animation = step == POURING ? step : step + "_Empty";
        return _skeletonAnimation?.Tracks?.Play(0, animation, false);
    }

    public void LiquidSetActive(bool value)
    {
        if (_liquid.IsAlive())
        {
            _liquid!._color = _currentColor;
            _liquid.Enabled = true;
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Main.StartColor = _currentColor;
            ToggleAudioStep.SetEmission(_particleSystem, value);
        }
    }

    /// <summary>The mean of the food's colours, opaque; food without a colour is not counted.</summary>
    public static Color GetLiquidColor(List<LevelItem> items)
    {
        // Red (1, 0, 0), blue (0, 0, 1) and a third item without a handler sum to (1, 0, 1) over a
        // count of 2, which gives (0.5, 0, 0.5).
        float r = 0f, g = 0f, b = 0f;
        var count = 0;
        foreach (var item in items)
        {
            if (item.GetComponent<LevelEffectColorHandler>() is not { } handler)
            {
                continue;
            }

            var c = handler.GetColor();
            r += c.R;
            g += c.G;
            b += c.B;
            count++;
        }

        // A count of 0 would divide zero by zero and make every channel NaN, hence the fixed
        // colour.
        return count == 0 ? COLORLESS_DRINK : new Color(r / count, g / count, b / count, 1f);
    }

    public void ToggleLidLayer(bool value)
    {
        if (_lid.IsAlive())
        {
            _lid!.SortingOrder = value ? LID_FRONT_ORDER : LID_BACK_ORDER;
        }
    }

    public void ColorLiquidSlot()
    {
        if (_skeletonAnimation?.Rig?.FindSlot(_slotName) is { } slot)
        {
            slot.Color = _currentColor;
        }
    }

    /// <summary>
    /// Names the resting pose of the current flags, not the animation now playing, so a save made
    /// while the lid moves loads as if the move had ended.
    /// </summary>
    public string GetIdleAnimationNameForPD() => _isFull ? IDLE_CLOSED_FULL : _isClosed ? IDLE_CLOSED_EMPTY : IDLE_OPEN_EMPTY;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSpineBlenderPD
        {
            foodBlockerActiveSelf = _foodBlocker.IsAlive() && _foodBlocker!.ActiveSelf,
            isDropAreaEnabled = _dropArea.IsAlive() && _dropArea!.Enabled,
            isClosed = _isClosed,
            isFull = _isFull,
            currentColor = _currentColor,
            idleAnimationName = GetIdleAnimationNameForPD(),
        });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelSpineBlenderPD>(allData, out var record) || record is null)
        {
            return;
        }

        _foodBlocker?.SetActive(record.foodBlockerActiveSelf);
        SetDropAreaEnabled(record.isDropAreaEnabled);
        _isClosed = record.isClosed;
        _isFull = record.isFull;
        _currentColor = record.currentColor;
        // Copies _currentColor into the slot, so the colour must be restored before this call.
        ColorLiquidSlot();
        if (!string.IsNullOrEmpty(record.idleAnimationName))
        {
            _skeletonAnimation?.Tracks?.Play(0, record.idleAnimationName, false);
        }

        RaiseDrinkChanged();
    }

    /// <summary>
    /// Runs the action when the animation's cycle ends, or at once when nothing plays, so a blender
    /// without a skeleton still passes through its steps instead of staying locked.
    /// </summary>
    private static void OnDone(TrackPlay? entry, Action action)
    {
        if (entry is null)
        {
            action();
            return;
        }

        entry.CycleDone += _ => action();
    }

    private void OnLidMoved()
    {
        if (!_isClosed)
        {
            SetDropAreaEnabled(true);
            SetInteractable(true);
            return;
        }

        var items = _dropArea.IsAlive() ? _dropArea!.GetImmediateChildrenItems() : new List<LevelItem>();
        if (items.Count == 0)
        {
            // The lid closed on nothing. Only the flag is released and the blocker stays up, so
            // food is kept out until a later tap has opened the lid.
            _isInteractable = true;
            return;
        }

        _isFull = true;
        // The area is alive here: without it the list would have been empty and the method would
        // have returned.
        _dropArea!.OnBlenderBlending();
        _currentColor = GetLiquidColor(items);
        ColorLiquidSlot();
        RaiseDrinkChanged();
        OnDone(_skeletonAnimation?.Tracks?.Play(0, BLENDING, false), () => _isInteractable = true);
        _soundPlayer?.Play("Blender_Blending");
    }

    private void RaiseDrinkChanged() => OnDrinkChangedAction?.Invoke(_isFull, _currentColor);

    private void SetDropAreaEnabled(bool value)
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.Enabled = value;
        }
    }
}
