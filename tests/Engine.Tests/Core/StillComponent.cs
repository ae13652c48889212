namespace Engine.Tests.Core;

/// <summary>A component with no per-frame step, like the thousands of sprites of a level.</summary>
public sealed class StillComponent : Component, IMarker
{
    public int Created { get; private set; }

    protected override void OnCreate() => Created++;
}
