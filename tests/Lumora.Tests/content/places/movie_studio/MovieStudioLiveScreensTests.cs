/*
 * Checks the studio's live pictures: the old camera feeding the big screen, the tablet's own
 * capture, and the picture of the studio kept on leaving. The first test compares texture objects
 * and the list of textures drawn in the last render to learn what a capture contains, then drags
 * items to see whether the capture follows. The second leaves the studio, reads the written PNG
 * and compares it with the sprite shown in the wall frame on the next visit.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.MovieStudio;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.movie_studio;

public sealed class MovieStudioLiveScreensTests
{
    [Fact]
    public void The_big_screen_shows_the_old_camera_live_in_grey_and_the_carried_tablet_never_films_itself()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(MovieStudioScene.NAME);
        var view = Camera.Main!.Transform;
        // Only X is replaced, so the view keeps its height and depth while it jumps to the stage.
        view.Position = view.Position with { X = MovieStudioLiveScreens.STAGE_X + 1f };
        game.Seconds(0.3f);

        var oldCamera = TestKit.Item(MovieStudioLiveScreens.LIVE_CAMERA);
        var capture = oldCamera.GetComponent<LevelScreenCaptureCameraItemHandler>()!;
        var screen = Objects.FindFirst<LevelScreenCapturePDPrefabCameraItemHandler>()!;
        Assert.Same(capture, screen.Connected);
        // The same texture object on both sides proves the screen draws the camera's render target
        // directly, not a copy that would go stale.
        Assert.Same(capture.CaptureCamera!.Target!.Texture, screen._preview!.OwnMaterial().GetTexture(LevelScreenCaptureHandler.MAIN_TEXTURE));
        Assert.True(capture.CaptureCamera.Enabled);
        Assert.Equal(GameShaders.CAPTURE_PASS_GREY, capture.CaptureCamera.PostPass!.Shader.Name);

        // The stage, filmed: its flower is in the picture, the screen on the wall is not.
        Assert.NotNull(capture.CreateTextureFromCapture());
        // LastRender is read after a capture has been taken, and its textures stand for what was
        // drawn into the picture.
        var textures = capture.CaptureCamera.LastRender.Select(c => c.Texture).ToList();
        Assert.Contains(Objects.Find("Little Stage")!.GetComponent<SpriteView>()!.Sprite!.Texture, textures);
        // The render target missing from its own draw list shows that the screen displaying it was
        // not filmed.
        Assert.DoesNotContain(capture.CaptureCamera.Target.Texture, textures);
        Assert.Equal(TrovConstants.Layers.LevelMirror, screen._preview.SceneObject.Layer);

        // The camera carried a little to the left films from where it now stands.
        var lensBefore = capture.CaptureCamera.Transform.Position.X;
        var cameraBefore = oldCamera.Position2D.X;
        TestKit.DragAndRelease(t, oldCamera, oldCamera.Position2D - new Vector2(1f, 0f));
        game.Seconds(0.5f);
        // The drag asks for one unit; requiring at least half of it ensures that the next check
        // compares a real movement and not zero with zero.
        Assert.True(oldCamera.Position2D.X < cameraBefore - 0.5f, $"the camera stands at {oldCamera.Position2D}");
        // The lens must shift by the distance the item actually moved. If the item goes from 5 to
        // 4.1, the lens X must drop by 0.9, compared to two decimals.
        Assert.Equal(lensBefore + (oldCamera.Position2D.X - cameraBefore), capture.CaptureCamera.Transform.Position.X, 2);

        var tablet = TestKit.Item(MovieStudioLiveScreens.TABLET);
        var tabletCapture = tablet.GetComponent<LevelScreenCaptureItemHandler>()!;
        Assert.False(tabletCapture.IsVisibleForCapture);
        TestKit.DragAndRelease(t, tablet, tablet.Position2D + new Vector2(1.5f, 0f));
        game.Seconds(0.5f);
        // Checked again after the drag, because being picked up and released must not make the
        // tablet visible to its own capture.
        Assert.False(tabletCapture.IsVisibleForCapture);
        Assert.Equal(TrovConstants.Layers.LevelMirror, tabletCapture._preview!.SceneObject.Layer);
        Assert.NotNull(tabletCapture.CreateTextureFromCapture());
        Assert.DoesNotContain(tablet.GetComponent<SpriteView>()!.Sprite!.Texture, tabletCapture.CaptureCamera!.LastRender.Select(c => c.Texture));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Leaving_the_studio_keeps_a_picture_of_it_and_the_frame_on_the_wall_shows_it_on_the_next_visit()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(MovieStudioScene.NAME);
        // The frame starts without a sprite, so the one found on the second visit must come from
        // leaving the studio.
        Assert.Null(Objects.Find("Studio Picture Photo")!.GetComponent<SpriteView>()!.Sprite);

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != MovieStudioScene.NAME, 5f));
        var name = LevelScreenshotManager.TextureName(GameSceneManager.GetSceneIdFromSceneName(MovieStudioScene.NAME)) + ".png";
        // The search covers the whole data folder and Single also rejects a second copy stored
        // elsewhere.
        var file = Assert.Single(Directory.GetFiles(t.DataFolder, name, SearchOption.AllDirectories));
        var picture = Texture2D.FromPng(File.ReadAllBytes(file), "shot")!;
        // The casts cut off the fraction: 2000 / 4.171 is about 479.5 and 1024 / 4.171 about
        // 245.5, so the picture is 479 by 245 pixels.
        Assert.Equal(((int)(20f * 100f / 4.171f), (int)(10.24f * 100f / 4.171f)), (picture.Width, picture.Height));

        game.EnterFromMap(MovieStudioScene.NAME);
        var shown = Objects.Find("Studio Picture Photo")!.GetComponent<SpriteView>()!.Sprite;
        Assert.NotNull(shown);
        Assert.Equal((picture.Width, picture.Height), (shown!.Texture.Width, shown.Texture.Height));
        Assert.Empty(game.Errors);
    }
}
