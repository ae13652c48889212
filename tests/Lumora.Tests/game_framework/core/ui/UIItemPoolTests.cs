/*
 * Takes items from a UIItemPool, returns them singly and as a list, and checks parent, activity
 * and order. The template is used for copying and is not handed out itself.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;

namespace Lumora.Tests.game_framework.core.ui;

public sealed class UIItemPoolTests
{
    [Fact]
    public void Items_come_out_under_the_parent_and_go_back_parked_last_in_first_out()
    {
        using var test = TestEngine.Create();
        var template = new SceneObject("Row").AddComponent<SpriteView>();
        var menu = new SceneObject("Menu").Transform;
        var pool = new UIItemPool<SpriteView>(template, menu);

        var first = pool.Get()!;
        var second = pool.Get()!;
        Assert.NotSame(template, first);
        Assert.Same(menu, first.Transform.Parent);

        Assert.True(pool.Release(first));
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Null(first.Transform.Parent);
        // A parked item has no parent and lies at this fixed place until Get puts it back under
        // the menu.
        Assert.Equal(new Vector3(0f, 100f, 0f), first.Transform.Position);
        // The item is already in the pool; a second release is refused with false and one logged
        // error, so it cannot be handed out twice.
        Assert.False(pool.Release(first));
        Assert.Single(test.Errors);

        var again = pool.Get()!;
        Assert.Same(first, again);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Same(menu, again.Transform.Parent);

        // The list is released from front to back, so second goes in last and is the next to come
        // out.
        var items = new List<SpriteView> { again, second };
        pool.Release(ref items);
        Assert.Empty(items);
        Assert.Equal(2, pool.InactiveCount);
        Assert.Same(second, pool.Get());
    }
}
