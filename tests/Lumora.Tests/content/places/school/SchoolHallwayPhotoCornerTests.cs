using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.School;
using Trov.SceneObjects.GreenScreen;

namespace Lumora.Tests.content.places.school;

public sealed class SchoolHallwayPhotoCornerTests
{
    [Fact]
    public void The_arrows_and_pictures_switch_the_green_screen_the_one_on_show_lit_and_a_relaunch_shows_it_again()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var camera = Camera.Main!.Transform;
            camera.Position = camera.Position with { X = SchoolHallwayPhotoCorner.SCREEN_X };
            game.Seconds(0.2f);
            var screen = Objects.FindFirst<LevelGreenScreenSpriteRenderer>()!;
            Assert.Equal(0, screen.CurrentIndex);
            Assert.Equal(SchoolHallwayPhotoCorner.SCREEN_HEIGHT, screen.SpriteRenderer!.Sprite!.WorldSize.Y, 1);
            AssertLit("Beach");

            TapWorld(game, Objects.Find("Next Backdrop")!.Transform.Position);
            Assert.Equal(1, screen.CurrentIndex);
            AssertLit("Space");
            TapWorld(game, Objects.Find("Previous Backdrop")!.Transform.Position);
            TapWorld(game, Objects.Find("Previous Backdrop")!.Transform.Position);
            Assert.Equal(2, screen.CurrentIndex);
            TapWorld(game, Objects.Find("Space Tile")!.Transform.Position);
            Assert.Equal(1, screen.CurrentIndex);
            AssertLit("Space");
            Assert.Empty(game.Errors);

            game.Tap("Back");
            Assert.True(game.RunUntil(() => game.ActiveScene != SchoolHallwayScene.NAME));
            game.Seconds(0.5f);
            var next = StartupDriver.LaunchAfterKill(game);
            t = next.T;
            next.EnterFromMap(SchoolHallwayScene.NAME);
            Assert.Equal(1, Objects.FindFirst<LevelGreenScreenSpriteRenderer>()!.CurrentIndex);
            AssertLit("Space");
            Assert.Empty(next.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static void AssertLit(string label)
    {
        foreach (var other in SchoolHallwayPhotoCorner.Labels)
        {
            var alpha = Objects.Find(other + " Tile")!.GetComponent<SpriteView>()!.Color.A;
            Assert.Equal(other == label ? 1f : SchoolHallwayPhotoCorner.DIM_ALPHA, alpha, 3);
        }
    }

    private static void TapWorld(StartupDriver game, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        game.Tap(new Vector2(screen.X, screen.Y));
    }
}
