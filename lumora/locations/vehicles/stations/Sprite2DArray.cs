using Engine;
using Engine.Rendering;

namespace Game.Level;

/// <summary>The pictures of one station: the k-th goes on the k-th station renderer.</summary>
[Serializable]
public sealed class Sprite2DArray
{
    public Sprite?[] Array = [];
}
