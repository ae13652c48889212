using Engine;

namespace KelmCore;

/// <summary>The lifecycle listener's static state, one per engine run, so that a new run starts counting afresh.</summary>
internal sealed class EngineLifecycleState
{
    private static readonly RunLocal<EngineLifecycleState> s_states = new(static () => new EngineLifecycleState());
    private static readonly EngineLifecycleState s_outsideEngine = new();

    public bool IsApplicationQuitting { get; set; }

    public int ApplicationPauseCounter { get; set; }

    public Action? GameResume { get; set; }

    public Action? GamePause { get; set; }

    /// <summary>Told the name of each service just before the pause or resume step calls it, so tests can follow the order.</summary>
    public Action<string>? ServiceCalled { get; set; }

    public static EngineLifecycleState Current =>
        GameEngine.HasCurrent ? s_states.Value : s_outsideEngine;
}
