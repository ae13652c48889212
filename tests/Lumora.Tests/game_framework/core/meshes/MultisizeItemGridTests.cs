/*
 * Checks how a grid places items of different sizes inside a scroll area 300 units wide. Items are
 * children of the content rectangle, and RefreshPositions sets their pivots and positions and then
 * the content height. Positions count from the top left corner, so lower items have a more
 * negative Y.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Trov;

namespace Lumora.Tests.game_framework.core.meshes;

public sealed class MultisizeItemGridTests
{
    /// <summary>
    /// In the first case the third item fits under the second at (100, -100), since it ends at 200,
    /// level with the first. In the second case the row is only 150 high, so the same item would
    /// stick out and starts a new row at -150. In the fourth the last item stays in the second row,
    /// although the first row still has room on its right.
    /// </summary>
    [Theory]
    [InlineData("100x200 150x100 100x100", "0,0 100,0 100,-100", 200f)]
    [InlineData("100x150 150x100 100x100", "0,0 100,0 0,-150", 250f)]
    [InlineData("100x50 100x80 100x60", "0,0 100,0 200,0", 80f)]
    [InlineData("200x100 200x100 100x100", "0,0 0,-100 200,-100", 200f)]
    [InlineData("200x100 100x40 100x60 100x100", "0,0 200,0 200,-40 0,-100", 200f)]
    public void Items_fill_rows_and_tuck_into_gaps_before_starting_a_new_row(string sizes, string expected, float height)
    {
        using var t = TestEngine.Create();
        var scroll = new SceneObject("Scroll").AddComponent<UiRect>()!;
        scroll.SizeDelta = new Vector2(300f, 500f);
        var content = new SceneObject("Content").AddComponent<UiRect>()!;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        var grid = content.SceneObject.AddComponent<MultisizeItemGrid>()!;
        grid.ScrollRect = scroll;
        grid.Content = content;
        var items = new List<UiRect>();
        foreach (var size in sizes.Split(' ').Select(s => s.Split('x').Select(float.Parse).ToArray()))
        {
            var item = new SceneObject($"Item {items.Count}", content.Transform).AddComponent<UiRect>()!;
            item.SizeDelta = new Vector2(size[0], size[1]);
            items.Add(item);
        }

        grid.RefreshPositions();

        var places = expected.Split(' ').Select(p => p.Split(',').Select(float.Parse).ToArray()).Select(p => new Vector2(p[0], p[1]));
        Assert.Equal(places, items.Select(i => i.AnchoredPosition));
        Assert.All(items, i => Assert.Equal(new Vector2(0f, 1f), i.Pivot));
        Assert.Equal(height, content.Height);
    }

    [Fact]
    public void Without_a_content_rectangle_nothing_is_laid_out()
    {
        using var t = TestEngine.Create();
        var grid = new SceneObject("Grid").AddComponent<MultisizeItemGrid>()!;
        var item = new SceneObject("Item", grid.Transform).AddComponent<UiRect>()!;

        grid.RefreshPositions();

        // The pivot keeps its default centre, which shows that the refresh stopped before touching
        // the item.
        Assert.Equal(new Vector2(0.5f, 0.5f), item.Pivot);
        Assert.Contains(t.Errors, e => e.Message.EndsWith("_content is null!", StringComparison.Ordinal));
    }
}
