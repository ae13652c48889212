namespace Trov;

/// <summary>How the game's tint shaders mix a tint colour into a picture.</summary>
public enum WembSpriteColorType
{
    /// <summary>The plain tint of the shader, no keyword.</summary>
    None = 0,
    Multiply = 1,
    Overlay = 2,
}
