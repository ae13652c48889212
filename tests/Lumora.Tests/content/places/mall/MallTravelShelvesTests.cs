/*
 * Plays the mall's travel and gift shelves and the segway with one character, who is dragged,
 * handed things and given animations from the contextual menu. Each test starts with Load, which
 * opens the mall and carries her near the shelf in question. An item is then put in her hand by
 * DropOnHand or ToHand, and Play taps an animation in the menu. The checks poll with RunUntil,
 * since animations and falls take many frames, and each test ends by checking that the engine
 * logged no errors.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The travel and gift shelves and the segway in the mall's food-court wing, each played by Nina.</summary>
public sealed class MallTravelShelvesTests
{
    /// <summary>
    /// Covers getting on, being added a second time, and stepping off. The segway's pictures hang
    /// under the carrier during the ride and must return to the parent they had before it.
    /// </summary>
    [Fact]
    public void Nina_let_go_on_the_segway_carries_its_pictures_on_her_feet_once_and_leaves_them_in_place_when_she_steps_off()
    {
        using var t = Load(MallFoodCourtAndTravelShelves.SEGWAY_X);
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var segway = Objects.FindFirst<LevelCASegwayItemHandler>()!;
        var carrier = segway._boneFollowerObject!;
        var body = segway._staticSegway!;
        // Read before the ride, because the body is moved under the carrier while she rides. The
        // last part of the test compares against it.
        var home = body.Transform.Parent;
        var deck = segway.Transform.Position;
        DragAndRelease(t, nina, () => new Vector2(deck.X, deck.Y + 0.1f), grabHeight: 1f);

        Assert.True(RunUntil(t, () => nina.CAHandlers.Contains(segway), 60), $"Nina on {nina.CurrentDropArea?.SceneObject.Name} at {nina.Position2D}");
        Assert.True(RunUntil(t, () => Track0(nina) == LevelCASegwayItemHandler.LOCKED_ANIMATION, 120), Track0(nina));
        Assert.True(carrier.ActiveInHierarchy);
        Assert.True(body.Transform.IsChildOf(carrier.Transform) && segway._staticSegwayFront!.Transform.IsChildOf(carrier.Transform));
        // Kept in a local so that the second add can be told from the first: this follower must be
        // dead afterwards, while CurrentBoneFollower points to a live one.
        var follower = segway.CurrentBoneFollower!;
        Assert.True(follower.IsAlive());

        // Added again (a second drop on the deck), the ride keeps one follower.
        segway.OnAddedToTarget(nina);
        t.Frames(2);
        Assert.False(follower.IsAlive());
        Assert.True(segway.CurrentBoneFollower.IsAlive());
        // Counts the followers that have the carrier beneath them, so one left over from the first
        // add would show up even if the segway no longer referred to it.
        Assert.Single(Objects.FindAll<BoneFollow>(), f => carrier.Transform.IsChildOf(f.Transform));

        DragAndRelease(t, nina, new Vector2(deck.X + 2f, deck.Y - 0.2f));
        Assert.True(RunUntil(t, () => !nina.CAHandlers.Contains(segway), 60));
        Assert.False(carrier.ActiveInHierarchy);
        Assert.Null(segway.CurrentBoneFollower);
        Assert.Same(home, body.Transform.Parent);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The tape's open state is driven in two ways, by the measuring animation and by a tap, and
    /// both are read from the same handler and reel.
    /// </summary>
    [Fact]
    public void Measuring_pulls_the_tape_out_at_the_first_state_change_and_rolls_it_in_at_the_second_and_a_tap_pulls_it_out()
    {
        using var t = Load(MallFoodCourtAndTravelShelves.TRAVEL_SHELF_X);
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var tape = Item("Measuring Tape");
        var handler = tape.GetComponent<LevelCASpineRulerItemHandler>()!;
        var reel = handler._skeletonAnimation!;
        DropOnHand(t, tape, nina, AvatarHandType.RightHand);
        Play(t, "Measure_Horizontal");

        Assert.True(RunUntil(t, () => handler.IsOpen, 120));
        Assert.Equal(LevelCASpineRulerItemHandler.OPEN, reel.Tracks!.CurrentAnimationName(0));
        // IsOpen turns false before the reel has finished, so the closing idle animation gets a
        // wait of its own.
        Assert.True(RunUntil(t, () => !handler.IsOpen, 120));
        Assert.True(RunUntil(t, () => reel.Tracks.CurrentAnimationName(0) == LevelCASpineRulerItemHandler.CLOSE_IDLE, 120));

        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(tape)), 2);
        Assert.True(handler.IsOpen);
        Assert.Equal(LevelCASpineRulerItemHandler.OPEN, reel.Tracks.CurrentAnimationName(0));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// A tap and a drag both take the suitcase out of her hand, but only the tap leaves the lid
    /// open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_carried_suitcase_is_shut_and_opens_only_when_put_down_by_a_tap(bool isTapped)
    {
        using var t = Load(MallFoodCourtAndTravelShelves.TRAVEL_SHELF_X);
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var suitcase = Item("Suitcase");
        var lid = suitcase.GetComponent<LevelCASuitcaseItemHandler>()!._door!;
        // The lid is opened first so that finding it shut in her hand proves that taking it up
        // closed it.
        lid.ForceOpen();
        DropOnHand(t, suitcase, nina, AvatarHandType.LeftHand);
        Assert.Same(nina, suitcase.InAvatar);
        Assert.False(lid.IsOpen);

        if (isTapped)
        {
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(suitcase)), 2);
        }
        else
        {
            DragAndRelease(t, suitcase, nina.Position2D + new Vector2(1.5f, 0f));
        }

        // The suitcase must be both out of the hand and at rest before the lid is read. The lid is
        // then expected open exactly when isTapped is true.
        Assert.True(RunUntil(t, () => suitcase.InAvatar is null && !suitcase.IsMoving, 120));
        t.Frames(3);
        Assert.Equal(isTapped, lid.IsOpen);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Theory]
    [InlineData("Ring Box", "Opening_The_Box")]
    [InlineData("Travelling Bag", "Pack_The_Bag")]
    public void The_ring_box_and_the_travelling_bag_open_and_shut_again_with_their_animation(string thing, string animation)
    {
        using var t = Load(MallFoodCourtAndTravelShelves.TRAVEL_SHELF_X);
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var item = Item(thing);
        // The two handlers keep their lids in different fields, so each case returns a function
        // that reads the right one. It is called afresh on each poll. An item with another
        // handler, or with none, throws with the thing's name.
        Func<bool> isOpen = item.GetComponent<LevelCAItemHandlerBase>() switch
        {
            LevelCARingBoxItemHandler box => () => box._boxHandler!.IsOpen,
            LevelCATravellingBagItemHandler bag => () => bag._levelDoor!.IsOpen,
            _ => throw new InvalidOperationException(thing),
        };
        DropOnHand(t, item, nina, AvatarHandType.RightHand);
        Assert.False(isOpen());
        Play(t, animation);

        // The waits have to come in this order. The lid starts shut, so waiting for shut first
        // would succeed before the animation had done anything.
        Assert.True(RunUntil(t, isOpen, 200), $"{thing} never opened");
        Assert.True(RunUntil(t, () => !isOpen(), 200), $"{thing} never shut");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Index 1 is the open book and 0 the shut one. Enabled is false while she holds it and true
    /// again once the book has been put down and has stopped moving.
    /// </summary>
    [Fact]
    public void The_goth_book_lies_open_while_held_and_shut_again_answering_taps_once_put_down()
    {
        using var t = Load(MallFoodCourtAndTravelShelves.GIFT_SHELF_X);
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var book = Item("Goth Book");
        var pages = book.GetComponent<LevelToggleableSprite>()!;
        ToHand(t, book, nina, AvatarHandType.RightHand);
        Assert.True(nina.CAHandlers.Contains(book.GetComponent<LevelCAReadingGothBookItemHandler>()!), $"book in {book.InAvatar?.ID}");
        Assert.Equal(1, pages.CurrentIndex);
        Assert.False(pages.Enabled);

        DragAndRelease(t, book, nina.Position2D + new Vector2(1.5f, 0f));
        Assert.True(RunUntil(t, () => book.InAvatar is null && !book.IsMoving, 120));
        Assert.Equal(0, pages.CurrentIndex);
        Assert.True(pages.Enabled);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Dropping_and_ignoring_the_vinyl_lets_it_fall_out_of_the_hand()
    {
        using var t = Load(MallFoodCourtAndTravelShelves.TRAVEL_SHELF_X);
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var vinyl = Item("Vinyl Record");
        ToHand(t, vinyl, nina, AvatarHandType.LeftHand);
        Assert.Same(nina, vinyl.InAvatar);
        Play(t, "Drops_And_Ignores");

        // Leaving the hand and landing are separate events. The second wait is longer because the
        // record still has to fall until some drop area takes it.
        Assert.True(RunUntil(t, () => vinyl.InAvatar is null, 200));
        Assert.True(RunUntil(t, () => vinyl.CurrentDropArea is not null, 600), $"vinyl at {vinyl.Position2D} under {vinyl.Transform.Parent?.SceneObject.Name}, Nina at {nina.Position2D}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Kneeling_with_the_valentine_gift_holds_the_pose_and_taking_the_gift_away_stands_her_up_at_once()
    {
        using var t = Load(MallFoodCourtAndTravelShelves.GIFT_SHELF_X);
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var gift = Item("Valentine Gift");
        DropOnHand(t, gift, nina, AvatarHandType.RightHand);
        Play(t, "Kneel_With_Gift_Start");

        Assert.True(RunUntil(t, () => Track0(nina) == "CA/Gift/Kneel_With_Gift_Loop", 300), Track0(nina));
        // Sixty more frames show that the loop holds and is not just passed through on the way to
        // another pose.
        t.Frames(60);
        Assert.Equal("CA/Gift/Kneel_With_Gift_Loop", Track0(nina));

        DragAndRelease(t, gift, nina.Position2D + new Vector2(1.5f, 0f));
        Assert.Null(gift.InAvatar);
        // There is no wait before this check, so she must have left the pose by the time the drag
        // returns. The text "Gift" is part of the folder name in the pose's path, so any animation
        // from that folder fails it.
        Assert.DoesNotContain("Gift", Track0(nina));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    // Taken off the shelf by the middle of its picture and let go over the hand, as a child aims.
    private static void ToHand(TestEngine t, LevelItem item, LevelCharacter person, AvatarHandType hand) =>
        t.Carry(item, () => PointerGestures.DrawnBone(person, person.InteractionHandler!.GetAreaByType(
            hand == AvatarHandType.RightHand ? LevelCharacterInteractionHandler.AreaType.RightHand : LevelCharacterInteractionHandler.AreaType.LeftHand)));

    /// <summary>
    /// The menu must exist, so an item with animations has to be in her hand before this is called.
    /// The menu is left to settle before the slot is looked up and tapped.
    /// </summary>
    private static void Play(TestEngine t, string animation)
    {
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, animation).Tap();
    }

    /// <summary>
    /// The caller owns the engine returned and disposes it. She is carried to 3 left of focusX
    /// unless she is already within 1 of that spot. With focusX 20 and her at 10, the spot is 17
    /// and the camera goes to 13.5 for the drag, then to 20. At 16.5 she stays where she is.
    /// </summary>
    private static TestEngine Load(float focusX)
    {
        var t = LoadPlace(MallScene.NAME, focusX);

        // Nina walks over to the shelves, carried there as a child would.
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var spot = new Vector2(focusX - 3f, nina.Position2D.Y);
        if (MathF.Abs(spot.X - nina.Position2D.X) > 1f)
        {
            // Halfway between her and the spot, so that the drag's start and end lie equally far
            // from the middle of the view.
            GameCamera.Current!.FocusOnXPosition((spot.X + nina.Position2D.X) / 2f);
            t.Frames(30);
            DragAndRelease(t, nina, () => spot, grabHeight: 1f);
            GameCamera.Current!.FocusOnXPosition(focusX);
            t.Frames(30);
        }

        return t;
    }
}
