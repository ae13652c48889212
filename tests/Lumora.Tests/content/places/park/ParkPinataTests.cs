using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.Level.Toys;

namespace Lumora.Tests.content.places.park;

public sealed class ParkPinataTests
{
    [Fact]
    public void Five_hits_of_the_park_sword_break_the_pinata_into_candies()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            GameCameraBase.GetCurrentCamera((Engine.Scenes.Scene?)null)!.FocusOnXPosition(ParkPinata.STAND_X);
            t.Frames(5);
            var pinata = Objects.FindFirst<LevelPinata>()!;
            var sword = Objects.Find("Toy Sword")!.GetComponent<LevelItem>()!;
            var body = pinata._pinataArea!.Transform.Position;
            var grip = sword.Position2D + new Vector2(0f, 0.3f);
            var pointer = grip;
            t.Backend.PointerDown(PointerGestures.ToScreen(pointer));
            t.Frames(2);
            var beside = new Vector2(body.X - 1.5f, body.Y - 0.9f);
            var on = new Vector2(body.X - 0.5f, body.Y - 0.9f);
            Lumora.Tests.game_framework.level.LevelTestScene.MoveFingerTo(t, ref pointer, beside);
            for (var hit = 0; hit < LevelPinata.MAX_HIT_POINTS; hit++)
            {
                Lumora.Tests.game_framework.level.LevelTestScene.MoveFingerTo(t, ref pointer, on);
                Lumora.Tests.game_framework.level.LevelTestScene.MoveFingerTo(t, ref pointer, beside);
                game.Seconds(1.2f);
                Assert.Equal(hit + 1, pinata.Hits);
            }

            t.Backend.PointerUp();
            game.Seconds(1.5f);
            Assert.InRange(Objects.FindAll<LevelItem>().Count(i => i.Name.Contains("Candy", StringComparison.Ordinal)), 3, 5);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
