/*
 * Takes the roller blades through the park as a player would: dragged onto Ren, played from the
 * menu, ridden over ramp and rail, saved, relaunched and paused. Most tests begin with Load and
 * Wear, which returns Ren and the blades' handler. RideUnder then goes through the handler's
 * Helper to the ride and checks that wearer and ride point at each other. To move the skater,
 * tests drag the ride's item, because Ren is parented to it. Saves are checked in the files on
 * disk, so background writes must finish before those are read.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places;
using Lumora.Content.Places.Park;
using Lumora.Tests.content;
using Lumora.Tests.content.places.shared;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.clothing_skins;

/// <summary>The park's roller blades: put on Ren, they bring their moves and an invisible ride that is never saved.</summary>
public sealed class RollerBladeTests
{
    private const float GROUND = ParkScene.GROUND_TOP;

    [Fact]
    public void The_blades_list_their_moves_then_the_shoes_and_keep_a_ride_under_the_wearer_that_no_save_holds()
    {
        using var t = Load();
        var (ren, blades) = Wear(t);
        string[] expected = ["Dance_1", "Lose_Balance_Not_Fall", "Trick_Jump", "Trick_Leg_Stand", "Tie_Shoe_Laces", "Remove_Shoes"];
        Assert.Equal(expected, blades.GetAnimations().Select(c => c.name));
        // The second call must give the same six names; a list that appended the shoes' entries on
        // each call would fail here.
        Assert.Equal(expected, blades.GetAnimations().Select(c => c.name));
        // Kept so that the check after the save can tell the same ride from a new one that looks
        // alike.
        var ride = RideUnder(ren, blades);

        var scene = t.Engine.Scenes.ActiveScene!;
        Objects.FindFirst<PersistentDataManager>()!.SaveProgress(scene);
        t.Frames(1);
        AssertNoRideSaved(t);

        // The game goes on after a save it made while playing: the skater stays on the same ride.
        Assert.Same(ride, RideUnder(ren, blades));
        Assert.Empty(t.Errors);
    }

    // A change of clothes makes the game save a second later while it goes on: a skater riding the ramp then rides on,
    // on the same ride, down onto the mat, and the file holds the skater standing alone, without the ride.
    [Fact]
    public void A_save_while_a_skater_rides_the_ramp_leaves_the_ride_going_down_onto_the_mat()
    {
        using var t = Load();
        var (ren, blades) = Wear(t);
        var saves = Objects.FindFirst<PersistentDataManager>()!;
        // Putting the blades on has itself made a save due. It has to be over first, or the wait
        // further down could end on that save and not on the one asked for during the ride.
        Assert.True(RunUntil(t, () => !saves.IsSaveDue, 120));
        var ride = OnRampStart(t, ren, blades);
        var start = Assert.Single(ren.CAHandlers.OfType<LevelCARampRollerSkatesDropAreaHandler>());
        ren.PlayContextualAnimation(start, start.GetAnimations().Single(c => c.name == LevelCARampRollerSkatesDropAreaHandler.MOUNT_ANIMATION_NAME));
        Assert.True(RunUntil(t, () => ride.CurrentRamp is not null, 30));

        PersistentDataManager.RequestSaveSoon();
        Assert.True(RunUntil(t, () => !saves.IsSaveDue, 120));
        // Still being on the ramp proves that the save took place in the middle of the ride, and
        // that it did not take the skater off.
        Assert.NotNull(ride.CurrentRamp);
        Assert.Same(ride, RideUnder(ren, blades));
        AssertNoRideSaved(t);
        var saved = SavedRecord(t, ren);
        // In the running game Ren is a child of the ride's drop area. The record must not mention
        // a parent, since the ride it would refer to is not in the file.
        Assert.Null(saved["parent"]);
        var place = new Vector2((float)saved["position"]!["x"]!, (float)saved["position"]!["y"]!);
        // The saved point must lie inside the shape of its nearest floor, although the skater was
        // up on the ramp when the save ran.
        Assert.True(LevelFloorArea.GetClosesetFloor(place)!.MyCShape!.IsPointInsideShape(place), $"saved at {place}");

        Assert.True(RunUntil(t, () => ride.LevelItem!.CurrentDropArea?.SceneObject.Name == ParkSkatePark.LANDING_NAME, 600), ride.LevelItem!.Position2D.ToString());
        Assert.Same(ride, RideUnder(ren, blades));
        // Exactly one ride may exist, so a save that put a second one back beside the first would
        // be caught.
        Assert.Single(Objects.FindAll<LevelRollerBladesItemHandler>());
        Assert.Empty(t.Errors);
    }

    // The jump lifts the skater's legs off the ground by about a quarter of a person, and lands back where they stood.
    [Fact]
    public void The_trick_jump_lifts_the_skater_clear_of_the_ground_and_lands()
    {
        const float LIFT = 0.6f;
        using var t = Load();
        var (ren, blades) = Wear(t);
        // Lets the pose settle after dressing, because the knee height read next is the baseline
        // for both the rise and the landing.
        t.Frames(60);
        var rig = ren.GetSkeletonAnimation()!.Rig!;
        Assert.True(rig.TryGetBoneWorldPosition("Leg_L2", out var standing));
        ren.PlayContextualAnimation(blades, blades.GetAnimations().Single(c => c.name == LevelCARollerBladeItemHandler.TRICK_JUMP_ANIMATION_NAME));

        var highest = standing.Y;
        // The condition also records the highest knee position on each frame. It ends only when
        // the jump is off track 0 and the knee has been above its baseline; without the second
        // part it could end before the jump had begun.
        Assert.True(RunUntil(t, () =>
        {
            rig.TryGetBoneWorldPosition("Leg_L2", out var knee);
            highest = MathF.Max(highest, knee.Y);
            return ren.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0)?.EndsWith(LevelCARollerBladeItemHandler.TRICK_JUMP_ANIMATION_NAME, StringComparison.Ordinal) != true && highest > standing.Y;
        }, 240));
        // With a standing knee at 1.0 and a peak of 1.7 the rise is 0.7, which passes; a peak of
        // 1.5 would not.
        Assert.True(highest - standing.Y > LIFT, $"the knees rose {highest - standing.Y}");
        t.Frames(30);
        rig.TryGetBoneWorldPosition("Leg_L2", out var landed);
        // Compared to one decimal place only, because the idle pose need not hold the knee at
        // exactly the same height.
        Assert.Equal(standing.Y, landed.Y, 1);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void After_a_relaunch_and_after_a_resume_the_ride_is_back_under_the_wearer()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(ParkScene.NAME);
        Wear(t);
        t.Engine.Lifecycle.Quit();
        // The second launch is given the first game, and the blades are not put on again, so what
        // is found below has to come from what was saved.
        game = StartupDriver.Launch(game);
        t = game.T;
        // A using variable cannot be reassigned, so the relaunched engine gets its own name here
        // to be disposed at the end of the test.
        using var relaunched = t;
        game.EnterFromMap(ParkScene.NAME);

        var ren = Person(ParkSnowballs.PERSON_NAME);
        var blades = Assert.Single(ren.CAHandlers.OfType<LevelCARollerBladeItemHandler>());
        var ride = RideUnder(ren, blades);
        Assert.Single(Objects.FindAll<LevelRollerBladesItemHandler>());

        t.Engine.Lifecycle.SetPaused(true);
        t.Frames(2);
        t.Engine.Lifecycle.SetPaused(false);
        t.Frames(2);
        // Resuming replaces the ride instead of keeping it. References to a ride must therefore be
        // fetched again after a pause, as RideUnder does on the next line.
        Assert.False(ride.IsAlive());
        RideUnder(ren, blades);
        Assert.Single(Objects.FindAll<LevelRollerBladesItemHandler>());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Taking_the_ride_away_lifts_the_wearer_and_gives_it_its_touch_back()
    {
        using var t = Load();
        var (ren, blades) = Wear(t);
        var ride = RideUnder(ren, blades);
        // While the ride is there, the wearer's own touch shape is switched off and the ride takes
        // the touches.
        Assert.False(ren.MyCShape!.Enabled);
        var y = ren.Transform.Position.Y;

        blades.Helper!.RemoveTransparentSkateboard();

        // The wearer is freed, raised and touchable as soon as the call returns, before any frame
        // is stepped. Only the ride's own destruction is given two frames.
        Assert.Null(ren.Transform.Parent);
        Assert.Equal(y + LevelCARollerBladeItemHelper.RAISE_ON_REMOVE, ren.Transform.Position.Y, 3);
        Assert.True(ren.MyCShape.Enabled);
        t.Frames(2);
        Assert.False(ride.IsAlive());
    }

    [Fact]
    public void A_skater_carried_onto_the_ramp_start_kicks_off_and_rides_the_ramp_and_rail_down_onto_the_mat()
    {
        using var t = Load();
        var (ren, blades) = Wear(t);
        var ride = OnRampStart(t, ren, blades);
        var start = Assert.Single(ren.CAHandlers.OfType<LevelCARampRollerSkatesDropAreaHandler>());
        // On the ramp's start the blades' own menu steps back, and the ramp's handler is the one
        // that offers the moves.
        Assert.False(blades.IsRelevantForTarget(ren));

        ren.PlayContextualAnimation(start, start.GetAnimations().Single(c => c.name == LevelCARampRollerSkatesDropAreaHandler.MOUNT_ANIMATION_NAME));
        // The run is followed in stages: a ramp is taken within 30 frames, then a ramp of the rail
        // type, and finally the landing mat. A failure shows which stage was not reached.
        Assert.True(RunUntil(t, () => ride.CurrentRamp is not null, 30));
        Assert.True(RunUntil(t, () => ride.CurrentRamp?.Type == LevelRamp.RampType.Rail, 600));
        Assert.True(RunUntil(t, () => ride.LevelItem!.CurrentDropArea?.SceneObject.Name == ParkSkatePark.LANDING_NAME, 600), ride.LevelItem!.Position2D.ToString());
        // Riding down must not separate them: Ren is still the child of the same ride's drop area
        // on the mat.
        Assert.Same(ride.SkateboardDropArea!.Transform, ren.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_skater_on_the_grind_box_runs_up_and_grinds_the_rail_to_its_end()
    {
        using var t = Load();
        var (ren, blades) = Wear(t);
        var ride = RideUnder(ren, blades);
        // Moves the camera to the box before the drag, so that the place where the finger lets go
        // is in view.
        GameCamera.Current!.FocusOnXPosition(ParkCustomRail.BOX_X);
        t.Frames(5);

        // Lets go 0.1 above the top of the box, so the ride comes down onto it.
        DragAndRelease(t, ride.LevelItem!, () => new Vector2(ParkCustomRail.BOX_X, GROUND + ParkCustomRail.BOX_HEIGHT + 0.1f), grabHeight: 1f);
        Assert.True(RunUntil(t, () => ride.IsInRampDropArea, 60), ride.LevelItem!.CurrentDropArea?.SceneObject.Name);
        var start = Assert.Single(ren.CAHandlers.OfType<LevelCARailRollerSkatesDropAreaHandler>());
        ren.PlayContextualAnimation(start, start.GetAnimations()[0]);
        // There is a run-up before the rail, so CurrentRamp may stay null for a while. It is set
        // while the rail is ridden and null again once the skater has left it.
        Assert.True(RunUntil(t, () => ride.CurrentRamp is not null, 300));
        Assert.True(RunUntil(t, () => ride.CurrentRamp is null, 300));
        // The ride must come off within 0.3 units of the rail's end, on either side; leaving the
        // rail halfway would fail.
        Assert.InRange(ride.Transform.Position.X, ParkCustomRail.RAIL_END_X - 0.3f, ParkCustomRail.RAIL_END_X + 0.3f);
        Assert.Empty(ren.CAHandlers.OfType<LevelCARailRollerSkatesDropAreaHandler>());
        Assert.Empty(t.Errors);
    }

    // Right after the blades go on, a tap on the skater (the ride takes the touch) opens the menu, and the category
    // button leads to the blades' page with its moves, the trick jump among them.
    [Fact]
    public void Tapped_right_after_the_blades_go_on_the_skater_offers_the_blades_moves_behind_the_category_button()
    {
        using var t = Load();
        var (ren, _) = Wear(t);
        var menu = LevelContextualAnimationMenu.Instance!;
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(ren)), settleFrames: 5);
        PlacePeopleTests.Settle(t, menu);
        Assert.True(menu.IsOpen);
        // The ride takes the tap, yet the menu must open for the person and not for the ride.
        Assert.Same(ren, menu.SelectedTarget);
        Assert.All(PlacePeopleTests.Slots(menu), s => Assert.NotNull(s.Config));

        Assert.True(menu.IsCategoryButtonShown);
        t.Click(StartupDriver.CenterOf(menu.CategoryButton!), 2);
        PlacePeopleTests.Settle(t, menu);
        Assert.Equal(CACategoryType.Skin, menu.CurrentCategory);
        // Swipes on until the page with the trick jump shows. The page count bounds the loop, so a
        // missing trick ends in the failed comparison below and not in endless swiping.
        for (var page = 0; page < menu.Pages.Count && !PlacePeopleTests.Slots(menu).Any(s => s.Config?.name == LevelCARollerBladeItemHandler.TRICK_JUMP_ANIMATION_NAME); page++)
        {
            PlacePeopleTests.Swipe(t, menu, -300f);
        }

        Assert.Equal(["Dance_1", "Lose_Balance_Not_Fall", "Trick_Jump", "Trick_Leg_Stand", "Tie_Shoe_Laces", "Remove_Shoes"],
            PlacePeopleTests.Slots(menu).Select(s => s.Config?.name));
        // Tapping the slot has to start the same clip that playing the config in code does, within
        // 30 frames.
        PlacePeopleTests.Slot(menu, LevelCARollerBladeItemHandler.TRICK_JUMP_ANIMATION_NAME).Tap();
        Assert.True(RunUntil(t, () => ren.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0)?.EndsWith(LevelCARollerBladeItemHandler.TRICK_JUMP_ANIMATION_NAME, StringComparison.Ordinal) == true, 30));
        Assert.Empty(t.Errors);
    }

    // Ren is brought beside the blades, which a child carries onto him.
    private static (LevelCharacter Ren, LevelCARollerBladeItemHandler Blades) Wear(TestEngine t)
    {
        var ren = Person(ParkSnowballs.PERSON_NAME);
        // Ren stands 1.2 units to the side of the blades, so the drag has some way to go and both
        // are near the camera's focus.
        ren.Transform.Position = new Vector3(ParkRollerBlades.X + 1.2f, GROUND, 0f);
        GameCamera.Current!.FocusOnXPosition(ParkRollerBlades.X);
        t.Frames(5);
        var item = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == ParkRollerBlades.SKIN);
        // Let go over the feet, where shoes go on.
        DragAndRelease(t, item, ren.Position2D + new Vector2(0f, 0.3f));
        t.Frames(5);
        // Exactly one blades handler must have appeared on Ren; it is the way to the ride for
        // everything that follows.
        return (ren, Assert.Single(ren.CAHandlers.OfType<LevelCARollerBladeItemHandler>()));
    }

    // The finger takes the skater by the body and lets go just over the ramp's platform.
    private static LevelRollerBladesItemHandler OnRampStart(TestEngine t, LevelCharacter ren, LevelCARollerBladeItemHandler blades)
    {
        // The ride is fetched first because it is the thing that gets dragged. The tests later
        // compare against this instance to see that it was never replaced.
        var ride = RideUnder(ren, blades);
        GameCamera.Current!.FocusOnXPosition(ParkSkatePark.START_X - 2f);
        t.Frames(5);
        DragAndRelease(t, ride.LevelItem!, () => new Vector2(ParkSkatePark.START_X, GROUND + ParkSkatePark.PLATFORM_HEIGHT + 0.1f), grabHeight: 1f);
        // If the platform does not take the ride in time, the failure names the drop area where it
        // ended up.
        Assert.True(RunUntil(t, () => ride.IsInRampDropArea, 60), ride.LevelItem!.CurrentDropArea?.SceneObject.Name);
        return ride;
    }

    // The person's place as the park's file holds it.
    private static JObject SavedRecord(TestEngine t, LevelCharacter person)
    {
        var guid = person.GetComponent<PDSceneObject>()!.SceneGuid;
        // Exactly one file in the data folder may have a name ending in the park's name; none or
        // several make Single throw.
        var file = JObject.Parse(File.ReadAllText(Directory.GetFiles(t.DataFolder, "*", SearchOption.AllDirectories).Single(f => f.EndsWith(ParkScene.NAME, StringComparison.Ordinal))));
        var records = file.Descendants().OfType<JProperty>().First(p => p.Name == guid).Value;
        // LevelItemPD holds JSON written as a string inside the JSON file, so it has to be parsed
        // a second time.
        return JObject.Parse((string)records["LevelItemPD"]!);
    }

    // After the caches' background writes: a file listed may not be there to read otherwise.
    private static void AssertNoRideSaved(TestEngine t)
    {
        t.Engine.WaitForCacheWrites();
        // Searches the text of all files in the data folder for the ride's template guid, so a
        // ride saved anywhere, not just in the park's file, is found.
        Assert.DoesNotContain(Directory.GetFiles(t.DataFolder, "*", SearchOption.AllDirectories), file => File.ReadAllText(file).Contains(RollerBladesRide.TEMPLATE_GUID));
    }

    /// <summary>
    /// Checks the link from both ends, parent on one side and CurrentCharacter on the other,
    /// because a half-made attachment would leave only one of them right.
    /// </summary>
    private static LevelRollerBladesItemHandler RideUnder(LevelCharacter wearer, LevelCARollerBladeItemHandler blades)
    {
        var ride = blades.Helper!.RollerbladesHandler;
        Assert.NotNull(ride);
        Assert.Same(ride.SkateboardDropArea!.Transform, wearer.Transform.Parent);
        Assert.Same(wearer, ride.CurrentCharacter);
        return ride;
    }

    // The park reached from home, as a child goes there.
    private static TestEngine Load()
    {
        // The engine belongs to the launched game; the caller receives it and has to dispose it.
        var game = StartupDriver.LaunchToHome();
        game.EnterFromMap(ParkScene.NAME);
        return game.T;
    }
}
