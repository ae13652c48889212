namespace Engine.Rendering;

/// <summary>Where <see cref="DrawableIndex"/> has filed a kept drawable.</summary>
internal enum DrawableFiling
{
    None,
    Cells,
    Large,
}
