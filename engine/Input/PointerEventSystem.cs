namespace Engine.Input;

/// <summary>
/// The hub of pointer input. Each frame, after input is polled and before the frame step, it drives the first active
/// input module on its object, which raycasts through <see cref="HitsAt"/> and delivers events to receivers.
/// It also holds the drag threshold and the selected object. The first enabled system is <see cref="Current"/>.
/// </summary>
public sealed class PointerEventSystem : Component
{
    public const int DEFAULT_DRAG_THRESHOLD = 10;

    /// <summary>Runs after the input state is refreshed and before components' frame steps.</summary>
    public const int UPDATE_ORDER = 0;

    private readonly List<InputModule> _modules = new();
    private readonly List<PointerRaycaster> _raycasters = new();
    private readonly PointerHitSorter _sorter = new();
    private int _dragThreshold = DEFAULT_DRAG_THRESHOLD;
    private SceneObject? _selected;
    private bool _selecting;

    /// <summary>The first enabled event system, or null.</summary>
    public static PointerEventSystem? Current => GameEngine.HasCurrent && GameEngine.Current.Registry.EventSystems is [var first, ..] ? first : null;

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public int DragThreshold
    {
        get => _dragThreshold;
        set
        {
            if (value < 0)
            {
                Log.Error($"PointerEventSystem.DragThreshold: negative threshold[{value}]", this);
                return;
            }

            _dragThreshold = value;
        }
    }

    /// <summary>The selected object; it gets move, submit and cancel events.</summary>
    public SceneObject? SelectedObject => _selected.IsAlive() ? _selected : null;

    /// <summary>The module in control, or null before the first frame.</summary>
    public InputModule? CurrentModule { get; private set; }

    /// <summary>Selects <paramref name="obj"/> (null: nothing): deselect goes to the old object, then select to the new one.</summary>
    public void SetSelectedObject(SceneObject? obj, InputEvent? cause = null)
    {
        if (_selecting)
        {
            Log.Error($"PointerEventSystem.SetSelectedObject: selecting[{obj?.Name}] while a selection is under way", this);
            return;
        }

        if (obj == SelectedObject)
        {
            return;
        }

        _selecting = true;
        try
        {
            var e = cause ?? new InputEvent(this);
            PointerDispatch.Execute(SelectedObject, PointerEventKind.Deselect, e);
            _selected = obj;
            PointerDispatch.Execute(obj, PointerEventKind.Select, e);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Asks every enabled raycaster and fills <paramref name="results"/> with all hits under the pointer, front to back.</summary>
    public void HitsAt(PointerEvent pointer, List<PointerHit> results)
    {
        results.Clear();
        _raycasters.Clear();
        _raycasters.AddRange(PointerRaycaster.AllEnabled);
        foreach (var raycaster in _raycasters)
        {
            if (!raycaster.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                raycaster.HitTest(pointer, results);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, raycaster);
            }
        }

        _raycasters.Clear();
        results.RemoveAll(static h => !h.IsValid);
        _sorter.Sort(results);
    }

    protected override void OnEnable()
    {
        var engine = GameEngine.Current;
        engine.Registry.EventSystems.Add(this);
        if (!engine.Registry.PointerHooked)
        {
            engine.Registry.PointerHooked = true;
            engine.Hooks.Register(FramePhase.Input, UPDATE_ORDER, static () => Current?.RunFrame());
        }

        if (SceneObject.GetComponent<InputModule>() is null)
        {
            SceneObject.AddComponent<TouchMouseInputModule>();
        }
    }

    protected override void OnDisable()
    {
        GameEngine.Current.Registry.EventSystems.Remove(this);
        SwitchModule(null);
    }

    private void RunFrame()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        _modules.Clear();
        SceneObject.GetComponents(_modules);
        foreach (var module in _modules)
        {
            if (module.IsActiveAndEnabled)
            {
                Guard(module, static m => m.Refresh());
            }
        }

        InputModule? chosen = null;
        foreach (var module in _modules)
        {
            if (module.IsActiveAndEnabled && WantsControl(module))
            {
                chosen = module;
                break;
            }
        }

        _modules.Clear();
        SwitchModule(chosen);
        if (chosen is not null && chosen.IsActiveAndEnabled)
        {
            Guard(chosen, static m => m.RunFrame());
        }
    }

    private void SwitchModule(InputModule? next)
    {
        var previous = CurrentModule;
        if (previous == next)
        {
            return;
        }

        CurrentModule = next;

        // A module that was destroyed still hears of it, so that its presses and drags end.
        if (previous is not null)
        {
            Guard(previous, static m => m.ReleaseControl());
        }

        if (next is not null)
        {
            Guard(next, static m => m.TakeControl());
        }
    }

    private static bool WantsControl(InputModule module)
    {
        try
        {
            return module.WantsControl;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, module);
            return false;
        }
    }

    private static void Guard(InputModule module, Action<InputModule> call)
    {
        try
        {
            call(module);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, module);
        }
    }
}
