using Engine;

namespace Trov.Level;

/// <summary>A football ground: the things under it know they may be kicked.</summary>
public sealed class LevelSoccerArea : Component
{
}
