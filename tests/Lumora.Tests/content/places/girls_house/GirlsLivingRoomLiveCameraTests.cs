/*
 * Checks that the room's video camera films the stage and that its live picture is shown on the
 * separate screen. The single test first verifies the wiring between capture and screen, then
 * compares the textures the lens drew before and after a toy is carried onto the stage, and at
 * last scrolls away to see the lens switched off. Filmed reads the lens's last render, so a
 * capture is taken before each use.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomLiveCameraTests
{
    [Fact]
    public void A_toy_carried_onto_the_stage_is_in_the_video_cameras_live_picture_on_the_screen_above_the_stairs()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var view = Camera.Main!.Transform;
        // Halfway between the two, so neither is favoured; scrolled far from both, the lens would
        // be off and the checks below would fail.
        view.Position = view.Position with { X = (GirlsLivingRoomLiveCamera.CAMERA_X + GirlsLivingRoomLiveCamera.SCREEN_X) / 2f };
        game.Seconds(0.3f);

        var camera = TestKit.Item(GirlsLivingRoomLiveCamera.CAMERA);
        var capture = camera.GetComponent<LevelScreenCaptureCameraItemHandler>()!;
        var screen = Objects.Find(GirlsLivingRoomLiveCamera.SCREEN)!.GetComponent<LevelScreenCapturePDPrefabCameraItemHandler>()!;
        var lens = capture.CaptureCamera!;
        Assert.Same(capture, screen.Connected);
        Assert.Same(lens.Target!.Texture, screen._preview!.OwnMaterial().GetTexture(LevelScreenCaptureHandler.MAIN_TEXTURE));
        Assert.True(lens.Enabled);
        Assert.Null(lens.PostPass);
        Assert.Equal(TrovConstants.Layers.LevelMirror, screen._preview.SceneObject.Layer);

        var toy = TestKit.Item("Air Pump");
        var toyTexture = toy.GetComponent<SpriteView>()!.Sprite!.Texture;
        Assert.NotNull(capture.CreateTextureFromCapture());
        // The baseline: without it, finding the toy's texture later would not prove that the
        // carrying put it there.
        Assert.DoesNotContain(toyTexture, Filmed(lens));

        TestKit.DragAndRelease(t, toy, new Vector2(GirlsLivingRoomStage.STAGE_X, GirlsLivingRoomScene.GROUND_TOP + 0.3f));
        game.Seconds(0.5f);
        Assert.InRange(toy.Position2D.X, GirlsLivingRoomStage.STAGE_X - 1f, GirlsLivingRoomStage.STAGE_X + 1f);
        Assert.NotNull(capture.CreateTextureFromCapture());
        var filmed = Filmed(lens);
        Assert.Contains(toyTexture, filmed);
        Assert.Contains(Objects.Find("Stage")!.GetComponent<SpriteView>()!.Sprite!.Texture, filmed);
        // The lens must not draw its own output, or the picture would contain itself.
        Assert.DoesNotContain(lens.Target.Texture, filmed);

        // Scrolled away from both, the lens stops filming.
        Trov.GameCamera.Current!.FocusOnXPosition(GirlsLivingRoomScene.SOFA_X - 6f);
        game.Seconds(0.3f);
        Assert.True(Camera.Main.Transform.Position.X < GirlsLivingRoomScene.SOFA_X, $"the view stands at {Camera.Main.Transform.Position}");
        Assert.False(lens.Enabled);
        Assert.Empty(game.Errors);
    }

    private static List<Texture2D?> Filmed(Camera lens) => lens.LastRender.Select(c => c.Texture).ToList();
}
