namespace Engine.Ui;

/// <summary>
/// A mask shaped by the graphic on its object. Drawing has no stencil yet, so for now it clips to its rect like
/// <see cref="UiClipRect"/> and says so once per engine. The mask graphic itself can be hidden.
/// </summary>
public sealed class UiShapeMask : UiClipRect
{
    private static GameEngine? s_warnedOn;

    /// <summary>Whether the graphic on the mask's own object is drawn (it still takes pointer hits either way).</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    protected override void OnEnable()
    {
        var engine = GameEngine.Current;
        if (s_warnedOn == engine)
        {
            return;
        }

        s_warnedOn = engine;
        Log.Warning("UiShapeMask: shaped masks are not drawn yet; clipping to the mask's rect instead", this);
    }
}
