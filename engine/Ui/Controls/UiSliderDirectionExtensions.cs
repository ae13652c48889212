/*
 * Splits a direction into a coordinate index and a flip, for placing and dragging handles.
 */
namespace Engine.Ui;

internal static class UiSliderDirectionExtensions
{
    /// <summary>0 along x, 1 along y.</summary>
    public static int Axis(this UiSliderDirection direction) => direction is UiSliderDirection.BottomToTop or UiSliderDirection.TopToBottom ? 1 : 0;

    /// <summary>
    /// When true, callers mirror the share, so 0.25 sits at 0.75.
    /// </summary>
    public static bool IsReversed(this UiSliderDirection direction) => direction is UiSliderDirection.RightToLeft or UiSliderDirection.TopToBottom;
}
