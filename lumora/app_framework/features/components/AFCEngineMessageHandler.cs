using Engine;

namespace KelmCore;

/// <summary>Does the list of things of its event at its moment: the view's way to chain calls without code of its own.</summary>
public sealed class AFCEngineMessageHandler : AFCEngineMessageDrivenHandlerBase
{
    public SceneEvent OnEvent { get; } = new();

    public override void PerformAction() => OnEvent.Invoke();
}
