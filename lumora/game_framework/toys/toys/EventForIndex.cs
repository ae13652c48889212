using Engine;

namespace Trov.Level.Toys;

/// <summary>An event that belongs to one place of a list; index −1 belongs to none.</summary>
public sealed class EventForIndex
{
    public int index = -1;
    public SceneEvent? Event;
}
