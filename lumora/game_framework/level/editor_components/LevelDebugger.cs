using Engine;

namespace Trov.Level.EditorComponents;

/// <summary>A marker a level's author puts on an object while building the level; it does nothing.</summary>
public sealed class LevelDebugger : Component
{
}
