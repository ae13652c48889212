using Engine;

namespace Trov;

/// <summary>A marker placed in a level's scene; it does nothing of its own.</summary>
public sealed class LevelCameraPanOnPostInit : Component
{
}
