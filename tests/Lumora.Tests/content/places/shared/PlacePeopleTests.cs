/*
 * Drives people, held things, seats, the bed and the contextual animation menu end to end in a
 * small furnished room, using simulated pointer input on a test engine. A test loads the room,
 * finds people and things by name, drops or taps something, runs frames until the result shows,
 * and then checks hands, parents, handlers and animation tracks. The room and the menu instance
 * are shared static state of the engine now running, so after a relaunch they must be looked up
 * again. Tests of saving save first, relaunch the engine, and load the same scene on it. The menu
 * helpers lower down wait for motion to end before they touch a slot, and other tests use them
 * too.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.content.places.shared;

public sealed class PlacePeopleTests
{
    /// <summary>
    /// Load registers and loads the room under this one name, on a relaunched engine as well as on
    /// a new one.
    /// </summary>
    private const string TRIAL = "PeopleTrial";
    /// <summary>
    /// The floor height given to the people when the room is built, and the level the drag test
    /// measures the feet against.
    /// </summary>
    private const float GROUND = ParkScene.GROUND_TOP;

    /// <summary>
    /// Covers both ways a hand is chosen: the apple goes to the hand it is dropped over, then the
    /// books must pass over that hand because it is now busy.
    /// </summary>
    [Fact]
    public void An_apple_dropped_on_a_persons_hand_goes_into_the_nearer_free_hand_and_opens_the_menu_with_its_animations()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var apple = Item("Berry Apple");

        // Let go just right of the person, over its right hand.
        DropOnHand(t, apple, tomo, AvatarHandType.RightHand);

        Assert.Equal(ItemOnAvatarType.RightHand, apple.MyItemOnAvatarType);
        // Being held means being a child of the hand's bone follower, so the item moves with the
        // animated hand.
        Assert.Same(tomo.InteractionHandler!.GetHandBoneFollower(AvatarHandType.RightHand)!.Transform, apple.Transform.Parent);
        Assert.True(tomo.InteractionHandler.IsHandFree(AvatarHandType.LeftHand));
        var menu = LevelContextualAnimationMenu.Instance!;
        Assert.Same(tomo, menu.SelectedTarget);
        Assert.True(menu.IsOpen);
        // The comparison is of sequences, so the order of the rows counts as well as their names.
        Assert.Equal(["Tastes_And_Enjoys", "Checks_The_Product", "Drops_And_Picks_Up", "Drops_And_Ignores", "Smells_Something_Good", "Smells_Something_Stinky"],
            Slots(menu).Select(s => s.Config!.name));
        Assert.All(Slots(menu), s => Assert.NotNull(s.Thumb!.Sprite));

        // Books wide enough to touch both hands, a little nearer the busy one, go into the other.
        var books = Item("Lilac Books");
        // The point lies 60% of the way towards the busy right hand, so distance alone would pick
        // the right; ending in the left shows that the busy hand is skipped.
        var hands = tomo.InteractionHandler.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand).GetWorldCenter() * 0.6f
            + tomo.InteractionHandler.GetAreaByType(LevelCharacterInteractionHandler.AreaType.LeftHand).GetWorldCenter() * 0.4f;
        var middle = books.MyGameShape!.GetWorldBounds().Center;
        // The books' position is not the middle of their shape. Taking away the offset between the
        // two puts the middle of the shape, not the position, on the chosen point.
        DragAndRelease(t, books, hands - (new Vector2(middle.X, middle.Y) - books.Position2D));
        Assert.Equal(ItemOnAvatarType.LeftHand, books.MyItemOnAvatarType);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Books wide enough to touch both hands, let go between them: they go into the free hand nearer where they were
    /// let go, so the side the finger leaned to decides, and a busy hand is passed over for the other.
    /// </summary>
    [Theory]
    [InlineData(0.7f, null, ItemOnAvatarType.RightHand)]
    [InlineData(0.3f, null, ItemOnAvatarType.LeftHand)]
    [InlineData(0.6f, AvatarHandType.RightHand, ItemOnAvatarType.LeftHand)]
    [InlineData(0.4f, AvatarHandType.LeftHand, ItemOnAvatarType.RightHand)]
    public void A_thing_let_go_between_both_hands_goes_into_the_nearer_free_one(float towardsRight, AvatarHandType? busy, ItemOnAvatarType expected)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        // Null means both hands are free; otherwise the apple fills the named hand before the
        // books are dragged.
        if (busy is { } hand)
        {
            DropOnHand(t, Item("Berry Apple"), tomo, hand);
            // Guards the setup: if the apple had missed the hand, the busy rows would test nothing
            // but distance.
            Assert.False(tomo.InteractionHandler!.IsHandFree(hand));
        }

        var books = Item("Lilac Books");
        var areas = tomo.InteractionHandler!;
        // Zero is the left hand and one the right. At 0.7 the right is nearer and takes the books;
        // at 0.6 it is still nearer, but in that row it is busy, so the left is expected.
        var between = Vector2.Lerp(areas.GetAreaByType(LevelCharacterInteractionHandler.AreaType.LeftHand).GetWorldCenter(),
            areas.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand).GetWorldCenter(), towardsRight);
        var middle = books.MyGameShape!.GetWorldBounds().Center;
        DragAndRelease(t, books, between - (new Vector2(middle.X, middle.Y) - books.Position2D));

        Assert.Equal(expected, books.MyItemOnAvatarType);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The menu's pictures are found by the rows' thumbnail names: each row of the apple shows its own drawn picture,
    /// and a row whose name has a picture filed under it shows that one.
    /// </summary>
    [Fact]
    public void The_apples_rows_each_show_their_own_picture_and_a_picture_filed_under_a_rows_name_wins()
    {
        using var t = Load();
        var filed = ContentArt.Sprite("test/filed-thumb", 8, 8, c => [Engine.Imaging.VectorShape.Circle(c, 4f, ContentArt.Leaf)])!;
        // The picture is filed before the drop opens the menu, so it is already there when the
        // rows take their thumbnails.
        Engine.Resources.Resources.Register("ContextualAnimationMenu/Character/General/Checks_The_Product", filed);
        var tomo = Person("Tomo");
        DropOnHand(t, Item("Berry Apple"), tomo, AvatarHandType.RightHand);

        var menu = LevelContextualAnimationMenu.Instance!;
        // ToDictionary throws on a repeated key, so this also requires each row's name to be
        // unique.
        var pictures = Slots(menu).ToDictionary(s => s.Config!.name, s => s.Thumb!.Sprite);
        Assert.Same(filed, pictures["Checks_The_Product"]);
        Assert.All(pictures.Values, Assert.NotNull);
        // No two rows may share a sprite: the number of distinct pictures must equal the number of
        // rows.
        Assert.Equal(pictures.Count, pictures.Values.Distinct().Count());
        // Drawing again with the same name, colour and size must give a sprite equal to the one in
        // the row, which ties the row to its own drawing and not just to some picture.
        Assert.Equal(PlaceAnimationPictures.Draw("ContextualAnimationMenu/Character/Edibles/Tastes_And_Enjoys", ContentArt.Coral, PlaceAnimationMenu.THUMB_SIZE),
            pictures["Tastes_And_Enjoys"]);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Runs once from each person's side, comparing the front hair colour with the default and with
    /// the other person's.
    /// </summary>
    [Theory]
    [InlineData("Mira")]
    [InlineData("Tomo")]
    public void Each_person_wears_their_own_hair_once_the_room_has_dressed_them(string name)
    {
        using var t = Load();
        var skins = Person(name).GetComponent<CharacterSpineSkinsManager>()!;

        // The species' default hair is white: the room's people must not wear it, nor each other's.
        Assert.True(skins.TryGetSkinColor((int)Trov.Avatars.Categories.CharacterCategoryType.Hair_Front, out var hair));
        Assert.NotEqual(Color.White, hair.A);
        var other = Person(name == "Mira" ? "Tomo" : "Mira").GetComponent<CharacterSpineSkinsManager>()!;
        Assert.True(other.TryGetSkinColor((int)Trov.Avatars.Categories.CharacterCategoryType.Hair_Front, out var otherHair));
        Assert.NotEqual(otherHair.A, hair.A);
    }

    /// <summary>
    /// Follows one tap through its whole course: the chosen clip starts on track 0, the play type
    /// says so, and both go back to rest by themselves.
    /// </summary>
    [Fact]
    public void A_thumb_plays_its_animation_and_then_the_idle()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        DropOnHand(t, Item("Coral Cup"), tomo, AvatarHandType.RightHand);

        Slot(LevelContextualAnimationMenu.Instance!, "Checks_The_Product").Tap();
        // The tap needs frames to be handled before the track can be read.
        t.Frames(2);

        Assert.Equal("CA/General/Checks_The_Product", Track0(tomo));
        Assert.Equal(CAPlayType.PlayingNormalAnimation, tomo.CurrentCAPlayType);
        // RunUntil reports whether the condition came true within its limit, so an animation that
        // never ends fails the assertion instead of hanging the test.
        Assert.True(RunUntil(t, () => Track0(tomo) == LevelCharacterAnimations.Idle_Stand_1, 600));
        Assert.Equal(CAPlayType.None, tomo.CurrentCAPlayType);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Sets the two kinds of enjoyment side by side: food is destroyed partway through its
    /// animation, while a drink is only disabled for a time and then comes back.
    /// </summary>
    [Fact]
    public void Enjoying_the_apple_eats_it_up_while_the_cup_drunk_from_stays_in_the_hand()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var apple = Item("Berry Apple");
        DropOnHand(t, apple, tomo, AvatarHandType.RightHand);
        Slot(LevelContextualAnimationMenu.Instance!, LevelCAEatableItemHandler.ENJOY).Tap();
        t.Frames(2);

        // It went into the left hand for eating, then flies to the mouth and shrinks away.
        Assert.Equal("CA/Edibles/Tastes_And_Enjoys", Track0(tomo));
        Assert.True(RunUntil(t, () => apple.IsDestroyed, 120));
        // The apple is gone before the clip is over, so the return to the idle is waited for
        // separately.
        Assert.True(RunUntil(t, () => Track0(tomo) == LevelCharacterAnimations.Idle_Stand_1, 600));

        var cup = Item("Coral Cup");
        // The cup goes to the other person, and the drop turns the menu to her, so the next tap
        // plays on Mira and not on Tomo.
        DropOnHand(t, cup, mira, AvatarHandType.RightHand);
        Slot(LevelContextualAnimationMenu.Instance!, LevelCADrinkableItemHandler.ENJOY).Tap();
        t.Frames(2);
        // The held cup is switched off while she drinks; the check after the idle makes sure it is
        // switched on again.
        Assert.False(cup.Enabled);
        Assert.True(RunUntil(t, () => Track0(mira) == LevelCharacterAnimations.Idle_Stand_1, 600));
        t.Frames(60);

        Assert.True(cup.Enabled);
        // The cup was dropped on the right hand, so finding it in the left shows that the drinking
        // animation moved it and left it there.
        Assert.Equal(ItemOnAvatarType.LeftHand, cup.MyItemOnAvatarType);
        Assert.Same(mira.InteractionHandler!.GetHandBoneFollower(AvatarHandType.LeftHand)!.Transform, cup.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Checks the rest poses twice with the same helper, before the save and after the relaunch,
    /// and adds a cup held by the seated person so that sitting and holding are restored together.
    /// </summary>
    [Fact]
    public void A_person_dropped_on_the_chair_sits_and_on_the_bed_lies_down_and_a_relaunch_keeps_them_there()
    {
        // Not a using declaration, because t is assigned again after the relaunch; the finally
        // block disposes the engine t names by then.
        var t = Load();
        try
        {
            DropOnRestArea(t, Person("Tomo"), Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!);
            DropOnRestArea(t, Person("Mira"), Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!);
            AssertSeatedAndLying(Person("Tomo"), Person("Mira"));
            DropOnHand(t, Item("Coral Cup"), Person("Tomo"), AvatarHandType.RightHand);
            Assert.Equal(ItemOnAvatarType.RightHand, Item("Coral Cup").MyItemOnAvatarType);
            // The save has to come before the relaunch, which has only the saved progress to
            // restore from.
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = Load(t.Relaunch());
            AssertSeatedAndLying(Person("Tomo"), Person("Mira"));
            // Stricter than the helper, which accepts either of two lying clips: after a relaunch
            // the sleeping one must be playing.
            Assert.Equal(LevelCharacterAnimations.CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping, Track0(Person("Mira")));
            Assert.Same(Person("Tomo").InteractionHandler!.GetHandBoneFollower(AvatarHandType.RightHand)!.Transform, Item("Coral Cup").Transform.Parent);
            // Being parented to the hand is not enough; the cup's handler must also be back in the
            // person's list, as it is for a thing she or he was given by hand.
            Assert.Contains(Item("Coral Cup").GetComponent<LevelCADrinkableItemHandler>()!, Person("Tomo").CAHandlers);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // A seat's own point for a species and size wins over the default by size; one listed for another species does not.
    [Theory]
    [InlineData(SpineType.Character, true)]
    [InlineData(SpineType.Toddler, false)]
    public void A_seat_with_points_of_its_own_seats_a_person_at_the_point_listed_for_her_species_and_size(SpineType listed, bool atOwnPoint)
    {
        var t = Load();
        try
        {
            var tomo = Person("Tomo");
            var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
            var point = new Vector2(0.1f, 0.2f);
            // The list holds one species with one point, for Tomo's own size, so the species alone
            // decides whether the point applies.
            seat.SceneObject.AddComponent<LevelPositionPerSpineTypeSitAreaHandler>()!._configs =
                [new SpineTypeSitAreaPositionConfig { spineType = listed, configs = [new() { sizeType = tomo.MyCharacterSizeType, position = point }] }];

            DropOnRestArea(t, tomo, seat);

            Assert.Same(seat, tomo.CurrentRestArea);
            // With Character listed the seat's point (0.1, 0.2) is expected; with Toddler listed
            // the entry does not match Tomo and the default for his size is used.
            var expected = atOwnPoint ? point : LevelCharacterInteractionHandler.GetSitPosition(tomo.MyCharacterSizeType);
            // A flipped person sits mirrored, so only X changes sign: 0.1 becomes -0.1 while Y
            // stays 0.2. Both are compared to three decimals.
            Assert.Equal(expected.X * (tomo.IsFlipped ? -1f : 1f), tomo.Transform.LocalPosition.X, 3);
            Assert.Equal(expected.Y, tomo.Transform.LocalPosition.Y, 3);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // A seat on something a being carries takes nobody, unless what carries it keeps its sitters while held.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seat_carried_by_a_person_is_free_only_on_a_thing_that_keeps_its_sitters(bool keepsSitters)
    {
        var t = Load();
        try
        {
            var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
            // The tray is a child of Mira, so once the seat hangs under it the seat has a person
            // among its ancestors.
            var tray = new SceneObject("Tray", Person("Mira").Transform);
            if (keepsSitters)
            {
                // The handler sits on the carried tray, not on the seat, so the seat has to look
                // up its parents to find it.
                tray.AddComponent<LevelAllowAvatarChildrenWhileHeldHandler>();
            }

            seat.Transform.SetParent(tray.Transform);

            Assert.Equal(keepsSitters, seat.IsAvailableForAvatar());
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Saves in the short time when the apple is neither in a hand nor eaten. The running game must
    /// carry on as if nothing happened, while the record must put the apple back in a hand.
    /// </summary>
    [Fact]
    public void A_save_while_the_apple_flies_to_the_mouth_keeps_it_in_the_left_hand_and_the_eating_goes_on()
    {
        var t = Load();
        try
        {
            var apple = Item("Berry Apple");
            DropOnHand(t, apple, Person("Tomo"), AvatarHandType.RightHand);
            Slot(LevelContextualAnimationMenu.Instance!, LevelCAEatableItemHandler.ENJOY).Tap();
            // During the flight the apple is a child of the person and not of a hand follower,
            // which marks the moment to save.
            Assert.True(RunUntil(t, () => apple.Transform.Parent == Person("Tomo").Transform, 60));

            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.True(RunUntil(t, () => apple.IsDestroyed, 60));

            t = Load(t.Relaunch());
            // The apple exists again because the save came before it was destroyed. It is back in
            // the left hand, where eating had moved it, though it was dropped on the right.
            Assert.Same(Person("Tomo").InteractionHandler!.GetHandBoneFollower(AvatarHandType.LeftHand)!.Transform, Item("Berry Apple").Transform.Parent);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Letting go must undo all that holding set up: the hand type, the parent, the handler in the
    /// person's list and the busy hand.
    /// </summary>
    [Fact]
    public void The_drop_cue_of_an_animation_lets_go_of_the_item()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        DropOnHand(t, cup, tomo, AvatarHandType.RightHand);

        Slot(LevelContextualAnimationMenu.Instance!, "Drops_And_Ignores").Tap();

        Assert.True(RunUntil(t, () => cup.MyItemOnAvatarType == ItemOnAvatarType.None, 120));
        // A cup with no parent at all passes too; what is ruled out is a person anywhere above it.
        Assert.Null(cup.Transform.Parent?.SceneObject.GetComponentInParent<LevelCharacter>());
        Assert.DoesNotContain(cup.GetComponent<LevelCADrinkableItemHandler>()!, tomo.CAHandlers);
        // The left hand is the one to check, since the animation moves the cup there as it begins.
        Assert.True(tomo.InteractionHandler!.IsHandFree(AvatarHandType.LeftHand));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Checks how rows are cut into pages and that paging wraps at both ends, using a handler with
    /// more rows than two pages can hold.
    /// </summary>
    [Fact]
    public void Fifteen_animations_fill_pages_of_seven_and_a_swipe_turns_them_round_and_round()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        // The expected pages belong to the cup's two handlers alone, so Tomo's own gestures are
        // taken off before the menu opens.
        Lumora.Tests.contextual_animations.emotes.OwnGestures.Remove(tomo);
        var cup = Item("Coral Cup");
        // Added before the drop, so that it is already on the cup when the menu gathers its
        // handlers.
        cup.SceneObject.AddComponent<FifteenAnimationsHandler>();
        DropOnHand(t, cup, tomo, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        // The handler attached last comes first among equal priorities; each handler starts a page of its own.
        Assert.Equal([7, 7, 1, 6], menu.Pages.Select(p => p.items.Count));
        // Fifteen rows make pages of 7, 7 and 1. The cup's own six rows do not fill up the third
        // page but start the fourth.
        Assert.IsType<FifteenAnimationsHandler>(menu.Pages[0].caHandler);
        // Indexes run on across a handler's pages: the second page starts at 7 and the third holds
        // only 14.
        Assert.Equal(Enumerable.Range(0, 15), menu.Pages.Take(3).SelectMany(p => p.items).Select(c => c.index));

        // A slide to the left goes forward, here from page 0 to 1.
        Swipe(t, menu, -300f);
        Assert.Equal(1, menu.PageIndex);
        Assert.Equal(7, Slots(menu).Count());
        Swipe(t, menu, 300f);
        Swipe(t, menu, 300f);
        // Two slides to the right go from 1 to 0 and then round to the last page, 3; the next
        // slide to the left wraps back to 0.
        Assert.Equal(3, menu.PageIndex);
        Assert.Equal(6, Slots(menu).Count());
        Swipe(t, menu, -300f);
        Assert.Equal(0, menu.PageIndex);

        // A short slide is no swipe.
        Swipe(t, menu, -20f);
        Assert.Equal(0, menu.PageIndex);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// One unbroken drag goes through lifting, walking and standing, and the release adds the
    /// landing; the pointer stays down until the very end.
    /// </summary>
    [Fact]
    public void A_dragged_person_hangs_when_lifted_walks_along_the_floor_stands_when_held_still_and_lands_standing()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var camera = Camera.Main!;
        // The backend takes screen points while the test reckons in world units, so each pointer
        // position is converted as it is sent.
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        var pointer = tomo.Position2D + new Vector2(0f, 1f);
        t.Backend.PointerDown(Screen(pointer));
        t.Frames();
        pointer += new Vector2(0f, 1.5f);
        t.Backend.PointerMove(Screen(pointer));
        t.Frames(10);
        Assert.Equal(LevelCharacterAnimations.Lift_Idle, Track0(tomo));

        // Down, slanting, until the feet are in the floor (straight down over it would be a plain lift), then sideways:
        // walking; held still: standing.
        while (tomo.Position2D.Y > GROUND - 0.2f)
        {
            pointer += new Vector2(0.12f, -0.05f);
            t.Backend.PointerMove(Screen(pointer));
            t.Frames();
        }

        // Twenty steps of 0.15 carry the pointer 3 units sideways, one step a frame, so the person
        // is still moving when the walk is checked.
        for (var i = 0; i < 20; i++)
        {
            pointer += new Vector2(0.15f, 0f);
            t.Backend.PointerMove(Screen(pointer));
            t.Frames();
        }

        Assert.Equal(LevelCharacterAnimator.MovementType.Walk, tomo.Animator!.GetMovementType());
        Assert.Equal(LevelCharacterAnimations.Movement_Cycles_Walk, Track0(tomo));
        // The pointer is still down but sends no moves, which is what turns the walk into
        // standing.
        t.Frames(30);
        Assert.Equal(LevelCharacterAnimator.MovementType.Stand, tomo.Animator.GetMovementType());
        Assert.Equal(LevelCharacterAnimations.Idle_Stand_1, Track0(tomo));

        t.Backend.PointerUp();
        t.Frames(2);
        Assert.True(RunUntil(t, () => !tomo.IsMoving, 300));
        // Right after the landing either the end of the lift or the idle may be playing, so both
        // are accepted here; the next wait insists on the idle.
        Assert.Contains(Track0(tomo), new[] { LevelCharacterAnimations.Lift_End_Stand, LevelCharacterAnimations.Idle_Stand_1 });
        Assert.True(RunUntil(t, () => Track0(tomo) == LevelCharacterAnimations.Idle_Stand_1, 300));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Takes the bed's handler through its states: lying, falling asleep, asleep, then sitting up.
    /// In each state the rows on offer must be those that lead on from it.
    /// </summary>
    [Fact]
    public void Falling_asleep_in_bed_closes_the_menu_offers_the_sleep_animations_and_waking_leaves_the_person_sitting_up()
    {
        using var t = Load();
        var mira = Person("Mira");
        var bed = Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!;
        DropOnRestArea(t, mira, bed);
        var place = bed._places[0].SceneObject.GetComponent<LevelCADefaultSleepAreaHandler>()!;
        // The handler belongs to the bed's first place, not to the mattress, and its rows can be
        // tapped only once it has joined the person's handlers.
        Assert.True(RunUntil(t, () => mira.CAHandlers.Contains(place), 120));
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, LevelCADefaultSleepAreaHandler.FALLING_ASLEEP).Tap();
        t.Frames(2);
        Assert.Equal("CA/Bed_Laying/Falling_Asleep", Track0(mira));
        // She is disabled and the menu closed while the fall plays; both must come back once she
        // sleeps.
        Assert.False(mira.Enabled);
        Assert.False(menu.IsOpen);

        Assert.True(RunUntil(t, () => place.CurrentAnimationState == LevelCADefaultSleepAreaHandler.AnimationState.Sleep, 300));
        Assert.True(mira.Enabled);
        Assert.Equal(["Sleeping_Funny_Pose", "Sleping_Good_Dream", "Wake_Up_Nightmare", "Wake_Up_Stretch"], place.GetAnimations().Select(c => c.name));
        Assert.True(place.IsSingleCAInMenu());

        // Nothing is tapped to bring the menu back: it has to open by itself with the waking rows.
        Assert.True(RunUntil(t, () => menu.IsOpen && Slots(menu).Any(s => s.Config!.name == "Wake_Up_Stretch"), 300));
        Settle(t, menu);
        Slot(menu, "Wake_Up_Stretch").Tap();
        Assert.True(RunUntil(t, () => place.CurrentAnimationState == LevelCADefaultSleepAreaHandler.AnimationState.Sit, 300));
        // The sitting pose is held on the special track, so reading track 0 would not show it.
        Assert.Equal(LevelCADefaultSleepAreaHandler.FORCED_TO_SIT_ON_BED, mira.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(LevelCAHandlerBase.SPECIAL_TRACK));
        Assert.Equal([LevelCADefaultSleepAreaHandler.LAYING_DOWN], place.GetAnimations().Select(c => c.name));
        Assert.False(place.IsSingleCAInMenu());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Catches a save in the middle of a transition: the relaunch must neither skip to sleep nor
    /// stay stuck, but play the fall again and finish it.
    /// </summary>
    [Fact]
    public void A_save_while_falling_asleep_replays_the_fall_after_a_relaunch_and_then_the_person_sleeps()
    {
        var t = Load();
        try
        {
            var bed = Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!;
            DropOnRestArea(t, Person("Mira"), bed);
            Settle(t, LevelContextualAnimationMenu.Instance!);
            Slot(LevelContextualAnimationMenu.Instance!, LevelCADefaultSleepAreaHandler.FALLING_ASLEEP).Tap();
            // Two frames are enough for the fall to begin and far too few for it to end, so the
            // save lands inside it.
            t.Frames(2);
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            // The handler is looked up anew, since the one from before belongs to the room that
            // was left.
            var place = Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!._places[0].SceneObject.GetComponent<LevelCADefaultSleepAreaHandler>()!;
            Assert.Equal("CA/Bed_Laying/Falling_Asleep", Track0(Person("Mira")));
            Assert.True(place.IsInTransitionAnimation);
            Assert.True(RunUntil(t, () => place.CurrentAnimationState == LevelCADefaultSleepAreaHandler.AnimationState.Sleep, 300));
            Assert.False(place.IsInTransitionAnimation);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Finds the furniture itself at each call, so it serves before and after a relaunch alike. It
    /// checks the rest area, the parent and the clip for both people, and for the seated one also
    /// the offset.
    /// </summary>
    private static void AssertSeatedAndLying(LevelCharacter seated, LevelCharacter lying)
    {
        var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
        Assert.Same(seat, seated.CurrentRestArea);
        Assert.Same(seat.Transform, seated.Transform.Parent);
        var expected = LevelCharacterInteractionHandler.GetSitPosition(seated.MyCharacterSizeType);
        Assert.Equal(expected.X * (seated.IsFlipped ? -1f : 1f), seated.Transform.LocalPosition.X, 3);
        Assert.Equal(expected.Y, seated.Transform.LocalPosition.Y, 3);
        Assert.Equal(LevelCharacterAnimations.Sit_On_Chair_Idle, Track0(seated));

        var bed = Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!;
        Assert.Same(bed, lying.CurrentRestArea);
        Assert.Same(bed._places[0], lying.Transform.Parent);
        // Shortly after lying down the first clip may still be playing, and later the sleeping
        // one, so either will do.
        Assert.Contains(Track0(lying), new[] { LevelCharacterAnimations.Lay_Down_In_Bed_Left_Side, LevelCharacterAnimations.CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping });
    }

    /// <summary>A slide across the panel, starting on its first thumbnail.</summary>
    internal static void Swipe(TestEngine t, LevelContextualAnimationMenu menu, float dx)
    {
        Settle(t, menu);
        // The start is measured only after the menu has settled, because the first thumbnail moves
        // with the panel.
        var start = StartupDriver.CenterOf(menu.AnimationItems[0].SceneObject);
        t.Backend.PointerDown(start);
        t.Frames();
        // The slide is cut into ten equal moves, one a frame: for -300 each is -30, and the last
        // lands exactly on the full distance.
        for (var i = 1; i <= 10; i++)
        {
            t.Backend.PointerMove(start + new Vector2(dx * i / 10f, 0f));
            t.Frames();
        }

        t.Backend.PointerUp();
        t.Frames(2);
        // Waits for the page to finish turning, so callers can read the page index and slots
        // straight away.
        Settle(t, menu);
    }

    /// <summary>Runs until the menu's motion (the first-time page hint included) is over and its slots take taps.</summary>
    internal static void Settle(TestEngine t, LevelContextualAnimationMenu menu)
    {
        // These frames run before anything is asked, since a motion about to start could let the
        // condition below hold too early.
        t.Frames(45);
        // All is true of an empty set, so this does not prove that there are slots; a caller that
        // needs one finds out through Slot.
        Assert.True(RunUntil(t, () => menu.IsInteractable && !menu.IsPanelAnimationInProgress && Slots(menu).All(s => s.IsInteractable), 120));
    }

    /// <summary>
    /// Without an engine it makes a new one; given a relaunched engine it loads the room there,
    /// which is how the saving tests come back.
    /// </summary>
    private static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        // The scene must be registered before it is loaded, and again on a relaunched engine.
        t.Engine.Scenes.Register(TRIAL, _ => BuildTrial());
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    /// <summary>
    /// Runs at each load of the scene: the furniture trial is built first, then the people with a
    /// canvas for their interface.
    /// </summary>
    private static void BuildTrial()
    {
        PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
        PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
    }

    /// <summary>
    /// The name of the clip on the main track, or null if the track has none; the skeleton and its
    /// tracks must already exist.
    /// </summary>
    internal static string? Track0(LevelCharacter person) => person.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0);

    /// <summary>
    /// The menu's list also holds items that are switched off, so only active ones count as rows.
    /// The query runs anew each time it is read and follows the page now showing.
    /// </summary>
    internal static IEnumerable<LevelContextualAnimationItem> Slots(LevelContextualAnimationMenu menu) => menu.AnimationItems.Where(s => s.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Single throws when no active row, or more than one, has the name, so a missing row fails
    /// here and not at a later check. Only the page now showing is searched.
    /// </summary>
    internal static LevelContextualAnimationItem Slot(LevelContextualAnimationMenu menu, string config) => Slots(menu).Single(s => s.Config?.name == config);

    /// <summary>
    /// Gives the cup enough extra rows to spill over pages; the paging test only counts them and
    /// never plays one.
    /// </summary>
    private sealed class FifteenAnimationsHandler : LevelCAItemHandlerBase
    {
        /// <summary>
        /// The names count from 1 to 15, while the indexes the paging test reads run from 0 to 14.
        /// </summary>
        private readonly List<LevelCAConfig> _configs = Enumerable.Range(1, 15).Select(i => new LevelCAConfig($"Animation_{i}", 1)).ToList();

        public override List<LevelCAConfig> GetAnimations() => _configs;

        public override string GetFolderName() => "General";

        public override SpineType GetSpineType() => SpineType.Character;
    }
}
