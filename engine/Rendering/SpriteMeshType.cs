namespace Engine.Rendering;

/// <summary>How a sprite's drawn area is cut: the whole rect, or tight around its opaque pixels.</summary>
public enum SpriteMeshType
{
    FullRect = 0,
    Tight = 1,
}
