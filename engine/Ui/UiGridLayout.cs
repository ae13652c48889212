/*
 * Arranges children in equal cells, working out the column and row counts from a constraint or
 * from the space available. CalculateAlongAxis reports the size the grid wants on each axis, and
 * SetLayout then places the children. All placement happens in the vertical call, which sets both
 * axes of each child. With the flexible constraint the row count depends on the rect's current
 * width, so that width must be settled before the vertical size is calculated.
 */
using System.Numerics;

namespace Engine.Ui;

/// <summary>Children in cells of one size, filled from a start corner along a start axis.</summary>
public sealed class UiGridLayout : UiLayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set
        {
            _cellSize = value;
            MarkDirty();
        }
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            MarkDirty();
        }
    }

    public UiGridCorner StartCorner { get; set; } = UiGridCorner.UpperLeft;

    public UiAxis StartAxis { get; set; } = UiAxis.Horizontal;

    public UiGridConstraint Constraint { get; set; } = UiGridConstraint.Flexible;

    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because the count is used as a divisor.
        set => _constraintCount = Math.Max(1, value);
    }

    public override void SetLayout(UiAxis axis)
    {
        // Cells are placed once both axes are known.
        if (axis == UiAxis.Horizontal)
        {
            return;
        }

        var count = Children.Count;
        // The clamps below need a child count of at least 1, as Math.Clamp throws when its maximum
        // is below its minimum.
        if (count == 0)
        {
            return;
        }

        var width = Rect.Width;
        var height = Rect.Height;
        int cellsX, cellsY;
        if (Constraint == UiGridConstraint.FixedColumnCount)
        {
            cellsX = _constraintCount;
            // Division rounded up, so a partial row counts as a row: 7 children in 3 columns give
            // 2 + 1 = 3 rows.
            cellsY = count > cellsX ? (count / cellsX) + (count % cellsX > 0 ? 1 : 0) : 1;
        }
        else if (Constraint == UiGridConstraint.FixedRowCount)
        {
            cellsY = _constraintCount;
            cellsX = count > cellsY ? (count / cellsY) + (count % cellsY > 0 ? 1 : 0) : 1;
        }
        else
        {
            cellsX = CellsThatFit(width - Padding.Horizontal, _cellSize.X, _spacing.X);
            cellsY = CellsThatFit(height - Padding.Vertical, _cellSize.Y, _spacing.Y);
        }

        int perMainAxis, actualX, actualY;
        if (StartAxis == UiAxis.Horizontal)
        {
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, count);
            // The actual counts cover only the cells in use, so the start offsets and corner
            // mirroring work on the occupied block. With 4 fixed rows and 5 children, cellsX is 2
            // and only ceil(5 / 2) = 3 rows are used.
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }

        // Spacing lies only between cells: 3 columns of 100 with spacing 10 need 320.
        var required = new Vector2(
            actualX * _cellSize.X + (actualX - 1) * _spacing.X,
            actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var startX = StartOffset(UiAxis.Horizontal, required.X);
        var startY = StartOffset(UiAxis.Vertical, required.Y);
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (StartAxis == UiAxis.Horizontal)
            {
                // The remainder steps along the start axis and the quotient across it: with 3 per
                // line, child 4 lands at x 1, y 1.
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }

            if (cornerX == 1)
            {
                // Mirrors the index within the used columns, so with 3 of them 0, 1, 2 become 2,
                // 1, 0.
                x = actualX - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualY - 1 - y;
            }

            Place(Children[i], UiAxis.Horizontal, startX + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            Place(Children[i], UiAxis.Vertical, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    protected override void CalculateAlongAxis(UiAxis axis)
    {
        var count = Children.Count;
        if (axis == UiAxis.Horizontal)
        {
            int minColumns, preferredColumns;
            if (Constraint == UiGridConstraint.FixedColumnCount)
            {
                minColumns = preferredColumns = _constraintCount;
            }
            else if (Constraint == UiGridConstraint.FixedRowCount)
            {
                // The small subtraction keeps float error from pushing an exact quotient up to one
                // more column; 6 / 3 stays 2, while 7 / 3 still gives 3.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
            }
            else
            {
                // Flexible grids can shrink to one column but prefer a roughly square shape: 10
                // children prefer ceil(3.16) = 4 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
            }

            SetTotals(
                axis,
                Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
                Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
                -1f);
            return;
        }

        int minRows;
        if (Constraint == UiGridConstraint.FixedColumnCount)
        {
            minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
        }
        else if (Constraint == UiGridConstraint.FixedRowCount)
        {
            minRows = _constraintCount;
        }
        else
        {
            // Uses the same fit as SetLayout, so the height asked for matches the columns that the
            // current width allows.
            var columns = CellsThatFit(Rect.Width - Padding.Horizontal, _cellSize.X, _spacing.X);
            minRows = (int)MathF.Ceiling(count / (float)columns);
        }

        // Each row brings one spacing, so the one after the last row is taken off again.
        var space = Padding.Vertical + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        SetTotals(axis, space, space, -1f);
    }

    /// <summary>
    /// Adding one spacing to the available length makes up for the last cell having none after it:
    /// 320 with cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 absorbs float error in
    /// exact fits. At least one cell is returned even when none fits, and a step of zero or less
    /// returns int.MaxValue instead of dividing, which SetLayout clamps by the child count.
    /// </summary>
    private static int CellsThatFit(float available, float cell, float spacing) =>
        cell + spacing <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((available + spacing + 0.001f) / (cell + spacing)));
}
