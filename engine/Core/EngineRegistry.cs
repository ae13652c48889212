using Engine.Rendering;

namespace Engine;

/// <summary>
/// Tables that belong to one engine rather than to the process: a new engine starts with fresh ones, so what one game
/// (or one test) registers never leaks into the next.
/// </summary>
public sealed class EngineRegistry
{
    /// <summary>The render layers' names: the engine's own and those the game gave its free slots.</summary>
    internal string[] LayerNames { get; } = RenderLayers.CreateNames();
}
