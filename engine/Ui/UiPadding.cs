/*
 * Gives layout groups the total padding and the leading edge per axis; the vertical start is Top
 * because children are placed from the top-left.
 */
namespace Engine.Ui;

/// <summary>Space kept free inside a layout group's rect.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding Zero => default;

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public float Along(UiAxis axis) => axis == UiAxis.Horizontal ? Horizontal : Vertical;

    public float Start(UiAxis axis) => axis == UiAxis.Horizontal ? Left : Top;
}
