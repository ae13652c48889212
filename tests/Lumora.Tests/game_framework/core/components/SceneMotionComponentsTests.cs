/*
 * Checks components that move things without input: spinning and rotating objects, a scrolling
 * texture, and two detach components that hand children to another parent. Each test builds a
 * small scene, advances a counted number of frames at 60 per second, and compares the transform or
 * texture rectangle with speed times elapsed time, or with the place held before detaching.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Trov;

namespace Lumora.Tests.game_framework.core.components;

public sealed class SceneMotionComponentsTests
{
    [Fact]
    public void A_spinning_sprite_turns_half_round_in_1_8_seconds_and_a_rotating_thing_turns_about_its_vertical_axis()
    {
        using var t = TestEngine.Create();
        var spinner = new SceneObject("Spinner");
        spinner.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        spinner.AddComponent<SpinningSprite>();
        var coin = new SceneObject("Coin");
        coin.AddComponent<Rotate>();

        // 108 frames are 1.8 seconds, so half a turn means 100 degrees per second. The spinner
        // starts at 10 degrees and must end at 190, which shows that the turn adds to the starting
        // angle.
        t.Frames(108);

        Assert.Equal(190f, spinner.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(180f, coin.Transform.EulerAnglesWorld.Y, 1);
    }

    [Fact]
    public void A_raw_image_scrolls_while_enabled_and_stops_when_disabled()
    {
        using var t = TestEngine.Create();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var obj = new SceneObject("Clouds", canvas.Transform);
        var image = obj.AddComponent<UiTextureImage>()!;
        var scroller = obj.AddComponent<RawImageOffsetTweener>()!;
        scroller.Speed = new Vector2(0.5f, -0.25f);

        t.Frames(60);
        var moved = image.UvRect;
        // One second at 0.5 and -0.25 per second; the one-decimal tolerance absorbs a frame more
        // or less. Z and W hold the rectangle's size, which scrolling must not change.
        Assert.Equal(0.5f, moved.X, 1);
        Assert.Equal(-0.25f, moved.Y, 1);
        Assert.Equal(new Vector2(1f, 1f), new Vector2(moved.Z, moved.W));

        scroller.Enabled = false;
        t.Frames(30);
        // Exact equality is right here, since no write may happen while the component is disabled.
        Assert.Equal(moved, image.UvRect);
        scroller.Enabled = true;
        t.Frames(30);
        Assert.True(image.UvRect.X > moved.X);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void Children_go_to_the_own_parent_or_the_top_level_keeping_their_world_place(bool toOwnParent, bool destroy, bool appFramework)
    {
        using var t = TestEngine.Create();
        var grandparent = new SceneObject("Room");
        var parent = new SceneObject("Box", grandparent.Transform);
        parent.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        var first = new SceneObject("First", parent.Transform);
        var second = new SceneObject("Second", parent.Transform);
        first.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        // The flags are assigned before the build scope closes, so the detach on awake can see
        // them.
        using (Objects.BeginBuild())
        {
            // The app framework and the game framework each have their own detach component; both act the same.
            if (appFramework)
            {
                var detach = parent.AddComponent<KelmCore.KelmCoreDetachChildrenOnAwake>()!;
                (detach.SetParentToOwnParent, detach.DestroyAfterDetach) = (toOwnParent, destroy);
            }
            else
            {
                var detach = parent.AddComponent<DetachChildrenOnAwake>()!;
                (detach.SetParentToOwnParent, detach.DestroyAfterDetach) = (toOwnParent, destroy);
            }
        }

        t.Frames();

        // Null stands for the top level of the scene.
        var expectedParent = toOwnParent ? grandparent.Transform : null;
        Assert.Same(expectedParent, first.Transform.Parent);
        Assert.Same(expectedParent, second.Transform.Parent);
        // The parent's (2, 1, 0) plus the child's local (1, 0, 0); keeping the local position
        // instead would give (1, 0, 0).
        Assert.Equal(new Vector3(3f, 1f, 0f), first.Transform.Position);
        Assert.Equal(destroy, !parent.IsAlive());
    }
}
