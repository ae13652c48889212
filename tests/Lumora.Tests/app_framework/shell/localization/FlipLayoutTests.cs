/*
 * Checks how FlipLayout mirrors a layout from left to right for right-to-left languages. What Flip
 * does depends on the object it sits on: a row gets its children in reverse order, a grid starts
 * from the opposite corner, and children without a layout group have their anchors, pivots and
 * offsets mirrored. Most tests call Flip themselves with no localization set up; the last leaves
 * it to the component, which reads the current language when created.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.localization;

public sealed class FlipLayoutTests
{
    [Fact]
    public void A_row_is_put_in_reverse_order_with_its_child_alignment_mirrored()
    {
        using var t = TestEngine.Create();
        var row = new SceneObject("row").AddComponent<UiHorizontalLayout>();
        row.ChildAlignment = UiAlignment.MiddleLeft;
        foreach (var name in new[] { "A", "B", "C", "D" })
        {
            new SceneObject(name, row.Transform).AddComponent<UiRect>();
        }

        // No right-to-left language is in force here, so adding the component flips nothing and
        // the call below is the one flip. A second would restore the first order.
        var flip = row.SceneObject.AddComponent<FlipLayout>();
        flip.Flip();

        Assert.Equal(new[] { "D", "C", "B", "A" }, row.Transform.Children.Select(c => c.Name));
        Assert.Equal(UiAlignment.MiddleRight, row.ChildAlignment);
    }

    /// <summary>
    /// The corner changes sides but stays upper or lower. The grid's alignment starts as UpperLeft
    /// and becomes UpperRight just in the case with the option on.
    /// </summary>
    [Theory]
    [InlineData(UiGridCorner.UpperLeft, false, UiGridCorner.UpperRight, UiAlignment.UpperLeft)]
    [InlineData(UiGridCorner.LowerRight, false, UiGridCorner.LowerLeft, UiAlignment.UpperLeft)]
    [InlineData(UiGridCorner.UpperLeft, true, UiGridCorner.UpperRight, UiAlignment.UpperRight)]
    public void A_grid_starts_from_the_other_side_and_mirrors_its_alignment_only_when_asked(UiGridCorner corner, bool gridChildAlignment, UiGridCorner flippedCorner, UiAlignment alignment)
    {
        using var t = TestEngine.Create();
        var grid = new SceneObject("grid").AddComponent<UiGridLayout>();
        grid.StartCorner = corner;
        new SceneObject("A", grid.Transform).AddComponent<UiRect>();
        new SceneObject("B", grid.Transform).AddComponent<UiRect>();
        var flip = grid.SceneObject.AddComponent<FlipLayout>();
        flip.gridChildAlignment = gridChildAlignment;

        flip.Flip();

        Assert.Equal(flippedCorner, grid.StartCorner);
        Assert.Equal(alignment, grid.ChildAlignment);
        // The children keep their order: the new start corner already mirrors the cells, and
        // reversing them as well would undo that.
        Assert.Equal(new[] { "A", "B" }, grid.Transform.Children.Select(c => c.Name));
    }

    [Fact]
    public void Loose_children_move_to_the_other_side_unless_their_options_keep_them()
    {
        using var t = TestEngine.Create();
        var panel = new SceneObject("panel");
        panel.AddComponent<UiRect>();
        var left = Child(panel, "left", anchorX: 0f, pivotX: 0f, x: 20f);
        // A pivot becomes 1 minus itself, so 0.25 turns into 0.75, and the offset changes sign,
        // -30 to 30.
        var right = Child(panel, "right", anchorX: 1f, pivotX: 0.25f, x: -30f);
        var stretched = Child(panel, "stretched", anchorX: 0f, pivotX: 0.5f, x: 5f);
        // Stretched over the full width, from 0 to 1. Mirrored, that range is 1 - 1 to 1 - 0, the
        // same again, so just the offset changes, from 5 to -5.
        stretched.AnchorMax = new Vector2(1f, stretched.AnchorMax.Y);
        var kept = Child(panel, "kept", anchorX: 0f, pivotX: 0f, x: 20f);
        kept.SceneObject.AddComponent<FlipParams>().param.dontFlip = true;
        var pivotKept = Child(panel, "pivotKept", anchorX: 0f, pivotX: 0f, x: 20f);
        var options = pivotKept.SceneObject.AddComponent<FlipParams>().param;
        // These options hold the pivot and the anchor but not the offset, which still goes from 20
        // to -20; dontFlip above holds all three.
        options.dontChangePivot = true;
        options.dontChangeAnchor = true;
        // A child without a UiRect has nothing to mirror and must not break the pass.
        new SceneObject("plain", panel.Transform);

        panel.AddComponent<FlipLayout>().Flip();

        AssertRect(left, anchorX: 1f, pivotX: 1f, x: -20f);
        AssertRect(right, anchorX: 0f, pivotX: 0.75f, x: 30f);
        Assert.Equal(new Vector2(0f, 1f), new Vector2(stretched.AnchorMin.X, stretched.AnchorMax.X));
        Assert.Equal(-5f, stretched.AnchoredPosition.X);
        AssertRect(kept, anchorX: 0f, pivotX: 0f, x: 20f);
        AssertRect(pivotKept, anchorX: 0f, pivotX: 0f, x: -20f);
    }

    /// <summary>
    /// Both cultures share the region IL, so it is the language that decides.
    /// </summary>
    [Theory]
    [InlineData("he-IL", new[] { "C", "B", "A" })]
    [InlineData("en-IL", new[] { "A", "B", "C" })]
    public void A_layout_flips_itself_when_created_in_a_right_to_left_language(string culture, string[] order)
    {
        using var f = LocalizationFixture.Create(culture);
        // The manager has to exist before the layout is created, because the layout looks at the
        // language at that point.
        LocalizationFixture.CreateManager(LocalizationFixture.ShippedLanguagesCatalogue());

        UiHorizontalLayout row;
        // Row, children and FlipLayout are put together in one build scope, so the flip finds the
        // children in place. The order is checked right after it closes, without a call to Flip or
        // a frame step.
        using (Objects.BeginBuild())
        {
            row = new SceneObject("row").AddComponent<UiHorizontalLayout>();
            foreach (var name in new[] { "A", "B", "C" })
            {
                new SceneObject(name, row.Transform).AddComponent<UiRect>();
            }

            row.SceneObject.AddComponent<FlipLayout>();
        }

        Assert.Equal(order, row.Transform.Children.Select(c => c.Name));
    }

    /// <summary>
    /// Makes a child anchored to a single point across the parent, halfway up, with a y offset of 7
    /// that a flip must leave alone.
    /// </summary>
    private static UiRect Child(SceneObject parent, string name, float anchorX, float pivotX, float x)
    {
        var rect = new SceneObject(name, parent.Transform).AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(anchorX, 0.5f);
        rect.AnchorMax = new Vector2(anchorX, 0.5f);
        rect.Pivot = new Vector2(pivotX, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 7f);
        return rect;
    }

    /// <summary>
    /// Expects both anchors at the same x, so it does not suit a stretched child. The y of 7 set by
    /// Child is checked as well.
    /// </summary>
    private static void AssertRect(UiRect rect, float anchorX, float pivotX, float x)
    {
        Assert.Equal(anchorX, rect.AnchorMin.X);
        Assert.Equal(anchorX, rect.AnchorMax.X);
        Assert.Equal(pivotX, rect.Pivot.X);
        Assert.Equal(new Vector2(x, 7f), rect.AnchoredPosition);
    }
}
