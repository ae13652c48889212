/*
 * Checks how a horizontal InnerScrollRect inside a vertical page shares a drag with that page. The
 * test builds both views, presses on the row, moves the pointer in five steps and releases, then
 * looks at which content has moved. One of the two takes the whole swipe: the row for one mostly
 * across, the page for one mostly up or down.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.home;

public sealed class InnerScrollRectTests
{
    /// <summary>
    /// The last case, 60 units on both axes, is a tie and goes to the row. The row swipes go left
    /// because its content starts at its left edge and can move just that way.
    /// </summary>
    [Theory]
    [InlineData(10f, 100f, false)]
    [InlineData(-100f, 20f, true)]
    [InlineData(-60f, 60f, true)]
    public void A_mostly_vertical_swipe_on_an_inner_row_scrolls_the_page_and_an_across_one_the_row(float dx, float dy, bool rowScrolls)
    {
        using var t = TestEngine.Create();
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>()!;
        canvas.SceneObject.AddComponent<UiRaycaster>();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var page = AddScrollView<UiScrollView>(canvas.SceneObject, "Page", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 400f),
            new Vector2(300f, 1000f), horizontal: false);
        var row = AddScrollView<InnerScrollRect>(page.Content!.SceneObject, "Row", new Vector2(0f, 1f), new Vector2(150f, -150f), new Vector2(300f, 100f),
            new Vector2(1000f, 100f), horizontal: true);
        // Without inertia the contents stop with the pointer, so the final positions come from the
        // drag alone.
        page.Inertia = row.Inertia = false;
        t.Frames(1);
        // The row has found the page by itself from its place in the hierarchy; the test never
        // sets it.
        Assert.Same(page, row.ParentScrollRect);

        // The row's middle is 50 units above the screen's middle.
        var start = new Vector2(640f, 410f);
        t.Backend.PointerDown(start);
        t.Frames(1);
        for (var i = 1; i <= 5; i++)
        {
            t.Backend.PointerMove(start + new Vector2(dx, dy) * (i / 5f));
            t.Frames(1);
            // Looks at the flag midway, at 60% of the swipe, since releasing the pointer clears
            // it.
            if (i == 3)
            {
                Assert.Equal(!rowScrolls, row.IsAffectingParent);
            }
        }

        t.Backend.PointerUp();
        t.Frames(1);

        Assert.Equal(rowScrolls, row.Content!.AnchoredPosition.X != 0f);
        Assert.Equal(!rowScrolls, page.Content.AnchoredPosition.Y != 0f);
        Assert.False(row.IsAffectingParent);
    }

    /// <summary>A clipped viewport at <paramref name="position"/> from <paramref name="anchor"/> of its parent, with its content pinned to the top left.</summary>
    private static T AddScrollView<T>(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 viewSize, Vector2 contentSize, bool horizontal)
        where T : UiScrollView, new()
    {
        var viewport = new SceneObject(name, parent.Transform);
        var rect = viewport.AddComponent<UiRect>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (anchor, anchor, viewSize, position);

        viewport.AddComponent<UiImage>();
        viewport.AddComponent<UiClipRect>();
        var view = viewport.AddComponent<T>()!;
        (view.Horizontal, view.Vertical) = (horizontal, !horizontal);
        // Pinned to the top left with a zero offset, the content starts unscrolled, so an offset
        // other than zero afterwards means that the view has scrolled.
        var content = new SceneObject($"{name} content", viewport.Transform).AddComponent<UiRect>()!;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        (content.SizeDelta, content.AnchoredPosition) = (contentSize, Vector2.Zero);
        view.Content = content;
        return view;
    }
}
