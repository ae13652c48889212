/*
 * Plays Theo's tools and the twins stroller in the loaded park. Load opens the scene at a given X,
 * StandOn carries Theo onto a named mat, and DropOnHand or a carry puts a thing in his hand; the
 * animation is then picked from the menu or started directly on the item's handler. Where he
 * stands and what he holds decide whether a tool has any effect, so the tests try the wrong state
 * before the right one. Effects come some frames after the animation starts and are therefore
 * polled or waited for.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Lumora.Tests.contextual_animations.hand_held_a_to_ma;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's far right end: Theo trims the hedge with the secateurs, mends the lamp with the wrench, and pushes the twins stroller.</summary>
public sealed class ParkGardenersCornerTests
{
    [Fact]
    public void Theo_with_the_secateurs_at_the_hedge_trims_it_into_the_picked_shape_and_without_them_the_hedge_offers_nothing()
    {
        // The park runs on past the corner: the view is held where Theo's menu, at the bottom left, covers none of it.
        using var t = Load(ParkGardenersCorner.HEDGE_X);
        var theo = Person(ParkGardenersCorner.GARDENER);
        var trimmer = Objects.FindFirst<LevelCASecateursItemHandler>()!;
        var hedge = trimmer._bush!;
        StandOn(t, theo, ParkGardenersCorner.HEDGE_SPOT);
        t.Frames(30);
        // Without the secateurs, either the hedge's handler isn't among Theo's handlers at all or
        // it has no animation to give; both mean an empty offer.
        Assert.True(!theo.CAHandlers.Contains(trimmer) || trimmer.GetAnimations().Count == 0);

        // Theo goes back to his usual place first, so that the secateurs are handed to him away
        // from the hedge and he steps onto the mat already holding them.
        DragAndRelease(t, theo, new Vector2(ParkGardenersCorner.GARDENER_X, ParkScene.GROUND_TOP));
        Hold(t, ParkGardenersCorner.SECATEURS_X - 2f);
        // The target is the middle of his left hand area, passed as a function so that it is
        // worked out when the carry asks for it.
        t.Carry(Item(ParkGardenersCorner.SECATEURS), () => theo.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.LeftHand).GetWorldCenter());
        Hold(t, ParkGardenersCorner.SECATEURS_X - 2f);
        StandOn(t, theo, ParkGardenersCorner.HEDGE_SPOT);
        // Three animations must be on offer before the menu is used; the message tells where Theo
        // ended up if they never come.
        Assert.True(RunUntil(t, () => theo.CAHandlers.Contains(trimmer) && trimmer.GetAnimations().Count == 3, 120), $"on {theo.CurrentDropArea?.SceneObject.Name} at {theo.Position2D}");
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Trim_Bush_Heart").Tap();

        // The hedge begins to show the heart, index 1, while the animation may still be running,
        // so its end is awaited separately below.
        Assert.True(RunUntil(t, () => hedge.CurrentIndex == 1, 300), $"hedge at {hedge.CurrentIndex}");
        Assert.True(RunUntil(t, () => Track0(theo) != "CA/Secateurs/Trim_Bush_Heart", 300));
        // After the trim the tool must be back at rest: its sprite at index 0 and the particles no
        // longer emitting.
        Assert.Equal(0, Item(ParkGardenersCorner.SECATEURS).GetComponent<LevelToggleableSprite>()!.CurrentIndex);
        Assert.False(trimmer._particles!.Emission.Enabled);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_wrench_lights_the_lamp_only_when_tightened_at_its_foot()
    {
        using var t = Load(ParkGardenersCorner.LAMP_X);
        var theo = Person(ParkGardenersCorner.GARDENER);
        var wrench = Item(ParkGardenersCorner.WRENCH);
        var tool = wrench.GetComponent<LevelCAWrenchItemHandler>()!;
        var tighten = tool.GetAnimations().First(c => c.name == LevelCAWrenchItemHandler.TIGHTEN_LOW);
        var glass = Objects.Find("Lamp Glass")!.GetComponent<LevelToggleableSprite>()!;
        // The same tightening is played in three places: where Theo stands at first, on the hedge
        // mat, and on the lamp mat. Only the last may switch the glass from 0 to 1.
        DropOnHand(t, wrench, theo, AvatarHandType.LeftHand);
        theo.PlayContextualAnimation(tool, tighten);
        t.Frames(150);
        // The lamp must stay dark, which can't be polled for, so a fixed 150 frames pass before
        // the check.
        Assert.Equal(0, glass.CurrentIndex);

        StandOn(t, theo, ParkGardenersCorner.HEDGE_SPOT);
        theo.PlayContextualAnimation(tool, tighten);
        t.Frames(150);
        Assert.Equal(0, glass.CurrentIndex);

        StandOn(t, theo, ParkGardenersCorner.LAMP_SPOT);
        // Being let go over the mat isn't enough: the animation waits until Theo's drop area is
        // the mat's top.
        Assert.True(RunUntil(t, () => theo.CurrentDropArea?.SceneObject.Name == ParkGardenersCorner.LAMP_SPOT + " Top", 60));
        theo.PlayContextualAnimation(tool, tighten);
        Assert.True(RunUntil(t, () => glass.CurrentIndex == 1, 200));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Theory]
    [InlineData(1, LevelCAToddlerTwinsStrollerItemHandler.TODDLER_SLEEP, false)]
    [InlineData(2, LevelCAToddlerTwinsStrollerItemHandler.TODDLER_CRY, false)]
    [InlineData(2, LevelCAToddlerTwinsStrollerItemHandler.TODDLER_CRY, true)]
    public void A_toddler_in_the_twins_stroller_reacts_to_the_rocking_unless_taken_out_first(int config, string reaction, bool isTakenOut)
    {
        using var t = Load(ParkGardenersCorner.STROLLER_X);
        var theo = Person(ParkGardenersCorner.GARDENER);
        var stroller = Item(ParkGardenersCorner.STROLLER);
        var handler = stroller.GetComponent<LevelCAToddlerTwinsStrollerItemHandler>()!;
        var twin = Objects.Find(ParkGardenersCorner.TWIN)!.GetComponent<LevelToddler>()!;
        // The seat is read from the handler's right toddler area while the stroller stands still;
        // the drag releases the twin there.
        var seat = handler._rightToddler!.Transform.Position;
        DragAndRelease(t, twin, () => new Vector2(seat.X, seat.Y), 0.8f);
        t.Frames(30);
        Assert.True(twin.Transform.IsChildOf(handler._rightToddler.Transform), $"on {twin.Transform.Parent?.SceneObject.Name} at {twin.Position2D} seat {seat} area {twin.CurrentDropArea?.SceneObject.Name} rest {twin.CurrentRestArea?.SceneObject.Name}");

        // The size is taken before anyone holds the stroller, as the measure for its size while it
        // is pushed.
        var standing = stroller.GetRendererWorldBounds().Size;
        DropOnHand(t, stroller, theo, AvatarHandType.RightHand);
        Assert.Same(theo, stroller.InAvatar);
        StrollerHandlersTests.AssertPushedAtSize(stroller, standing);
        // The config number is an index into the handler's animation list: 1 is paired with the
        // sleeping reaction and 2 with the crying one.
        theo.PlayContextualAnimation(handler, handler.GetAnimations()[config]);
        if (isTakenOut)
        {
            // The twin leaves the seat after the rocking has started but before another frame
            // runs, so the reaction is still ahead.
            twin.Transform.SetParent(null, true);
        }

        t.Frames(40);
        // Two truths are compared: a seated twin must play the reaction, and one taken out must
        // not.
        Assert.Equal(!isTakenOut, twin.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0) == reaction);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    // The seat of a stroller in someone's hands still takes a toddler, who rides in it as the pusher keeps it.
    [Fact]
    public void A_toddler_let_go_over_the_seat_of_the_stroller_theo_pushes_sits_in_it()
    {
        using var t = Load(ParkGardenersCorner.STROLLER_X);
        var theo = Person(ParkGardenersCorner.GARDENER);
        var stroller = Item(ParkGardenersCorner.STROLLER);
        var seat = stroller.GetComponent<LevelCAToddlerTwinsStrollerItemHandler>()!._rightToddler!;
        var twin = Objects.Find(ParkGardenersCorner.TWIN)!.GetComponent<LevelToddler>()!;
        DropOnHand(t, stroller, theo, AvatarHandType.RightHand);
        Assert.Same(theo, stroller.InAvatar);
        t.Frames(30);

        // The seat moves with the stroller in Theo's hands, so its position is given as a function
        // and not as a point fixed beforehand.
        DragAndRelease(t, twin, () => new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y), 0.8f);
        t.Frames(30);
        Assert.True(twin.Transform.IsChildOf(seat.Transform), $"on {twin.Transform.Parent?.SceneObject.Name} at {twin.Position2D}, seat at {seat.Transform.Position}");
        // Hanging under the seat isn't enough; the twin must also name it as its rest area, and
        // Theo must still hold the stroller.
        Assert.Same(seat, twin.CurrentRestArea);
        Assert.Same(theo, stroller.InAvatar);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Centres the view on the given X and lets 30 frames pass, so that screen points are worked
    /// out from a settled camera.
    /// </summary>
    private static void Hold(TestEngine t, float x)
    {
        Trov.GameCamera.Current!.FocusOnXPosition(x);
        t.Frames(30);
    }

    // The person is carried onto the named mat and let go there.
    private static void StandOn(TestEngine t, LevelCharacter person, string mat)
    {
        var spot = Objects.Find(mat)!.Transform.Position;
        DragAndRelease(t, person, () => new Vector2(spot.X, spot.Y + 0.2f), grabHeight: 1f);
    }

    private static TestEngine Load(float focusX) => LoadPlace(ParkScene.NAME, focusX);
}
