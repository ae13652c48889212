namespace Engine.Tests.Core;

/// <summary>Has a method of its own named like a frame callback, beside the override.</summary>
public sealed class OverloadingComponent : Component
{
    public int Updates { get; private set; }

    public void OnUpdate(int times) => Updates += times;

    protected override void OnUpdate() => OnUpdate(1);
}
