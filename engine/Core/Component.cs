using System.Collections;
using Engine.Routines;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, in this order: <see cref="OnCreate"/> (inside the call that adds
/// or instantiates it, or when its object is first activated), <see cref="OnEnable"/>, <see cref="OnStart"/> (before its first
/// frame step), then each frame <see cref="OnFixedUpdate"/>, <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/>, and at the
/// end <see cref="OnDisable"/> and <see cref="OnDestroy"/>. Only components that override a frame step are visited for it.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsStartQueued;
    internal bool IsEnableDelivered;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal List<Routine>? RunningRoutines;

    // Set by the drawable base: the renderer's walk of the whole tree asks every component, and a test for the open
    // base class costs far more than reading a field.
    internal bool IsDrawable;

    private SceneObject _sceneObject = null!;

    // Found once: a thrown thing's components are added, enabled and destroyed within a second, and each step asks.
    private ComponentTypeInfo? _typeInfo;

    // Kept here so a frame's walk over many components does not visit each one's object just to reach its transform.
    private Transform? _transform;

    public SceneObject SceneObject
    {
        get => _sceneObject;
        internal set
        {
            _sceneObject = value;
            _transform = null;
        }
    }

    public Transform Transform => _transform ??= SceneObject.Transform;

    /// <summary>Which engine callbacks this component's type overrides.</summary>
    internal ComponentTypeInfo TypeInfo => _typeInfo ??= ComponentTypeInfo.Of(GetType());

    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag => SceneObject.Tag;

    /// <summary>A disabled component gets no enable, start or frame calls; its object stays as it is.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;

            // Only a sorting group's switch changes what the renderer's walk gives its subtree.
            if (this is Rendering.SortGroup && SceneObject is { } owner)
            {
                SceneTreeVersion.Changed(owner);
            }
            else
            {
                SceneTreeVersion.Bump();
            }
            if (!IsDestroyed)
            {
                ObjectLifecycle.OnComponentEnabledChanged(this);
            }
        }
    }

    /// <summary>True while the component is enabled, created, and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsEnableDelivered && !IsDestroyed;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public int GetComponentIndex() => SceneObject.GetComponentIndex(this);

    /// <summary>Starts a routine; its first step runs before this call returns. It ends with its object's deactivation or destruction.</summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null) => RoutineScheduler.Start(this, routine, name);

    /// <summary>Starts the routine method of this component named <paramref name="methodName"/> (no or one argument).</summary>
    public Routine StartRoutine(string methodName, object? argument = null) => RoutineScheduler.StartByName(this, methodName, argument);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every running routine of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => RoutineScheduler.StopByName(this, name);

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Runs <paramref name="action"/> at the start of the next frame, unless this component is gone by then.</summary>
    public void CallNextFrame(Action action) => GameEngine.Current.CallNextFrame(action, this);

    internal void CallCreate() => OnCreate();

    internal void CallEnable() => OnEnable();

    internal void CallStart() => OnStart();

    internal void CallFixedUpdate() => OnFixedUpdate();

    internal void CallUpdate() => OnUpdate();

    internal void CallLateUpdate() => OnLateUpdate();

    internal void CallDisable() => OnDisable();

    internal void CallDestroy() => OnDestroy();

    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void CallApplicationQuit() => OnApplicationQuit();

    internal void CallCopied(Component original) => OnCopied(original);

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called on a copy right after its fields were copied from the original, before its creation callback.</summary>
    protected virtual void OnCopied(Component original)
    {
    }
}
