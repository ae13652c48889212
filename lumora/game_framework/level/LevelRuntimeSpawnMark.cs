using Engine;

namespace Trov.Level;

/// <summary>
/// Marks the root of a thing spawned during play, so the level's item cap takes such things away first. Saved
/// template instances will carry this in their own record; until then it lives as long as the object.
/// </summary>
public sealed class LevelRuntimeSpawnMark : Component
{
}
