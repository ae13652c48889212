using System.Numerics;

namespace Trov.LevelPhone;

/// <summary>
/// Where the thumbs of a page that mixes characters the child made with ready-made ones stand: the made ones in their
/// rows first, a separator, then the ready-made ones from a fresh row. A page that needs more rows than the grid has
/// shrinks its thumbs to fit, so every character of the page stays on it.
/// </summary>
public static class ContactsPageLayout
{
    /// <summary>
    /// The mixed page's cells, from the grid's own <paramref name="cells"/> (reading order, rows of equal y) and a
    /// thumb <paramref name="thumbSize"/> high: a position per thumb (<paramref name="makerCells"/> made ones, then
    /// <paramref name="premadeCount"/> ready-made), the thumbs' scale and the separator's y.
    /// </summary>
    public static (List<Vector2> Positions, float Scale, float SeparatorY) Mixed(IReadOnlyList<Vector2> cells, float thumbSize, int makerCells, int premadeCount)
    {
        var positions = new List<Vector2>();
        if (cells.Count == 0 || makerCells <= 0 || premadeCount <= 0)
        {
            return (positions, 1f, 0f);
        }

        var columns = Math.Max(1, cells.Count(c => MathF.Abs(c.Y - cells[0].Y) < 0.5f));
        var gridRows = (cells.Count + columns - 1) / columns;
        var rowStep = gridRows > 1 ? cells[0].Y - cells[columns].Y : thumbSize;
        var gap = Math.Max(0f, rowStep - thumbSize);
        var columnStep = columns > 1 ? cells[1].X - cells[0].X : 0f;
        var middleX = (cells[0].X + cells[columns - 1].X) * 0.5f;

        var makerRows = (makerCells + columns - 1) / columns;
        var rows = makerRows + (premadeCount + columns - 1) / columns;
        var usable = gridRows * thumbSize + (gridRows - 1) * gap;
        var needed = rows * thumbSize + (rows - 1) * gap;
        var scale = MathF.Min(1f, usable / needed);
        var step = (thumbSize + gap) * scale;
        var middleY = (cells[0].Y + cells[^1].Y) * 0.5f;
        float RowY(int row) => middleY + ((rows - 1) * 0.5f - row) * step;

        void AddGroup(int count, int firstRow)
        {
            for (var i = 0; i < count; i++)
            {
                var row = i / columns;

                // A row the group does not fill stands in the middle.
                var inRow = Math.Min(columns, count - row * columns);
                var column = i % columns;
                positions.Add(new Vector2(middleX + (column - (inRow - 1) * 0.5f) * columnStep, RowY(firstRow + row)));
            }
        }

        AddGroup(makerCells, 0);
        AddGroup(premadeCount, makerRows);
        return (positions, scale, (RowY(makerRows - 1) + RowY(makerRows)) * 0.5f);
    }
}
