namespace Engine.Ui;

/// <summary>
/// A mask shaped by the graphic on its object: its subtree draws only where that graphic's pixels are not clear
/// (through the stencil: 255 inside the outermost mask, one less per mask nested inside), and only inside its rect,
/// which also clips pointer hits like <see cref="UiClipRect"/>. The mask graphic itself can be hidden and still shapes the mask.
/// </summary>
public sealed class UiShapeMask : UiClipRect
{
    /// <summary>Whether the graphic on the mask's own object is drawn (it still shapes the mask and takes pointer hits either way).</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
