/*
 * Follows one television through leaving and entering the camera's view, a tap that switches it
 * off, and a pause of the app. The view is changed by moving the main camera, with some frames run
 * after each move so that the player can notice. Each stage starts from the state the last one
 * left, so the order matters.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Video;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.game_framework.level;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects.cameras;

public sealed class LevelVideoPlayerTests
{
    [Fact]
    public void The_television_plays_while_in_view_stops_out_of_it_comes_back_on_and_pauses_with_the_app()
    {
        using var scene = new LevelTestScene(null, () => GirlsLivingRoomTelevision.Build(LevelTestScene.FLOOR_TOP));
        var tv = Objects.FindFirst<LevelVideoPlayer>()!;
        var video = tv._videoPlayer!;
        var camera = Camera.Main!.Transform;
        // Each later position is an offset from this one, so the moves don't add up.
        var home = camera.Position;

        // Out of view first: the set stays dark.
        camera.Position = home + new Vector3(60f, 0f, 0f);
        scene.Test.Frames(5);
        Assert.False(tv.IsOn);

        camera.Position = home + new Vector3(GirlsLivingRoomTelevision.TV_X, 0f, 0f);
        // A longer wait than elsewhere, as this is the first start of the video.
        scene.Test.Frames(30);
        Assert.True(tv.IsOn);
        Assert.True(video.Playing);
        Assert.True(tv._screen!.Enabled);
        Assert.Equal(GirlsLivingRoomTelevision.FRAME_COUNT, video.FrameCount);

        // Switched off by a tap, it comes on again once it has left the view and come back.
        scene.Test.Click(scene.Screen(new Vector2(GirlsLivingRoomTelevision.TV_X, LevelTestScene.FLOOR_TOP + 1.45f)));
        Assert.False(tv.IsOn);
        Assert.False(video.Playing);
        camera.Position = home + new Vector3(60f, 0f, 0f);
        scene.Test.Frames(5);
        camera.Position = home + new Vector3(GirlsLivingRoomTelevision.TV_X, 0f, 0f);
        scene.Test.Frames(5);
        // The tap's "off" does not outlast a trip out of view: no second tap was needed.
        Assert.True(tv.IsOn);

        scene.Test.Engine.Lifecycle.SetPaused(true);
        scene.Test.Frames(2);
        Assert.False(video.Playing);
        scene.Test.Engine.Lifecycle.SetPaused(false);
        scene.Test.Frames(2);
        // Resuming must bring back both the component and the playback.
        Assert.True(video.Enabled);
        Assert.True(video.Playing);
        Assert.Empty(scene.Test.Errors);
    }
}
