/*
 * Loads a shelf with a light ball and then a heavy sack, checking after each drop which area holds
 * the item and whether the lamp is lit. The ball stays on the shelf while the sack is tried, and
 * it must still be there after the game is quit and launched again.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.PetShop;
using Trov.Level;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>The toy shelf over the pet shop's bowl, loaded by the finger from home.</summary>
public sealed class PetShopToyShelfTests
{
    private const float GROUND = PetShopScene.GROUND_TOP;

    [Fact]
    public void The_shelf_takes_the_light_ball_refuses_the_heavy_sack_with_one_blink_of_its_lamp_and_keeps_the_ball_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(PetShopScene.NAME);
            t.ScrollUntilInView(PetShopToyShelf.SHELF_X);
            var shelf = Objects.FindFirst<LevelMaxWeightDropArea>()!;
            var lamp = shelf._levelLight!;
            var ball = Item(PetShopToyShelf.BALL);
            var sack = Item(PetShopToyShelf.SACK);
            var reached = 0;
            // Listens before anything is dropped, so the count covers both the ball and the sack.
            shelf._weightCalculater!._onWeightTargetEvent.AddListener(() => reached++);
            Vector2 OnShelf() => new(PetShopToyShelf.SHELF_X, GROUND + PetShopToyShelf.SHELF_HEIGHT + 0.5f);

            // The ball is carried down to the floor, then back up.
            t.Carry(ball, () => new Vector2(PetShopToyShelf.SHELF_X, GROUND + 0.1f));
            Assert.NotSame(shelf, ball.CurrentDropArea);
            t.Carry(ball, OnShelf);
            Assert.Same(shelf, ball.CurrentDropArea);
            Assert.False(lamp.IsOn);

            // Settles for a single frame, because the lamp is lit only for BLINK_SECONDS and a
            // longer wait could miss it.
            t.Carry(sack, OnShelf, settleFrames: 1);
            Assert.NotSame(shelf, sack.CurrentDropArea);
            Assert.True(lamp.IsOn);
            Assert.True(reached > 0, "the weight target event did not fire");
            // A tenth of a second past the blink, so the lamp has had time to go out.
            game.Seconds(LevelMaxWeightDropArea.BLINK_SECONDS + 0.1f);
            Assert.False(lamp.IsOn);
            Assert.True(game.RunUntil(() => sack.CurrentDropArea is LevelFloorArea, 3f), "the sack did not fall to the floor");
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(PetShopScene.NAME);
            Assert.Same(Objects.FindFirst<LevelMaxWeightDropArea>(), Item(PetShopToyShelf.BALL).CurrentDropArea);
            // The restored ball must not leave the refusal lamp lit.
            Assert.False(Objects.FindFirst<LevelMaxWeightDropArea>()!._levelLight!.IsOn);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
