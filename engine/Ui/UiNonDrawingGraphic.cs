using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A graphic that draws nothing and only takes pointer hits: an invisible touch area over a region, or a blocker
/// behind a pop-up.
/// </summary>
public sealed class UiNonDrawingGraphic : UiGraphic
{
    protected override void BuildGeometry(UiGeometry geometry, Vector4 rect)
    {
    }
}
