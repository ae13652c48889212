namespace Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple = 0,

    /// <summary>Nine slices over <see cref="SpriteView.Size"/>: corners kept, edges and centre stretched.</summary>
    Sliced = 1,

    /// <summary>Like sliced, but edges and centre repeat at their own size; the last tile is cut.</summary>
    Tiled = 2,
}
