using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class SeenStateTests
{
    [Fact]
    public void Seen_and_unseen_are_raised_once_per_change_of_the_view_test()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        var view = AddSprite("sprite", Vector3.Zero);
        var events = new List<string>();
        view.Seen += d => events.Add($"seen {d.IsSeen}");
        view.Unseen += d => events.Add($"unseen {d.IsSeen}");

        t.Frames(2);
        Assert.Equal(new[] { "seen True" }, events);

        view.Transform.Position = new Vector3(50f, 0f, 0f);
        t.Frames(3);
        Assert.Equal(new[] { "seen True", "unseen False" }, events);

        view.Transform.Position = Vector3.Zero;
        camera.CullingMask = ~(1 << RenderLayers.WATER);
        view.SceneObject.Layer = RenderLayers.WATER;
        t.Frames();
        Assert.Equal(2, events.Count);

        view.SceneObject.Layer = RenderLayers.DEFAULT;
        t.Frames();
        view.Enabled = false;
        Assert.Equal(new[] { "seen True", "unseen False", "seen True", "unseen False" }, events);
        Assert.False(view.IsSeen);
    }

    [Fact]
    public void Any_enabled_camera_counts_and_no_camera_sees_nothing()
    {
        using var t = TestEngine.Create();
        var left = AddCamera("left");
        var right = AddCamera("right");
        right.Transform.Position = new Vector3(40f, 0f, -10f);
        var view = AddSprite("sprite", new Vector3(40f, 0f, 0f));

        t.Frames();
        Assert.True(view.IsSeen);

        right.Enabled = false;
        t.Frames();
        Assert.False(view.IsSeen);

        view.Transform.Position = Vector3.Zero;
        t.Frames();
        Assert.True(view.IsSeen);

        left.Enabled = false;
        t.Frames();
        Assert.False(view.IsSeen);
    }

    [Fact]
    public void A_listener_may_destroy_the_drawable_that_became_seen()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var first = AddSprite("first", Vector3.Zero);
        var second = AddSprite("second", Vector3.Zero);
        first.Seen += _ => Objects.DestroyImmediate(second.SceneObject);
        second.Seen += _ => Objects.DestroyImmediate(first.SceneObject);

        t.Frames(2);

        Assert.Empty(t.Errors);
        Assert.Single(new[] { first, second }, v => v.IsAlive());
    }

    [Fact]
    public void The_first_drawable_of_any_kind_on_an_object_is_found()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("thing");
        Assert.Null(Drawable.FirstOn(obj));
        var line = obj.AddComponent<LineView>();
        obj.AddComponent<SpriteView>();

        Assert.Same(line, Drawable.FirstOn(obj));
        Assert.Null(Drawable.FirstOn(null));
    }
}
