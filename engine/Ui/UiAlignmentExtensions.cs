namespace Engine.Ui;

public static class UiAlignmentExtensions
{
    /// <summary>0 at the start of the axis (left, top), 0.5 in the middle, 1 at the end (right, bottom).</summary>
    public static float Fraction(this UiAlignment alignment, UiAxis axis) =>
        axis == UiAxis.Horizontal ? (int)alignment % 3 * 0.5f : (int)alignment / 3 * 0.5f;

    /// <summary>The same vertical place on the other side (left and right swap), as right-to-left layouts need.</summary>
    public static UiAlignment MirroredHorizontally(this UiAlignment alignment)
    {
        var column = (int)alignment % 3;
        return (UiAlignment)((int)alignment - column + (2 - column));
    }
}
