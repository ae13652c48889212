namespace Engine;

/// <summary>
/// The base of everything the engine owns and can destroy: scene objects, components and assets.
/// A destroyed object stays reachable through old references but counts as missing: test with <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextInstanceId);
    }

    /// <summary>Unique within a run, never reused.</summary>
    public int InstanceId { get; }

    public virtual string Name { get; set; } = string.Empty;

    /// <summary>True once the destruction has taken effect (at the end of the frame, or at once for an immediate destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destroy request until the destruction takes effect.</summary>
    public bool IsDestroyPending { get; internal set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
