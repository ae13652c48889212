/*
 * Brings Rio and one thing of the corner together, then checks that the expected handler type
 * gives an animation to play. The roller is carried to Rio, but for the seats and the board Rio is
 * carried, so the parent checks run in opposite directions. The board and the roller swap pictures
 * during use and get a further check that exactly the right one is shown.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Beach;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.beach;

/// <summary>The fitness corner: Rio carried by the finger onto the stand seats and the balance board, and the foam roller into her hand.</summary>
public sealed class BeachFitnessCornerTests
{
    [Theory]
    [InlineData(BeachFitnessCorner.LEFT_SEAT, typeof(LevelCATerrasseSitAreaHandler))]
    [InlineData(BeachFitnessCorner.RIGHT_SEAT, typeof(LevelCATerrasseSitAreaHandler))]
    [InlineData(BeachFitnessCorner.BOARD_DECK, typeof(LevelCABalanceBoardItemHandler))]
    [InlineData(BeachFitnessCorner.ROLLER_NAME, typeof(LevelCAFoamRollerItemHandler))]
    public void Rio_plays_what_each_thing_of_the_corner_offers(string thingName, Type handlerType)
    {
        using var t = LoadPlace(BeachScene.NAME, BeachFitnessCorner.START + 4f);
        var rio = Person(BeachFitnessCorner.COACH);
        var thing = Objects.Find(thingName)!;
        if (thingName == BeachFitnessCorner.ROLLER_NAME)
        {
            DropOnHand(t, thing.GetComponent<LevelItem>()!, rio, AvatarHandType.RightHand);
            Assert.True(thing.Transform.IsChildOf(rio.Transform), "Rio does not hold the foam roller");
        }
        else if (thingName == BeachFitnessCorner.BOARD_DECK)
        {
            // Read once before the drag, so the aim stays put even if the board moves; the height
            // comes from the ground, not from the deck.
            var x = thing.Transform.Position.X;
            DragAndRelease(t, rio, () => new Vector2(x, BeachScene.GROUND_TOP + 0.3f), grabHeight: 1.2f);
            Assert.True(rio.Transform.IsChildOf(thing.Transform), $"Rio is under {rio.Transform.Parent?.SceneObject.Name}, not on {thingName}");
        }
        else
        {
            // Rio is taken by the middle of the drawn picture here, and the aim, 0.3 above the
            // seat's origin, is worked out anew on each call.
            t.Carry(rio, PointerGestures.DrawnMiddle(rio), () => new Vector2(thing.Transform.Position.X, thing.Transform.Position.Y + 0.3f));
            Assert.True(rio.Transform.IsChildOf(thing.Transform), $"Rio is under {rio.Transform.Parent?.SceneObject.Name}, not on {thingName}");
        }

        PlayFirstAnimationOf(t, rio, handlerType);
        if (thingName == BeachFitnessCorner.BOARD_DECK)
        {
            // The plank rides on her feet; the resting one hides, so one board shows.
            var board = thing.GetComponent<LevelCABalanceBoardItemHandler>()!;
            // A started follower alone is not enough: with its object inactive in the hierarchy,
            // no board would be seen.
            Assert.True(board.IsBoneFollowerStarted && board._boneFollowerObject!.ActiveInHierarchy, "no board under Rio's feet");
            Assert.False(board._staticSkateboard!.ActiveInHierarchy, "the balance board is drawn twice");
        }
        else if (thingName == BeachFitnessCorner.ROLLER_NAME)
        {
            // Checked as a pair: the skin alone could leave two rollers drawn, and the hidden
            // sprite alone could leave none.
            Assert.True(thing.GetComponent<LevelCAFoamRollerItemHandler>()!.IsSkinOn, "the foam roller shows no picture in Rio's hands");
            Assert.False(thing.GetComponent<SpriteView>()!.Enabled, "the foam roller is drawn twice while used");
        }

        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
