/*
 * Tests the placing corner's bins, window shelf, hook, stand and elevator cabin, and the people
 * who pair up or hold a shaker. Load opens a trial scene filled by the builder it is given, or by
 * BuildTrial when none is given. Most gestures go through DragByMiddleAndRelease, which turns a
 * wanted resting place for a thing into a path for the finger, and Screen converts world points
 * for the pointer. Tests then compare both sides of a link, the thing and the place or person that
 * holds it.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.modern_house;

public sealed class PlacingCornerTests
{
    private const string TRIAL = "PlacingTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    [Fact]
    public void A_bottle_dropped_over_the_bin_vanishes_and_a_tap_on_the_bin_gives_it_back()
    {
        using var t = Load();
        var bottle = Item("Leaf Bottle");
        var bin = Objects.Find("Bin Opening")!.GetComponent<LevelKillArea>()!;

        // Let go over the opening; the bin puffs as the bottle has gone in.
        var puff = ((Game.Level.LevelKillAreaWithParticles)bin)._particleSystem!;
        // The settling time is kept short so that the puff is still playing when it is checked; 60
        // frames later it must have ended.
        t.Carry(bottle, () => new Vector2(PlacingCorner.BIN_X, GROUND + 1.7f), settleFrames: 25);
        // The bin keeps the bottle in its list, switched off and not destroyed, which is what
        // allows a tap to give it back.
        Assert.Equal([bottle], bin.ItemsToDestroy);
        Assert.False(bottle.SceneObject.ActiveSelf);
        Assert.True(puff.Playing, "no puff as the bottle went in");
        t.Frames(60);
        Assert.False(puff.Playing);
        // The tap lands on the bin's body, 0.5 units above the floor, well below the opening at
        // 1.7 where the bottle was let go.
        Tap(t, new Vector2(PlacingCorner.BIN_X, GROUND + 0.5f));
        Assert.True(puff.Playing, "no puff as the bottle came out");
        t.Frames(120);
        Assert.True(bottle.SceneObject.ActiveSelf);
        Assert.Empty(bin.ItemsToDestroy);
        Assert.Empty(t.Errors);
    }

    /// <summary>The green caddy swallows what people eat and lets everything else fall beside it.</summary>
    [Theory]
    [InlineData("Berry Apple", true)]
    [InlineData("Leaf Bottle", false)]
    [InlineData("Lemon Ball", false)]
    public void The_food_bin_swallows_food_and_refuses_anything_else(string itemName, bool swallowed)
    {
        using var t = Load();
        var item = Item(itemName);
        var foodBin = Objects.Find("Food Bin Opening")!.GetComponent<LevelSingleItemFoodOnlyKillArea>()!;

        // Put down in front of the bins first, where the finger can reach it.
        item.Transform.SetParent(null, keepWorldPose: true);
        item.Transform.Position = new Vector3(PlacingCorner.FOOD_BIN_X - 1.5f, GROUND, 0f);
        t.Frames(2);
        DragByMiddleAndRelease(t, item, new Vector2(PlacingCorner.FOOD_BIN_X, GROUND + 1.5f));
        t.Frames(60);

        // The two checks mirror each other: a swallowed thing is listed and switched off, a
        // refused one is unlisted and still active.
        Assert.Equal(swallowed, foodBin.ItemsToDestroy.Contains(item));
        Assert.Equal(!swallowed, item.SceneObject.ActiveSelf);
        // The other bin must stay empty too, so a refused bottle has not slipped into the
        // neighbouring opening.
        Assert.Empty(Objects.Find("Bin Opening")!.GetComponent<LevelKillArea>()!.ItemsToDestroy);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_window_shelf_takes_its_little_window_back_and_lets_a_bottle_fall_past_it()
    {
        // The shelf is not part of the usual trial scene, so this builder adds it after the room.
        using var t = Load(() =>
        {
            BuildTrial();
            WindowShelf.Build(GROUND);
        });
        var pane = Item("Little Window");
        var bottle = Item("Leaf Bottle");
        var top = Objects.Find("Window Shelf Top")!.GetComponent<LevelSingleItemDropArea>()!;
        // Let go 0.1 units above the board, so the thing comes down onto it.
        var onShelf = new Vector2(WindowShelf.SHELF_X, GROUND + WindowShelf.SHELF_HEIGHT + 0.1f);
        Assert.Same(top.Transform, pane.Transform.Parent);
        // The list is static and shared by whatever registers in it; exactly one entry means that
        // only this shelf's area is registered.
        Assert.Single(LevelWindowOnlyObjectWallArea.List);

        DragByMiddleAndRelease(t, pane, new Vector2(WindowShelf.SHELF_X - 1.5f, GROUND + 0.1f));
        t.Frames(60);
        Assert.NotSame(top.Transform, pane.Transform.Parent);

        // The shelf is empty by now, so the bottle is refused for what it is and not because the
        // place is taken.
        DragByMiddleAndRelease(t, bottle, onShelf);
        t.Frames(60);
        Assert.NotSame(top.Transform, bottle.Transform.Parent);
        // Being more than one unit below the release point shows that it really fell, not merely
        // that it has another parent.
        Assert.True(bottle.Transform.Position.Y < onShelf.Y - 1f, "the bottle falls past the shelf");

        DragByMiddleAndRelease(t, pane, onShelf);
        t.Frames(60);
        Assert.Same(top.Transform, pane.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_bag_taken_off_the_hook_falls_and_put_back_on_it_hangs_there_again()
    {
        using var t = Load();
        var bag = Item("Berry Bag");
        var hook = Objects.Find("Hook Peg")!.GetComponent<LevelHangArea>()!;
        // The hook stores the bag's hang handler, not the bag, so the handler is what gets
        // compared.
        Assert.Same(bag.GetComponent<LevelHangHandler>(), hook.CurrentItem);

        DragByMiddleAndRelease(t, bag, new Vector2(PlacingCorner.HOOK_X + 2.5f, GROUND + 1f));
        Assert.Null(hook.CurrentItem);
        Assert.False(hook.HasItemsOnSelf());

        var hangPoint = bag.GetComponent<LevelHangHandler>()!.HangPoint;
        // HangPoint is the offset from the bag's origin to the spot that hangs, so subtracting it
        // gives the origin's target. With the hook at height 2 and a hang point of 0.5, the origin
        // must go to 1.5.
        DragByMiddleAndRelease(t, bag, hook.GetHangPosition() - hangPoint);
        Assert.Same(bag.GetComponent<LevelHangHandler>(), hook.CurrentItem);
        Assert.Same(hook.Transform, bag.Transform.Parent);
        // The whole number 3 is a precision in decimal places, not a tolerance of three units.
        Assert.Equal(hook.GetHangPosition().Y, bag.Position2D.Y + hangPoint.Y, 3);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_stand_takes_one_thing_and_a_second_falls_to_the_floor()
    {
        using var t = Load();
        var top = Objects.Find("Stand Top")!.GetComponent<LevelSingleItemDropArea>()!;
        var standTop = new Vector2(PlacingCorner.STAND_X, GROUND + PlacingCorner.STAND_HEIGHT + 0.2f);

        // The order matters: the first bottle fills the stand's only place, so the second one has
        // to be turned away.
        DragByMiddleAndRelease(t, Item("Sky Bottle"), standTop);
        DragByMiddleAndRelease(t, Item("Leaf Bottle"), standTop);

        Assert.Same(top, Item("Sky Bottle").CurrentDropArea);
        Assert.Equal(ItemOrientationType.Stand, Item("Sky Bottle").OrientationHandler!.CurrentOrientationType);
        // IsType asks for this exact class, so a bottle held by another kind of area fails here.
        Assert.IsType<LevelFloorArea>(Item("Leaf Bottle").CurrentDropArea);
    }

    [Fact]
    public void Tomo_put_down_beside_Mira_pairs_them_a_thumb_plays_their_high_five_and_picking_Tomo_up_ends_it()
    {
        using var t = Load(BuildPeopleTrial);
        var mira = Objects.Find("Mira")!.GetComponent<LevelCharacter>()!;
        var tomo = Objects.Find("Tomo")!.GetComponent<LevelCharacter>()!;
        var area = Objects.Find("Mira Pair Area")!.GetComponent<LevelCharacterDropActionArea>()!;

        // Let go 1.4 units to Mira's right, which is near enough for her pair area to take him.
        DragByMiddleAndRelease(t, tomo, mira.Position2D + new Vector2(1.4f, 0f));

        // With no pair the value is null and this fails; otherwise it returns the handler already
        // cast, for the check that Mira lists it.
        var handler = Assert.IsType<LevelCAPairCharacterNearCharacterHandler>(area.CurrentPair?.caHandler);
        Assert.Same(tomo, area.CurrentPair!.levelItem);
        Assert.Contains(handler, mira.CAHandlers);
        var menu = LevelContextualAnimationMenu.Instance!;
        Assert.Same(mira, menu.SelectedTarget);
        Assert.True(menu.IsOpen);

        // The greetings are under the menu's category button.
        for (var i = 0; i < 4 && menu.CurrentCategory != CACategoryType.Interactions; i++)
        {
            // A click moves the menu to another category. At most four are made, so a missing
            // category ends the loop and the search below then fails instead of hanging.
            menu.OnCategoryButtonClick();
            t.Frames(30);
        }

        // Single demands exactly one visible High_Five entry; none or two would throw.
        menu.AnimationItems.Single(s => s.SceneObject.ActiveInHierarchy && s.Config?.name == "High_Five").Tap();
        t.Frames(2);
        // The two play different halves of the greeting: Mira, whose menu it is, the action, and
        // Tomo the reaction.
        Assert.Equal("CA/Avatar_Interaction_Action/High_Five", mira.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));
        Assert.Equal("CA/Avatar_Interaction_Reaction/High_Five", tomo.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));

        // Taken by the chest: the open menu covers the feet.
        DragByMiddleAndRelease(t, tomo, mira.Position2D + new Vector2(5f, 0f), grabHeight: 1.5f);
        Assert.Null(area.CurrentPair);
        // The check is on the base class, so no pair handler of any kind may remain on Mira.
        Assert.DoesNotContain(mira.CAHandlers, h => h is LevelCAPairHandlerBase);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// One release is near the cabin's floor and one well above it; both have to end in the same
    /// area.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    public void A_thing_let_go_over_the_elevators_cabin_comes_to_rest_in_it(float height)
    {
        using var t = Load();
        var cabin = Objects.Find("Elevator Cabin")!.GetComponent<LevelCrossLevelDropArea>()!;

        // The shaker, a thing that can ride the elevator to the other place.
        DragByMiddleAndRelease(t, Item(PlacingCorner.SHAKER_NAME), new Vector2(PlacingCorner.ROOM_ELEVATOR_X - 0.2f, GROUND + height));

        Assert.Same(cabin, Item(PlacingCorner.SHAKER_NAME).CurrentDropArea);
    }

    [Fact]
    public void The_shaker_dropped_on_a_person_goes_onto_the_hand_the_person_shakes_it_and_taken_away_the_person_rests()
    {
        // This test needs both the people and the corner's things, so the room is built on top of
        // the people's scene.
        using var t = Load(() =>
        {
            BuildPeopleTrial();
            PlacingCorner.BuildRoom(GROUND);
        });
        var mira = Objects.Find("Mira")!.GetComponent<LevelCharacter>()!;
        var shaker = Objects.Find("Lemon Shaker")!.GetComponent<Shaker>()!;
        // The shaker is set down two units to Mira's right, so it starts beside her and not on
        // her.
        shaker.Transform.Position = new System.Numerics.Vector3(mira.Position2D.X + 2f, GROUND, 0f);
        t.Frames(2);

        var middle = mira.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit).GetWorldCenter();
        // The release point lies 0.4 units below the centre of her Sit area.
        DragByMiddleAndRelease(t, shaker, middle - new Vector2(0f, 0.4f));

        Assert.Same(mira, shaker.CurrentCharacter);
        // The link is checked from both ends: the shaker names its holder, and the lookup by
        // person returns the shaker.
        Assert.Same(shaker, LevelItemOnCharacterBase.GetCurrentBehaviorItem(mira));
        Assert.Equal(ItemOnAvatarType.Other, shaker.MyItemOnAvatarType);
        Assert.Equal(Shaker.ANIMATION, mira.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));

        // Taken away by code: a press on it reaches the person who holds it.
        shaker.OnBeginDrag(new PointerEvent(PointerEventSystem.Current));
        // No frames have run since the drag began, so letting go of the person has to happen
        // within OnBeginDrag itself.
        Assert.Null(shaker.CurrentCharacter);
        Assert.NotEqual(Shaker.ANIMATION, mira.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));
        // No pointer is moving, so the shaker is placed by hand between the start and the end of
        // the drag: 3 units from Mira, where the release must not give it back to her.
        shaker.Transform.Position = new System.Numerics.Vector3(mira.Position2D.X + 3f, GROUND + 0.5f, 0f);
        shaker.OnEndDrag(new PointerEvent(PointerEventSystem.Current));
        t.Frames(60);
        Assert.Null(shaker.CurrentCharacter);
        Assert.True(shaker.MyRenderer!.Enabled);
        // Looks through all the ancestors, not just the parent; a shaker with no parent passes as
        // well.
        Assert.Null(shaker.Transform.Parent?.SceneObject.GetComponentInParent<LevelCharacter>(includeInactive: true));
        Assert.Null(LevelItemOnCharacterBase.GetCurrentBehaviorItem(mira));
        Assert.NotEqual(Shaker.ANIMATION, mira.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The people must exist before the pair area is added, because it is attached to Mira by name.
    /// </summary>
    private static void BuildPeopleTrial()
    {
        PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
        PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
        PlacingCorner.AddPairArea("Mira");
    }

    /// <summary>
    /// The builder runs when the scene loads, not when it is registered. The caller owns the
    /// returned engine and must dispose it.
    /// </summary>
    private static TestEngine Load(Action? build = null)
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ => (build ?? BuildTrial)());
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    /// <summary>
    /// The camera is moved 3 units to the right of the crate because the finger can only touch what
    /// is in view.
    /// </summary>
    private static void BuildTrial()
    {
        PlaceFurnitureTests.BuildTrial();
        Objects.Find("Main Camera")!.Transform.Position = new Vector3(PlacingCorner.CRATE_X + 3f, 0f, -10f);
        PlacingCorner.BuildRoom(GROUND);
    }

    /// <summary>
    /// Uses the main camera as it is at the moment of the call, so a point must be converted again
    /// after the view moves.
    /// </summary>
    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));

    /// <summary>
    /// Frames run between press and release, so the engine sees the two as separate events.
    /// </summary>
    private static void Tap(TestEngine t, Vector2 world)
    {
        t.Backend.PointerDown(Screen(world));
        t.Frames();
        t.Backend.PointerUp();
        t.Frames();
    }

    /// <summary>Takes the thing by its middle, carries it in short steps until its origin is at <paramref name="target"/>, and lets go.</summary>
    private static void DragByMiddleAndRelease(TestEngine t, LevelItem item, Vector2 target, float grabHeight = 0.1f)
    {
        // A person is taken by the feet, as it dangles from the finger; a thing by its middle, where it is now.
        item.MyCShape?.UpdateTransformDataIfNeeded(true);
        var middle = item.MyGameShape!.GetWorldBounds().Center;
        // The finger's starting point also fixes the offset that is kept during the drag: for a
        // person it is grabHeight straight above the origin, for a thing the distance from its
        // origin to its middle.
        var pointer = item is LevelCharacter ? item.Position2D + new Vector2(0f, grabHeight) : new Vector2(middle.X, middle.Y);
        t.Backend.PointerDown(Screen(pointer));
        t.Frames();
        // The finger goes to the target plus its offset from the origin, so that the origin lands
        // on the target. With the origin at (2, 0), the finger at (2, 0.5) and the target (5, 1),
        // it ends at (5, 1.5). A thing that ignores the offset gets the target itself, and
        // FixedOffset is taken off in both cases.
        StepFinger(t, pointer, (item.IgnoreXDragOffset ? target : target + (pointer - item.Position2D)) - item.FixedOffset);
        // The thing is held still for 20 frames to catch up with the finger before the release,
        // and then has 90 frames to fall and settle.
        t.Frames(20);
        t.Backend.PointerUp();
        t.Frames(90);
    }
}
