namespace Engine.Rendering;

/// <summary>How a drawable takes the area marked by the <see cref="MaskShape"/>s its camera sees.</summary>
public enum SpriteMaskMode
{
    /// <summary>Masks do not apply.</summary>
    None = 0,

    /// <summary>Drawn only inside a marked area.</summary>
    InsideMask = 1,

    /// <summary>Drawn only outside every marked area.</summary>
    OutsideMask = 2,
}
