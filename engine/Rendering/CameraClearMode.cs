namespace Engine.Rendering;

public enum CameraClearMode
{
    /// <summary>Fills its rect with the background colour before drawing.</summary>
    SolidColor = 0,

    /// <summary>Draws over what earlier cameras drew.</summary>
    Nothing = 1,
}
