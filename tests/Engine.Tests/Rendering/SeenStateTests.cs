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

    // Frames that only mend the kept frame note each drawable that comes into view for the next full build to look at
    // again; things made and destroyed over a long run of such frames must not stay noted, or every snowball thrown
    // under a still camera would be kept until it moves. One that came into view in such a run still hears it is unseen once a full build no
    // longer draws it.
    [Fact]
    public void Drawables_made_and_destroyed_while_frames_are_mended_are_let_go_and_later_seen_changes_still_come()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        var sprite = UnitSprite();
        for (var i = 0; i < 20; i++)
        {
            AddSprite($"still {i}", new Vector3(i % 5 - 2f, i / 5 - 2f, 0f), sprite);
        }

        t.Frames(3);
        var renderer = FrameRenderer.For(t.Engine)!;
        var early = AddSprite("early", new Vector3(1f, 1f, 0f), sprite);
        var events = new List<string>();
        early.Seen += _ => events.Add("seen");
        early.Unseen += _ => events.Add("unseen");
        t.Frames();
        Assert.True(renderer.LastFrameMended);
        var made = new List<WeakReference<SpriteView>>();
        for (var frame = 0; frame < 600; frame++)
        {
            made.Add(MadeAndDestroyedOverAFrame(t, sprite, renderer));
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The notes are thinned out as they double, so a few of the last ones may still be held; never the run's.
        Assert.InRange(made.Count(m => m.TryGetTarget(out _)), 0, 150);

        camera.Transform.Position = new Vector3(60f, 0f, -10f);
        t.Frames();
        Assert.False(renderer.LastFrameMended || renderer.LastFrameReused);
        Assert.Equal(["seen", "unseen"], events);
    }

    // In frames of its own, so nothing of the test's stack holds the sprite once it is destroyed.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<SpriteView> MadeAndDestroyedOverAFrame(TestEngine t, Sprite sprite, FrameRenderer renderer)
    {
        var view = AddSprite("thrown", new Vector3(0.5f, 0.5f, 0f), sprite);
        t.Frames();
        Assert.True(renderer.LastFrameMended && view.IsSeen);
        Objects.Destroy(view.SceneObject);
        t.Frames();
        return new WeakReference<SpriteView>(view);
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
