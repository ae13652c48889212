namespace Engine.Rendering;

/// <summary>Which point of a sprite gives its depth when sorting ties on layer and order.</summary>
public enum SpriteSortPoint
{
    Center = 0,
    Pivot = 1,
}
