namespace Engine.Tests.Core;

/// <summary>
/// Records every engine callback it receives. <see cref="Journal"/> can be shared by several probes to see their
/// relative order; <see cref="React"/> lets a test act from inside a callback.
/// </summary>
public class LifecycleProbe : Component
{
    public static readonly string[] FRAME_STEPS = { "fixed", "update", "late" };

    public List<string> Calls { get; } = new();

    public List<string>? Journal { get; set; }

    public string Label { get; set; } = "probe";

    public Action<LifecycleProbe, string>? React { get; set; }

    /// <summary>The calls without the per-frame steps.</summary>
    public IEnumerable<string> LifecycleCalls => Calls.Where(c => !FRAME_STEPS.Contains(c));

    public int Count(string call) => Calls.Count(c => c == call);

    protected override void OnCreate() => Record("create");

    protected override void OnEnable() => Record("enable");

    protected override void OnStart() => Record("start");

    protected override void OnFixedUpdate() => Record("fixed");

    protected override void OnUpdate() => Record("update");

    protected override void OnLateUpdate() => Record("late");

    protected override void OnDisable() => Record("disable");

    protected override void OnDestroy() => Record("destroy");

    private void Record(string call)
    {
        Calls.Add(call);
        Journal?.Add($"{Label}:{call}");
        React?.Invoke(this, call);
    }
}
