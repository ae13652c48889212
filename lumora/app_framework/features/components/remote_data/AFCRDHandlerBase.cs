using Engine;

namespace KelmCore;

/// <summary>
/// A button's action whose details the cloud decides: it carries an id, and the view's manager gives it the record of
/// that id from the feature's data. Executing it raises the start event, acts, and raises success or failure.
/// </summary>
public abstract class AFCRDHandlerBase : Component
{
    private static readonly RunLocal<Handlers> s_handlers = new(static () => new Handlers());

    internal string _id = string.Empty;

    /// <summary>Raised by every handler as it is created, so the managers alive can give it its record.</summary>
    public static event Action<AFCRDHandlerBase>? OnRDHandlerCreatedAction
    {
        add => s_handlers.Value.Created += value;
        remove => s_handlers.Value.Created -= value;
    }

    public string ID
    {
        get => _id;
        set => _id = value ?? string.Empty;
    }

    public SceneEvent OnExecuteStart { get; } = new();

    public SceneEvent OnExecuteSuccess { get; } = new();

    public SceneEvent OnExecuteFailure { get; } = new();

    public void Execute()
    {
        OnExecuteStart.Invoke();
        ExecuteImplement();
    }

    protected abstract void ExecuteImplement();

    protected override void OnCreate() => s_handlers.ValueIfMade?.Created?.Invoke(this);

    /// <summary>The outcome, unless the handler went meanwhile.</summary>
    protected void Report(bool success)
    {
        if (this.IsAlive())
        {
            (success ? OnExecuteSuccess : OnExecuteFailure).Invoke();
        }
    }

    private sealed class Handlers
    {
        public Action<AFCRDHandlerBase>? Created { get; set; }
    }
}
