/*
 * Carries the chalk to a dotted card, checks that one touch completes the drawing, then quits,
 * relaunches and checks that the card is still complete. The chalk is steered by its tip, and the
 * card's state is read both from its flag and from the sprite it shows. After the relaunch the
 * driver, the engine and the card are all taken anew.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.School;
using Trov;

namespace Lumora.Tests.content.places.school;

public sealed class SchoolHallwaySketchTests
{
    [Fact]
    public void The_chalk_touching_the_dotted_card_draws_the_whole_rocket_which_stays_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var card = Objects.FindFirst<LevelDrawSketchArea>()!;
            GameCamera.Current!.FocusOnXPosition(card.Transform.Position.X);
            t.Frames(2);
            Assert.False(card.IsDrawn);
            // Kept from before the touch, so that the later check can show the picture really
            // changed and that the finished sprite is not simply the dotted one.
            var dots = card._spriteRenderer!.Sprite;

            // Only a touch of the tip at the card's corner, and it is drawn whole.
            var chalk = Objects.Find("Chalk")!.GetComponent<Trov.Level.LevelItem>()!;
            var tipOffset = Objects.Find("Chalk Tip")!.Transform.Position - chalk.Transform.Position;
            var corner = card.Transform.Position + new Vector3(0.35f, -0.45f, 0f);
            // The tip's offset is taken off the corner point, so the tip lands 0.35 right of and
            // 0.45 below the card's position, wherever the chalk's own origin lies.
            t.Carry(chalk, () => new Vector2(corner.X - tipOffset.X, corner.Y - tipOffset.Y), 2);
            Assert.True(card.IsDrawn);
            Assert.Same(card._spriteToDraw, card._spriteRenderer.Sprite);
            Assert.NotSame(dots, card._spriteRenderer.Sprite);
            game.Seconds(0.5f);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var again = Objects.FindFirst<LevelDrawSketchArea>()!;
            Assert.True(again.IsDrawn);
            Assert.Same(again._spriteToDraw, again._spriteRenderer!.Sprite);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
