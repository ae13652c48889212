using Engine;
using Trov.Game.Level;

namespace Trov.Level;

/// <summary>The tags a scene object carries, for the tag conditions of behaviours and areas.</summary>
public sealed class LevelTagHandler : Component
{
    [Saved]
    private LevelTagType[] _tags = [];

    /// <summary>Scene data. Equality tests sort this array in place; the order carries no meaning.</summary>
    public LevelTagType[] Tags
    {
        get => _tags;
        set => _tags = value ?? [];
    }
}
