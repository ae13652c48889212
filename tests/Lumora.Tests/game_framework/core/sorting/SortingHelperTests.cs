using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.core.sorting;

public sealed class SortingHelperTests
{
    private const long ROOT = SortingHelper.ROOT_ORDER;
    private const long HEIGHT = ROOT / 1000;
    private const long INNER = 1_000_000_000_000L;

    // The camera sits at the origin, so the screen's bottom is at y -5.12 and its top at 5.12.
    [Theory]
    [InlineData("order 3 at the bottom saturates the height", 3, -5.12f, 3 * ROOT + 999 * HEIGHT)]
    [InlineData("order 3 at the middle", 3, 0f, 3 * ROOT + 500 * HEIGHT)]
    [InlineData("order 3 at the top", 3, 5.12f, 3 * ROOT)]
    [InlineData("below the screen still counts as the bottom", 0, -9f, 999 * HEIGHT)]
    [InlineData("order 200 at the root counts as 90", 200, 5.12f, 90 * ROOT)]
    [InlineData("order -5 at the root stays -5", -5, 5.12f, -5 * ROOT)]
    public void Root_object_key(string name, int order, float y, long expected)
    {
        using var test = TestEngine.Create();
        Camera();
        var obj = Renderer("Thing", order, y);

        Assert.True(expected == SortingHelper.CalculateSortingOrder(obj.Transform, null), name);
    }

    [Theory]
    [InlineData("two groups and a renderer", 12, 4 * ROOT + 500 * HEIGHT + 7 * INNER + 12 * (INNER / 100))]
    [InlineData("order 200 counts as 99 inside a group", 200, 4 * ROOT + 500 * HEIGHT + 7 * INNER + 99 * (INNER / 100))]
    [InlineData("order -5 counts as 0 inside a group", -5, 4 * ROOT + 500 * HEIGHT + 7 * INNER)]
    public void Nested_key(string name, int rendererOrder, long expected)
    {
        using var test = TestEngine.Create();
        Camera();

        // The outer group decides the height; the child's own place does not.
        var outer = Group("Outer", 4, null);
        var inner = Group("Inner", 7, outer);
        inner.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
        var leaf = Renderer("Leaf", rendererOrder, -4f, inner);

        Assert.True(expected == SortingHelper.CalculateSortingOrder(leaf.Transform, new List<ISortingGroup>()), name);
    }

    [Fact]
    public void Groups_that_are_disabled_or_sort_at_the_root_are_passed_over()
    {
        using var test = TestEngine.Create();
        Camera();
        var outer = Group("Outer", 4, null);
        var inner = Group("Inner", 7, outer);
        var leaf = Renderer("Leaf", 12, 0f, inner);

        outer.GetComponent<TestSortingGroup>()!.Enabled = false;
        Assert.Equal(7 * ROOT + 500 * HEIGHT + 12 * INNER, SortingHelper.CalculateSortingOrder(leaf.Transform, null));

        inner.GetComponent<TestSortingGroup>()!.SortsAtRoot = true;
        Assert.Equal(12 * ROOT + 500 * HEIGHT, SortingHelper.CalculateSortingOrder(leaf.Transform, null));
    }

    [Fact]
    public void An_element_recomputes_after_a_move_but_not_after_an_order_change_until_told()
    {
        using var test = TestEngine.Create();
        Camera();
        var obj = Renderer("Thing", 3, 5.12f);
        var group = obj.AddComponent<TestSortingGroup>();
        group.SortingOrder = 3;
        var element = obj.AddComponent<SortingElement>();
        Assert.Equal(3 * ROOT, element.GetSortingOrderForY());

        group.SortingOrder = 8;
        Assert.Equal(3 * ROOT, element.GetSortingOrderForY());
        element.SetDirty();
        Assert.Equal(8 * ROOT, element.GetSortingOrderForY());

        obj.Transform.Position = new Vector3(0f, 0f, 0f);
        Assert.Equal(8 * ROOT + 500 * HEIGHT, element.GetSortingOrderForY());
    }

    private static void Camera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MAIN_CAMERA_TAG };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
    }

    private static SceneObject Renderer(string name, int order, float y, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent?.Transform);
        obj.Transform.Position = new Vector3(0f, y, 0f);
        obj.AddComponent<SpriteView>().SortingOrder = order;
        return obj;
    }

    private static SceneObject Group(string name, int order, SceneObject? parent)
    {
        var obj = new SceneObject(name, parent?.Transform);
        obj.AddComponent<TestSortingGroup>().SortingOrder = order;
        return obj;
    }
}
