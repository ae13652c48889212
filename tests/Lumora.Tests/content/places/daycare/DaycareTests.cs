/*
 * Checks how the daycare's toddler, twins and baby react to clothes, seats and small things,
 * mostly by carrying objects with a simulated finger and reading animation tracks and worn skins.
 * Most tests load the scene alone, bring a little one and a thing together, pick the handler this
 * adds to the little one's list, play one of its animations and wait for the event that changes
 * the state. The two relaunch tests instead start the whole game, enter from the map, quit and
 * launch again. Small lookups shared by the tests find the beings afresh on each call, so they
 * also work after a relaunch.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Daycare;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.daycare;

/// <summary>The daycare: its seats, the baby gym, the baby's bottle and clothes, and the toddler's socks, shoes and hats.</summary>
public sealed class DaycareTests
{
    private const float GROUND = DaycareScene.GROUND_TOP;

    /// <summary>The daycare built on its own, as its door opens it, without a saved world.</summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        // Scenes are registered before one can be loaded by name. The ten frames afterwards let
        // the scene's objects start before a test touches them.
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(DaycareScene.NAME);
        t.Frames(10);
        return t;
    }

    private static LevelToddler Toddler() => Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;

    private static LevelToddler Twin(string name) => Objects.Find(name)!.GetComponent<LevelToddler>()!;

    private static LevelBaby Baby() => Objects.Find("Baby")!.GetComponent<LevelBaby>()!;

    /// <summary>
    /// Finds the loose piece lying in the scene. Single throws when there is none or more than one,
    /// so call it before the piece is put on: a worn piece no longer exists as an item.
    /// </summary>
    private static LevelClothingItem Piece(string skin) => Objects.FindAll<LevelClothingItem>().Single(p => p.GetSkinName() == skin);

    private static string? Track(LevelItem being, int track) => being.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(track);

    /// <summary>
    /// Null means nothing of that kind is worn. The kind is passed as a number because toddlers and
    /// babies have separate enums for their clothes.
    /// </summary>
    private static string? Worn(LevelBeingBase being, int clothingType) =>
        being.GetLevelAvatarClothingHandler()!.CurrentSkins.TryGetValue(clothingType, out var skin) ? skin : null;

    /// <summary>
    /// Starts an animation by its short config name, as a choice from the menu would. The being
    /// must have exactly one handler of the type, derived types included, and that handler exactly
    /// one config of the name; otherwise Single throws.
    /// </summary>
    private static T Play<T>(ICATarget being, string config)
        where T : LevelCAHandlerBase
    {
        var handler = being.CAHandlers.OfType<T>().Single();
        being.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == config));
        return handler;
    }

    /// <summary>Carries the piece with the finger and lets it go on the middle of the toddler's right hand, as the hand is drawn then; the toddler holds it.</summary>
    private static void GiveToddler(TestEngine t, LevelItem piece)
    {
        var toddler = Toddler();
        // The hand's middle is worked out inside the function, so it follows the hand as the
        // toddler's idle moves it.
        t.Carry(piece, () => HandMiddle(toddler.RightHand!));
        // A comforter goes over to the left hand at once.
        Assert.True(toddler.TryGetHandItem(AvatarHandType.RightHand, out var held) && held == piece || toddler.TryGetHandItem(AvatarHandType.LeftHand, out held) && held == piece,
            $"the toddler does not hold the {piece.Name}");
    }

    private static Vector2 HandMiddle(LevelDropArea hand)
    {
        // The shape is brought up to date with the hand's present pose first, or the points below
        // would be tested against an older one.
        hand.UpdateShapeIfNeeded();
        var centre = new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y);
        var sum = Vector2.Zero;
        var count = 0;
        // Averages the points of a grid that lie inside the hand: the square reaches one unit each
        // way from the hand's position in steps of 0.02, roughly 10,000 points. If only offsets
        // 0.10, 0.12 and 0.14 along x were inside, the middle would lie at 0.12. A shape reaching
        // beyond the square would be cut off and its middle shifted.
        for (var x = -1f; x < 1f; x += 0.02f)
        {
            for (var y = -1f; y < 1f; y += 0.02f)
            {
                if (hand.MyCShape!.IsPointInsideShape(centre + new Vector2(x, y)))
                {
                    sum += centre + new Vector2(x, y);
                    count++;
                }
            }
        }

        // Without a single hit the division below would give NaN as the place to carry to, so the
        // test stops here with a clear message.
        Assert.True(count > 0, "the hand has no shape");
        return sum / count;
    }

    /// <summary>
    /// Handed socks or shoes offer putting them on; at the animation's first "Add_Skin" the toddler wears them and the
    /// held piece is gone, the worn piece offers taking it off, and its "Remove_Skin" takes it off with its animations.
    /// </summary>
    [Theory]
    [InlineData(ToddlerClothes.SOCKS_SKIN, ToddlerClothingType.Socks, "Put_On_Socks", "CA/Socks_Standing/Put_On_Socks", "Remove_Socks", "CA/Socks_Worn_Standing/Remove_Socks")]
    [InlineData(ToddlerClothes.SHOES_SKIN, ToddlerClothingType.Shoes, "Put_On_Shoes", "CA/Shoes_Standing/Put_On_Shoes", "Remove_Shoes", "CA/Shoes_Worn_Standing/Remove_Shoes")]
    public void Handed_socks_and_shoes_are_put_on_at_the_add_event_and_taken_off_at_the_remove_event(string skin, ToddlerClothingType kind, string putOn, string putOnName, string takeOff, string takeOffName)
    {
        using var t = Load();
        var toddler = Toddler();
        // The posture decides the folder of the animation names, and the expected names in the
        // test data are the standing ones.
        toddler.SetPostureType(PostureType.Standing);
        var piece = Piece(skin);
        GiveToddler(t, piece);
        // Being handed the piece must not dress the toddler yet; only the animation's event does.
        Assert.Null(Worn(toddler, (int)kind));

        var held = toddler.CAHandlers.OfType<LevelCAToddlerClothingItemHandlerBase>().Single();
        // The config holds the short name and CreateAnimationName makes the full one:
        // "Put_On_Socks" becomes "CA/Socks_Standing/Put_On_Socks".
        Assert.Equal(putOnName, LevelCAConfig.CreateAnimationName(held, held.GetAnimations().Single(c => c.name == putOn)));
        toddler.PlayContextualAnimation(held, held.GetAnimations().Single(c => c.name == putOn));
        t.Frames(2);
        Assert.Equal(putOnName, Track(toddler, 0));
        // Waits for the skin itself and not for a fixed frame, since the event comes somewhere
        // inside the animation; 240 frames is the limit.
        Assert.True(TestKit.RunUntil(t, () => Worn(toddler, (int)kind) == skin, 240), "the piece was never put on");
        t.Frames(2);
        Assert.False(piece.IsAlive());
        // With the held piece gone its handler has to leave too, or the menu would still offer
        // putting on what is already worn.
        Assert.DoesNotContain(toddler.CAHandlers, h => h is LevelCAToddlerClothingItemHandlerBase);

        var worn = toddler.CAHandlers.OfType<LevelCAToddlerWornClothingSpineSkinHandlerBase>().Single();
        Assert.Equal(takeOffName, LevelCAConfig.CreateAnimationName(worn, worn.GetAnimations().Single(c => c.name == takeOff)));
        toddler.PlayContextualAnimation(worn, worn.GetAnimations().Single(c => c.name == takeOff));
        Assert.True(TestKit.RunUntil(t, () => Worn(toddler, (int)kind) is null, 240), "the piece stayed on");
        t.Frames(5);
        // The handler may still be in the list, but it must no longer be valid for this toddler.
        Assert.DoesNotContain(toddler.CAHandlers, h => h is LevelCAToddlerWornClothingSpineSkinHandlerBase && h.IsValidForTarget(toddler));
        // The piece first handed over was gone by then, so a loose item with this skin can only
        // have come from taking it off.
        Assert.Contains(Objects.FindAll<LevelClothingItem>(), p => p.GetSkinName() == skin);
        // The messages are joined and compared with an empty text so that a failure prints the
        // errors themselves.
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>Each worn piece's menu names animations the toddler's skeleton has, in either posture.</summary>
    [Theory]
    [InlineData(LevelCAToddlerDancingClothingSpineSkinHandler.SKIN_NAME, typeof(LevelCAToddlerDancingClothingSpineSkinHandler), PostureType.Standing, "CA/Dancing/Dance_1")]
    [InlineData(LevelCAToddlerDancingClothingSpineSkinHandler.SKIN_NAME, typeof(LevelCAToddlerDancingClothingSpineSkinHandler), PostureType.Sitting, "CA/Dancing_Sitting/Dance_1_Sitting")]
    [InlineData(LevelCAToddlerPilotHatClothingSpineSkinHandler.SKIN_NAME, typeof(LevelCAToddlerPilotHatClothingSpineSkinHandler), PostureType.Standing, "CA/Pilot_Hat_Standing/Plane_Pretend")]
    [InlineData(LevelCAToddlerPilotHatClothingSpineSkinHandler.SKIN_NAME, typeof(LevelCAToddlerPilotHatClothingSpineSkinHandler), PostureType.Sitting, "CA/Pilot_Hat_Sitting/Plane_Pretend")]
    [InlineData(ToddlerClothes.SHOES_SKIN, typeof(LevelCAToddlerShoesSpineSkinHandler), PostureType.Sitting, "CA/Shoes_Worn_Sitting/Tie_Shoe_Laces")]
    [InlineData(ToddlerClothes.SOCKS_SKIN, typeof(LevelCAToddlerSocksSpineSkinHandler), PostureType.Sitting, "CA/Socks_Worn_Sitting/Remove_Socks")]
    public void A_worn_hat_or_pair_offers_animations_of_the_skeleton_in_the_toddlers_posture(string skin, Type handlerType, PostureType posture, string first)
    {
        using var t = Load();
        var toddler = Toddler();
        // Set before the piece is put on, so that the names read below are those of the wanted
        // posture.
        toddler.SetPostureType(posture);
        var piece = Piece(skin);

        // Let go on the toddler's body, the piece is worn at once.
        t.Carry(piece, () => toddler.Position2D + new Vector2(0f, 0.8f));
        Assert.False(piece.IsAlive());
        // Compares the exact type, so a handler of a derived class would not pass for the expected
        // one.
        var handler = toddler.CAHandlers.Single(h => h.GetType() == handlerType);
        Assert.True(handler.IsRelevantForTarget(toddler));
        var names = handler.GetAnimations().Select(c => LevelCAConfig.CreateAnimationName(handler, c)).ToList();
        Assert.Equal(first, names[0]);
        var data = toddler.GetComponent<RigPlayer>()!.Data!;
        // Only the first animation is played below, so the others are at least looked up in the
        // skeleton's data, where a wrong folder or name shows.
        Assert.All(names, name => Assert.True(data.HasAnimation(name), name));

        toddler.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        t.Frames(2);
        Assert.Equal(first, Track(toddler, 0));
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>
    /// The baby met first wears its hat; a bib let go on it is worn too, and the two offer shaking off once each; glasses
    /// taken off while their animation plays leave the menu without stopping it.
    /// </summary>
    [Fact]
    public void The_babys_hat_bib_and_glasses_bring_their_animations_and_glasses_taken_off_leave_their_animation_playing()
    {
        using var t = Load();
        var baby = Baby();
        // The baby starts out with the hat on, so the bib added below makes two worn pieces.
        Assert.Equal(DaycareNursery.BABY_HAT_SKIN, Worn(baby, (int)BabyClothingType.Hat));
        Assert.Single(baby.CAHandlers.OfType<LevelCABabyHatSpineSkinHandler>());

        var bib = Piece(DaycareWardrobe.BIB_SKIN);
        t.Carry(bib, () => baby.Position2D + new Vector2(0f, 0.9f));
        Assert.Equal(DaycareWardrobe.BIB_SKIN, Worn(baby, (int)BabyClothingType.Bib));
        var bibHandler = baby.CAHandlers.OfType<LevelCABabyBibSpineSkinHandler>().Single();
        // Checks the full list and its order: drooling first, then shaking off, both under names
        // that get no further folder.
        Assert.Equal(["General/Drooling", LevelCABabyClothingSpineSkinHandlerBase.SHAKING_OFF], bibHandler.GetAnimations().Select(c => LevelCAConfig.CreateAnimationName(bibHandler, c)));
        // One handler for the hat and one for the bib make 2; the glasses are not on yet.
        Assert.Equal(2, baby.CAHandlers.OfType<LevelCABabyClothingSpineSkinHandlerBase>().Count(h => h.IsValidForTarget(baby)
            && h.GetAnimations().Any(c => c.name == LevelCABabyClothingSpineSkinHandlerBase.SHAKING_OFF)));

        t.Carry(Piece(DaycareWardrobe.GLASSES_SKIN), () => baby.Position2D + new Vector2(0f, 0.7f));
        Play<LevelCABabyGlassesSpineSkinHandler>(baby, "General/Look_Up_Happy");
        t.Frames(2);
        Assert.Equal("General/Look_Up_Happy", Track(baby, 0));
        // Taken off by a direct call, as the finger is not what is tested; what matters is that it
        // happens while the animation runs.
        Assert.True(baby.GetLevelAvatarClothingHandler()!.TryThrowExistingClothingItem((int)BabyClothingType.Glasses));
        t.Frames(5);
        Assert.DoesNotContain(baby.CAHandlers, h => h is LevelCABabyGlassesSpineSkinHandler && h.IsValidForTarget(baby));
        // Losing the handler must not cut off what it started: the same animation still plays five
        // frames later.
        Assert.Equal("General/Look_Up_Happy", Track(baby, 0));
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>The bottle let go at the baby's mouth stays there until the animation's "Detach_Item", which frees the mouth.</summary>
    [Fact]
    public void The_bottle_in_the_babys_mouth_falls_out_at_the_detach_event()
    {
        using var t = Load();
        var baby = Baby();
        var bottle = TestKit.Item("Baby Bottle");
        var state = bottle.GetComponent<LevelBabyBottleHandler>()!;
        // The mouth is read through a function, so the target follows the baby's head while the
        // bottle is on its way.
        TestKit.DragAndRelease(t, bottle, () => new Vector2(baby.MouthDropArea!.Transform.Position.X, baby.MouthDropArea.Transform.Position.Y));
        t.Frames(10);
        Assert.True(state.IsOnMouth);

        // In a baby's mouth the bottle is drunk from, on and on, its milk drops showing.
        Assert.Equal(LevelBabyBottleHandler.DRINK_MILK_ANIMATION, Track(baby, 0));
        Assert.True(state._onMouth!.ActiveSelf);

        Play<LevelCABabyBottleItemHandler>(baby, "Bottle_Falls_Laugh");
        t.Frames(2);
        Assert.Equal("CA/Baby_Bottle/Bottle_Falls_Laugh", Track(baby, 0));
        // The bottle leaves at an event inside the animation, so the test waits for the state to
        // change, for 120 frames at most.
        Assert.True(TestKit.RunUntil(t, () => !state.IsOnMouth, 120), "the bottle stayed in the mouth");
        t.Frames(30);
        // Leaving the mouth is not enough: after the fall the bottle must no longer hang anywhere
        // below the baby in the hierarchy.
        Assert.False(bottle.Transform.IsChildOf(baby.Transform));
        Assert.DoesNotContain(baby.CAHandlers, h => h is LevelCABabyBottleItemHandler);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>Laid on the gym's mat the baby offers the gym's animations, and each one it starts swings the hanging toy.</summary>
    [Fact]
    public void Each_gym_animation_swings_the_hanging_toy()
    {
        using var t = Load();
        var baby = Baby();
        var mat = Objects.Find("Baby Gym Mat")!.GetComponent<LevelBabyDropArea>()!;
        TestKit.DragAndRelease(t, baby, () => new Vector2(mat.Transform.Position.X, mat.Transform.Position.Y));
        t.Frames(30);
        var toy = Objects.Find("Baby Gym Toy")!.GetComponent<RigPlayer>()!;
        // Noted before anything is played, so that the change checked below must come from the
        // baby's animation.
        Assert.Equal("idle", toy.Tracks!.CurrentAnimationName(0));

        Play<LevelCABabyGymDropAreaHandler>(baby, "Wiggle_And_Enjoy");
        t.Frames(2);
        Assert.Equal("CA/Baby_Gym/Wiggle_And_Enjoy", Track(baby, 0));
        // The toy has a rig and tracks of its own; starting the baby's animation must have set
        // this one going as well.
        Assert.Equal(DaycareNursery.GYM_TOY_ANIMATION, toy.Tracks.CurrentAnimationName(0));
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>On the potty the toddler idles on the potty's own idle over its seated legs; in the toy car it keeps its sitting idle and drives.</summary>
    [Fact]
    public void The_potty_holds_the_toddler_on_its_idle_and_the_toy_car_lets_it_drive()
    {
        using var t = Load();
        var toddler = Toddler();
        var potty = Objects.Find("Potty Seat")!.GetComponent<LevelSitArea>()!;
        // The last argument is the grab offset used for toddlers, which puts the press on the
        // body.
        TestKit.DragAndRelease(t, toddler, () => new Vector2(potty.Transform.Position.X, potty.Transform.Position.Y), 0.8f);
        t.Frames(30);
        Assert.Same(potty.Transform, toddler.Transform.Parent);
        Assert.Equal(LevelCATrainingPottyToddlerSitAreaHandler.LOCKED_ANIMATION, Track(toddler, 0));
        // "Happy" comes from the toddler's general handler and not from the potty. While it plays,
        // the potty adds its own animation on the special track, which keeps the seated legs.
        Play<LevelCAToddlerHandler>(toddler, "Happy");
        t.Frames(2);
        Assert.Equal(LevelCATrainingPottyToddlerSitAreaHandler.SPACIAL_TRACK_ANIMATION, Track(toddler, LevelCAHandlerBase.SPECIAL_TRACK));

        var car = Objects.Find("Toy Car Seat Place")!.GetComponent<LevelSitArea>()!;
        // Carried straight from one seat to the other, so the toddler must leave the potty's
        // transform for the car's.
        TestKit.DragAndRelease(t, toddler, () => new Vector2(car.Transform.Position.X, car.Transform.Position.Y), 0.8f);
        t.Frames(30);
        Assert.Same(car.Transform, toddler.Transform.Parent);
        Play<LevelCACarToddlerSitAreaHandler>(toddler, "Driving_Happily_Loop");
        t.Frames(2);
        Assert.Equal("CA/Toddler_Car/Driving_Happily_Loop", Track(toddler, 0));
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>
    /// From the map's daycare door: socks put on, the toddler left on the potty, the twins in the twin stroller with
    /// one's hood up are as left after a relaunch, and the baby's hat is not put on again once shaken off.
    /// </summary>
    [Fact]
    public void Socks_seats_the_hood_and_a_hat_taken_off_are_kept_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(DaycareScene.NAME);
            var toddler = Toddler();
            // The state is set up by direct calls, not with the finger, since only the keeping of
            // it is tested here.
            Assert.True(toddler.GetLevelAvatarClothingHandler()!.TryPutClothing(ToddlerCategoryTypeOf(ToddlerClothes.SOCKS_SKIN), ToddlerClothes.SOCKS_SKIN, 0, default, true));
            Assert.True(toddler.TrySitOn(Objects.Find("Potty Seat")!.GetComponent<LevelSitArea>()!));
            Assert.True(Baby().GetLevelAvatarClothingHandler()!.TryRemoveSkinAndThrowClothingItem((int)BabyClothingType.Hat, out _, false, true));
            var left = Twin(DaycareNurseryPlaces.LEFT_TWIN);
            Assert.True(left.TrySitOn(Objects.Find("Twin Stroller Left Seat")!.GetComponent<LevelSitArea>()!));
            Assert.True(Twin(DaycareNurseryPlaces.RIGHT_TWIN).TrySitOn(Objects.Find("Twin Stroller Right Seat")!.GetComponent<LevelSitArea>()!));
            // Raises the hood at once, without its animation; the handler is then in its second
            // state, which is checked after the relaunch.
            left.CAHandlers.OfType<LevelCAToddlerHoodieJacketSpineSkinHandler>().Single().ToggleSkin(left);
            game.Seconds(0.5f);

            // No save is asked for by hand, so all of this has to be stored by the time the game
            // has quit. The half second before it lets the changes take effect.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // Points at the new engine, so that the block at the end disposes of the one in use.
            t = game.T;
            game.EnterFromMap(DaycareScene.NAME);
            // The toddler found earlier belongs to the world that was quit, so it is looked up
            // again, as are the baby and the twins.
            toddler = Toddler();
            Assert.Equal(ToddlerClothes.SOCKS_SKIN, Worn(toddler, (int)ToddlerClothingType.Socks));
            Assert.Equal("Potty Seat", toddler.Transform.Parent?.SceneObject.Name);
            Assert.Equal(LevelCATrainingPottyToddlerSitAreaHandler.LOCKED_ANIMATION, Track(toddler, 0));
            // A baby met for the first time wears the hat, so a bare head shows that the saved
            // state won over the starting clothes.
            Assert.Null(Worn(Baby(), (int)BabyClothingType.Hat));
            left = Twin(DaycareNurseryPlaces.LEFT_TWIN);
            Assert.Equal("Twin Stroller Left Seat", left.Transform.Parent?.SceneObject.Name);
            Assert.Equal("Twin Stroller Right Seat", Twin(DaycareNurseryPlaces.RIGHT_TWIN).Transform.Parent?.SceneObject.Name);
            Assert.True(left.CAHandlers.OfType<LevelCAToddlerHoodieJacketSpineSkinHandler>().Single().IsSecondState);
            // Checks the drawn hood as well as the handler's state, since the one could be
            // restored without the other.
            Assert.True(DaycarePlacesTests.HasPiece(left, "H_Hat_Hoo"));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The twins left one on each end of the seesaw are seated there again after a relaunch, and the plank, which saves
    /// nothing, counts them at the start and rocks; one alone tips it towards its side.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_seesaw_rocks_again_for_the_twins_found_on_it_after_a_relaunch(bool both)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(DaycareScene.NAME);
            Assert.True(Twin(DaycareNurseryPlaces.LEFT_TWIN).TrySitOn(Objects.Find("Seesaw Left Seat")!.GetComponent<LevelSitArea>()!));
            // The left twin sits in both cases; the second is added only for the rocking case.
            if (both)
            {
                Assert.True(Twin(DaycareNurseryPlaces.RIGHT_TWIN).TrySitOn(Objects.Find("Seesaw Right Seat")!.GetComponent<LevelSitArea>()!));
            }

            game.Seconds(0.5f);
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(DaycareScene.NAME);
            var seesaw = Objects.FindFirst<Game.Level.LevelTweenSeesaw>()!;
            Assert.Equal("Seesaw Left Seat", Twin(DaycareNurseryPlaces.LEFT_TWIN).Transform.Parent?.SceneObject.Name);
            // Compares left and right together: (1, 1) for both twins, (1, 0) for the left one
            // alone.
            Assert.Equal((1, both ? 1 : 0), (seesaw.AmountOfPeopleOnLeft, seesaw.AmountOfPeopleOnRight));

            var plank = Objects.Find("Seesaw Plank")!.Transform;
            var angles = new List<float>();
            for (var i = 0; i < 180; i++)
            {
                t.Frames(1);
                // Turns an angle of 0 to 360 into one of -180 to 180, so that a tilt to the other
                // side reads as negative: 350 gives 890, then 170, then -10, while 10 gives 550,
                // then 190, then 10.
                angles.Add((plank.LocalEulerAngles.Z + 540f) % 360f - 180f);
            }

            if (both)
            {
                // Rocking is judged over all 180 frames, as the plank must pass 4 degrees on both
                // sides at some time.
                Assert.True(angles.Max() > 4f && angles.Min() < -4f, $"the plank should rock both ways, {angles.Min()}..{angles.Max()}");
            }
            else
            {
                // For a lone rider only the last angle counts, because the plank needs time to tip
                // over and then has to stay there.
                Assert.True(angles[^1] > 10f, $"a lone rider on the left should tip the plank to the left, angle {angles[^1]}");
            }

            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The baby's hat, pulled off its head by the finger and let go beside the baby, lies where it was let go (it was
    /// put back on); a finger on its bare head then carries the baby itself.
    /// </summary>
    [Fact]
    public void The_babys_hat_pulled_off_with_the_finger_and_let_go_beside_it_stays_off()
    {
        using var t = Load();
        var baby = Baby();
        Assert.True(baby.GetComponent<RigPlayer>()!.Rig!.TryGetBoneWorldPosition("Head", out var head));
        // A point 0.45 above the head bone, where the finger meets the hat. It is worked out once
        // and used again below on the bare head.
        var hat = head + new Vector2(0f, 0.45f);
        var beside = baby.Position2D + new Vector2(-1.6f, 0.3f);
        t.Drag(PointerGestures.ToScreen(hat), PointerGestures.ToScreen(beside), 60);
        Assert.Null(Worn(baby, (int)BabyClothingType.Hat));
        var piece = Piece(DaycareNursery.BABY_HAT_SKIN);
        // The piece may settle a little, so 0.2 to either side is allowed.
        Assert.Equal(beside.X, piece.Position2D.X, 0.2f);
        // The baby must not have moved, which shows that the finger took the hat and not its
        // wearer. It also keeps the point used for the second drag on the head.
        Assert.Equal(DaycareNursery.BABY_X, baby.Position2D.X, 0.01f);

        t.Drag(PointerGestures.ToScreen(hat), PointerGestures.ToScreen(hat + new Vector2(1.5f, 0f)), 60);
        // Here the tolerance works the other way: the baby must end more than 0.5 from its old
        // place, out of the 1.5 it is dragged.
        Assert.NotEqual(DaycareNursery.BABY_X, baby.Position2D.X, 0.5f);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>Shaking the hat or the bib off throws the piece at the animation's "Remove_Skin" and plays on to its end.</summary>
    [Theory]
    [InlineData(typeof(LevelCABabyHatSpineSkinHandler), DaycareNursery.BABY_HAT_SKIN, BabyClothingType.Hat)]
    [InlineData(typeof(LevelCABabyBibSpineSkinHandler), DaycareWardrobe.BIB_SKIN, BabyClothingType.Bib)]
    public void Shaking_a_hat_or_bib_off_throws_it_at_the_remove_event(Type handlerType, string skin, BabyClothingType kind)
    {
        using var t = Load();
        var baby = Baby();
        // The hat is on from the start and the bib is not, so only a piece that is not worn yet is
        // carried to the baby first.
        if (Worn(baby, (int)kind) is null)
        {
            t.Carry(Piece(skin), () => baby.Position2D + new Vector2(0f, 0.9f));
        }

        Assert.Equal(skin, Worn(baby, (int)kind));
        var handler = baby.CAHandlers.Single(h => h.GetType() == handlerType);
        baby.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == LevelCABabyClothingSpineSkinHandlerBase.SHAKING_OFF));
        t.Frames(2);
        Assert.Equal(LevelCABabyClothingSpineSkinHandlerBase.SHAKING_OFF, Track(baby, 0));
        Assert.True(TestKit.RunUntil(t, () => Worn(baby, (int)kind) is null, 240), "the piece stayed on");
        // The piece must be lying in the scene again as an item, not just be missing from the
        // baby.
        Assert.Contains(Objects.FindAll<LevelClothingItem>(), p => p.GetSkinName() == skin);
        // The piece comes off partway through, so the animation gets up to 300 more frames to end
        // and give way to the idle.
        Assert.True(TestKit.RunUntil(t, () => Track(baby, 0) == LevelBabyAnimations.General_Idle, 300), "the baby kept shaking");
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>Each of the little ones' small things, carried to the toddler's hand or the baby's mouth, brings its own animations, which play.</summary>
    [Theory]
    [InlineData("Safety Blanket", typeof(LevelCAToddlerBlanketItemHandler))]
    [InlineData("Plushie", typeof(LevelCAToddlerFavoritePlushieItemHandler))]
    [InlineData("Toddler Bottle", typeof(LevelCAToddlerBottleItemHandler))]
    [InlineData("Toddler Pacifier", typeof(LevelCAToddlerPacifierItemHandler))]
    [InlineData("Flight Ticket", typeof(LevelCAToddlerFlightTicketItemHandler))]
    [InlineData("Pocket Pet", typeof(LevelCAToddlerTamagotchiItemHandler))]
    [InlineData("Toy Car", typeof(LevelCAToyCarToddlerItemHandler))]
    [InlineData("Baby Pacifier", typeof(LevelCABabyPacifierItemHandler))]
    [InlineData("Bite Toy", typeof(LevelCABabyBiteToyItemHandler))]
    public void Each_small_thing_given_to_a_little_one_brings_its_animations(string thing, Type handlerType)
    {
        using var t = Load();
        var item = TestKit.Item(thing);
        // The handler's type name decides who gets the thing: names starting with "LevelCABaby"
        // mean the baby, others, such as LevelCAToyCarToddlerItemHandler, the toddler. A new row
        // of test data has to fit this rule.
        var toBaby = handlerType.Name.StartsWith("LevelCABaby", StringComparison.Ordinal);
        LevelSmallAvatarBase little = toBaby ? Baby() : Toddler();
        // The little one is stood 1.5 units left of the thing and the room scrolled there, so that
        // both are within the finger's reach.
        little.Transform.Position = new Vector3(item.Position2D.X - 1.5f, GROUND, 0f);
        t.Frames(2);
        t.ScrollUntilInView(item.Position2D.X);
        if (toBaby)
        {
            t.Carry(item, () => new Vector2(little.MouthDropArea!.Transform.Position.X, little.MouthDropArea.Transform.Position.Y));
        }
        else
        {
            // Toddlers take things by hand, even a pacifier or a bottle; the helper accepts either
            // hand, as comforters move to the left one.
            GiveToddler(t, item);
        }

        var handler = little.CAHandlers.Single(h => h.GetType() == handlerType);
        Assert.True(handler.IsValidForTarget(little));
        little.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        t.Frames(2);
        Assert.Equal(LevelCAConfig.CreateAnimationName(handler, handler.GetAnimations()[0]), Track(little, 0));
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>
    /// Looks up the clothing category that a toddler skin name belongs to, as TryPutClothing needs
    /// both; a name that is not recognised gives -1.
    /// </summary>
    private static int ToddlerCategoryTypeOf(string skin) =>
        Trov.TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Toddler, skin, out var category, true, null) ? category : -1;
}
