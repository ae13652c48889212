using Engine;

namespace Trov.Level;

/// <summary>Marks a soccer ball item; the places of a soccer ground look for it.</summary>
public sealed class LevelSSSoccerballItemHandler : Component
{
}
