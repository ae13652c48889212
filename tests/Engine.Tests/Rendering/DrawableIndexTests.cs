using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

/// <summary>
/// The drawable index files a kept drawable in the cells its bounds cover and moves it only when it leaves or enters
/// cells: a view must find it where it is and no longer where it was.
/// </summary>
public sealed class DrawableIndexTests
{
    // A unit sprite at x covers [x - 0.5, x + 0.5]; cells are four units wide, so 1.5 lies in cell 0, 3.5 in cells 0
    // and 1, 5.5 in cell 1; scaled 400 times it covers more cells than any drawable is filed in and is listed apart.
    [Theory]
    [InlineData(1.5f, 1f, 1.8f, 1f, 1f, true)]
    [InlineData(1.5f, 1f, 5.5f, 1f, 1f, false)]
    [InlineData(1.5f, 1f, 5.5f, 1f, 5.2f, true)]
    [InlineData(3.5f, 1f, 5.5f, 1f, 2f, false)]
    [InlineData(3.5f, 1f, 5.5f, 1f, 4.5f, true)]
    [InlineData(5.5f, 1f, 3.5f, 1f, 2f, true)]
    [InlineData(1.5f, 1f, 41.5f, 1f, 1f, false)]
    [InlineData(1.5f, 1f, 1.5f, 400f, 300f, true)]
    [InlineData(1.5f, 400f, 41.5f, 1f, 1f, false)]
    [InlineData(1.5f, 400f, 41.5f, 1f, 41.2f, true)]
    public void A_moved_drawable_is_found_in_the_cells_it_covers_and_no_others(float fromX, float fromScale, float toX, float toScale, float lookAtX, bool found)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddSprite("mover", new Vector3(fromX, 0f, 0f));
        view.Transform.LocalScale = new Vector3(fromScale, fromScale, 1f);
        t.Frames(2);

        view.Transform.Position = new Vector3(toX, 0f, 0f);
        view.Transform.LocalScale = new Vector3(toScale, toScale, 1f);
        t.Frames(2);

        var candidates = new List<Drawable>();
        t.Engine.Registry.DrawableIndex.Query(new Bounds(new Vector3(lookAtX, 0.1f, 0f), new Vector3(0.05f, 0.05f, 1f)), candidates);
        Assert.Equal(found, candidates.Contains(view));
    }
}
