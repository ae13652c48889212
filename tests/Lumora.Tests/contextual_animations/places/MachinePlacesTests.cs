/*
 * Exercises handlers that run a machine, spawn or move props, or change their own animation list
 * while a person plays. Place builds a handler and its drop area in one build scope, lets the test
 * fill in fields through a callback, and puts the person on it. Some tests then play an animation
 * through the person and run frames until it takes effect; others call OnAnimationBegin or
 * OnAnimationEnd directly, which leaves the animation's own length out of the test. Config looks
 * animations up by name in the list the handler offers at that moment, so it has to be called
 * after any switch of list.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.game_framework.level;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using static Lumora.Tests.contextual_animations.clothing_skins.AccessorySkinHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.places;

/// <summary>Places that run a machine or move their props while a person plays on them.</summary>
public sealed class MachinePlacesTests
{
    /// <summary>
    /// Must be the same in the path table and on the coin's PDPrefab, since it ties the two
    /// together; CoinTemplate writes it in both.
    /// </summary>
    private const string COIN_GUID = "5b0e3c71-8d24-4f9a-a6c3-2e7f1d9b4a60";

    /// <summary>Folded, the machine offers nothing; started, the person standing there gets the moves; one punch switches it off and takes them away.</summary>
    [Fact]
    public void The_boxing_machine_offers_its_moves_only_from_its_start_to_the_end_of_one_punch()
    {
        using var t = Load();
        var mira = Person("Mira");
        var machine = Place<LevelCAArcadeBoxingDropAreaHandler>(mira, "Boxing Machine", out _, (h, o) => h._levelDropArea = o.GetComponent<LevelDropArea>());

        // Asks the object for its handlers while the machine is still folded; it has to hold
        // itself back.
        mira.AddCAHandlersAndUpdateGame(machine.SceneObject);
        Assert.DoesNotContain(machine, mira.CAHandlers);

        // Starting the machine must itself hand the moves to the person already standing there, as
        // nothing asks for them again before the check.
        machine.Play();
        Assert.True(machine.IsActive);
        Assert.Contains(machine, mira.CAHandlers);

        // A missed punch hits nothing and leaves the machine on.
        mira.PlayContextualAnimation(machine, Config(machine, "Fail_Punch"));
        // 150 frames, 2.5 s, let the miss play out before the machine is checked to be still on.
        t.Frames(150);
        Assert.True(machine.IsActive);
        Assert.Contains(machine, mira.CAHandlers);

        mira.PlayContextualAnimation(machine, Config(machine, "Mad_Punch"));
        // The moves go at some point during the punch, so this polls for up to 200 frames and does
        // not rely on an exact one.
        Assert.True(RunUntil(t, () => !mira.CAHandlers.Contains(machine), 200));
        Assert.False(machine.IsActive);
        // Asking again after the punch shows that the machine is really off, and not just taken
        // from this person once.
        mira.AddCAHandlersAndUpdateGame(machine.SceneObject);
        Assert.DoesNotContain(machine, mira.CAHandlers);
        Assert.Empty(t.Errors);
    }

    /// <summary>A donated coin goes into the hand, jumps to the hat in 0.3 s and lands on it; the 21st coin takes the oldest away.</summary>
    [Fact]
    public void A_donated_coin_jumps_into_the_hat_and_the_twenty_first_removes_the_oldest()
    {
        using var t = Load();
        Lumora.Content.Effects.VanishEffectContent.Register();
        var mira = Person("Mira");
        // Three units to the side, so that the coin has a way to travel and cannot begin on the
        // hat.
        var hatObject = Shaped("Coin Hat", new Vector2(mira.Transform.Position.X + 3f, ParkScene.GROUND_TOP));
        hatObject.AddComponent<LevelEntity>();
        var hat = hatObject.AddComponent<LevelDropArea>()!;
        var audience = Place<LevelCAAudienceDropAreaHandler>(mira, "Audience", out _, (h, o) =>
        {
            h._dropArea = hat;
            h._levelSpawner = o.AddComponent<LevelSpawner>();
            h._coinPrefab = CoinTemplate();
        });
        var donate = Config(audience, "Donate");

        mira.PlayContextualAnimation(audience, donate);
        // Stops on the frame the coin appears, which is the start for the count of frames below.
        Assert.True(RunUntil(t, () => audience._levelSpawner!.GetInstancesCount() == 1, 120));
        // Kept for the end of the test, where this oldest coin has to be the one that went.
        var first = audience._levelSpawner!.Instances[0].GetComponent<LevelItem>()!;
        // 0.3 s is 18 frames. After 17 the coin must still be on its way, and after 21 it must
        // hang under the hat.
        t.Frames(17);
        Assert.NotSame(hat.Transform, first.Transform.Parent);
        t.Frames(4);
        Assert.Same(hat.Transform, first.Transform.Parent);

        // One coin is already in the hat, so these rounds bring the total to MAX_COINS + 1. With a
        // limit of 20, round 1 ends with 2 coins, round 19 with 20, and round 20 pushes out the
        // first.
        for (var i = 1; i <= LevelCAAudienceDropAreaHandler.MAX_COINS; i++)
        {
            mira.PlayContextualAnimation(audience, donate);
            // At the start of a round the newest coin is still the previous one, already on the
            // hat, so its parent alone would pass at once; the count makes the wait cover the new
            // coin. In the last round the count cannot settle above the limit, so the first coin's
            // end is awaited instead. The check for an empty list protects the index from the end.
            Assert.True(RunUntil(t, () => audience._levelSpawner.Instances.Count > 0 && audience._levelSpawner.Instances[^1].GetComponent<LevelItem>()!.Transform.Parent == hat.Transform
                && (i < LevelCAAudienceDropAreaHandler.MAX_COINS ? audience._levelSpawner.GetInstancesCount() == i + 1 : !first.IsAlive()), 200));
        }

        // Exactly the limit: one coin came and one went.
        Assert.Equal(LevelCAAudienceDropAreaHandler.MAX_COINS, audience._levelSpawner.GetInstancesCount());
        Assert.False(first.IsAlive());
        Assert.Empty(t.Errors);
    }

    /// <summary>The balls splash at 0.3, 0.7 and 1.5 s of having fun; ended at 0.5 s, only the first splash happens.</summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(30, 1)]
    public void Having_fun_in_the_ball_pit_splashes_at_its_times_and_an_early_end_cancels_the_rest(int endAtFrame, int splashes)
    {
        using var t = Load();
        var mira = Person("Mira");
        // The handler needs a ball pit area, so makeArea supplies one in place of the plain drop
        // area that Place would add.
        var handler = Place<LevelCABallPitDropAreaHandler>(mira, "Ball Pit", out _, (h, o) => h._dropArea = o.GetComponent<LevelBallPitDropArea>(),
            o => o.AddComponent<LevelBallPitDropArea>()!);
        var heard = 0;
        handler._dropArea!.OnBallSplashAction += _ => heard++;

        // Called directly, so the splash times count from this very point.
        handler.OnAnimationBegin(mira, handler.GetAnimations()[0]);
        // The first splash is due at frame 18 (0.3 s): none by frame 17, one by frame 19.
        t.Frames(17);
        Assert.Equal(0, heard);
        t.Frames(2);
        Assert.Equal(1, heard);
        if (endAtFrame > 0)
        {
            // 19 frames are already spent, so 30 - 19 = 11 more end the fun at frame 30, between
            // the splash at 18 and the one due at 42. A row with 0 skips the early end.
            t.Frames(endAtFrame - 19);
            handler.OnAnimationEnd(mira, handler.GetAnimations()[0]);
        }

        // Leads to frame 139 or 150, well past the last splash at frame 90, so a splash that was
        // not cancelled would be heard.
        t.Frames(120);
        Assert.Equal(splashes, heard);
        Assert.Empty(t.Errors);
    }

    /// <summary>The fish list follows the aquarium: no fish, no place; the last fish taken out sends the person off the spot.</summary>
    [Fact]
    public void The_aquarium_place_holds_only_while_fish_swim_and_the_last_fish_out_drops_the_person()
    {
        using var t = Load();
        var mira = Person("Mira");
        // The tank is an area of its own, apart from the spot the person stands on; the handler
        // watches the first for fish and the second for the person.
        var tank = Shaped("Aquarium", new Vector2(mira.Transform.Position.X, ParkScene.GROUND_TOP + 3f)).AddComponent<LevelDropArea>()!;
        var handler = Place<LevelCAAquariumDropAreaHandler>(mira, "Aquarium Spot", out var spot, (h, o) =>
        {
            h._fishDropArea = tank;
            h._characterDropArea = o.GetComponent<LevelDropArea>();
        });
        Assert.False(handler.IsValidForTarget(mira));

        var fish = Fish("c1f04e7a-2b9d-4e63-8a15-7d0b3f6e2c91", tank);
        var other = Fish("94e2b6d0-5a7c-4f18-b3e9-0c8d2a61f4b7", tank);
        t.Frames(2);
        // Tells the tank that the fish have landed, which is how the handler learns of them. A
        // count of exactly 2 also rules out a fish entered twice.
        tank.OnItemEndDrop(fish);
        tank.OnItemEndDrop(other);
        Assert.Equal(2, handler.FishList.Count);
        Assert.True(handler.IsValidForTarget(mira));

        handler.OnAnimationBegin(mira, Config(handler, LevelCAAquariumDropAreaHandler.SMALL_DANCE));
        // The fish must take the flip opposite to the person's, whichever way the person happens
        // to face.
        Assert.All(handler.FishList, f => Assert.Equal(!mira.IsFlipped, f.IsFlipped));
        Assert.Equal("General/Dancing", fish.GetCurrentAnimationName());

        // One fish is still left, so the person must stay; it is the next pick-up that empties the
        // list and sends the person off.
        tank.OnItemPickUp(other);
        Assert.Same(spot.Transform, mira.Transform.Parent);
        tank.OnItemPickUp(fish);
        Assert.NotSame(spot.Transform, mira.Transform.Parent);
        Assert.False(handler.IsValidForTarget(mira));
    }

    /// <summary>Inclining the seat changes its list and idle; the belt goes on once, and comes off when the sitter is lifted.</summary>
    [Fact]
    public void The_economy_seat_switches_its_list_when_inclined_and_its_belt_comes_off_with_the_sitter()
    {
        using var t = Load();
        var mira = Person("Mira");
        var seat = Place<LevelCAEconomySeatAirplaneDropAreaHandler>(mira, "Airplane Seat", out _, (h, o) => h._sitArea = o.AddComponent<LevelSitArea>());
        var sit = seat._sitArea!;

        // The posture changes when the animation ends, so ending it directly is enough to switch
        // the list and the idle.
        seat.OnAnimationEnd(mira, Config(seat, LevelCAEconomySeatAirplaneDropAreaHandler.INCLINE));
        Assert.False(seat.IsUpright);
        Assert.Equal("CA/Seat_Inclined/Seat_Inclined_Idle", seat.GetLockedAnimationName());
        Assert.Contains(seat.GetAnimations(), c => c.name == "Deep_Slumber");

        // Looked up after the switch, so this comes from the inclined seat's list.
        var buckle = Config(seat, "Buckle_Seat_Belt_Frontal");
        mira.PlayContextualAnimation(seat, buckle);
        Assert.True(RunUntil(t, () => seat.IsBeltOn, 120));
        // Counted with the belt already on; a second AddBelt must leave the count as it is.
        var worn = mira.GetSkinsManager()!.WornParts.Count;
        seat.AddBelt(mira);
        Assert.Equal(worn, mira.GetSkinsManager()!.WornParts.Count);

        sit.OnAvatarPickUp(mira);
        Assert.False(seat.IsBeltOn);
        // Exactly one part less: the belt goes, and the sitter's other clothes stay.
        Assert.Equal(worn - 1, mira.GetSkinsManager()!.WornParts.Count);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// On a water-slide lane the faster and slower rides change the lane's speed only while they play; lying down
    /// switches the list at once, and the lane's splash at the end follows the posture.
    /// </summary>
    [Fact]
    public void A_water_slide_rider_changes_the_lanes_speed_per_animation_and_splashes_as_the_lane_lies()
    {
        using var t = Load();
        var mira = Person("Mira");
        var laneObject = new SceneObject("Lane");
        var player = laneObject.AddComponent<Engine.Skeletal.RigPlayer>()!;
        player.Data = Engine.Resources.Resources.Load<Engine.Skeletal.RigData>("Skeletons/Slider/Slider");
        // The seat is given the lane's own rig player, so a change of speed made by the seat's
        // handler can be read from that player.
        var slide = Place<LevelCAWaterParkSlideDropAreaHandler>(mira, "Slide Seat", out var seat, (h, _) => h._skeletonAnimation = player);
        LevelSlideSpineHandler lane;
        // Built after the seat because the lane needs the seat's drop area, which Place has just
        // returned.
        using (Objects.BeginBuild())
        {
            lane = laneObject.AddComponent<LevelSlideSpineHandler>()!;
            lane._skeletonAnimation = player;
            lane._dropArea = seat;
        }

        var updates = new List<ICATarget>();
        void OnUpdate(ICATarget target, bool added, bool silent) => updates.Add(target);
        // The event is static and outlives this test's engine, so the finally block must take the
        // listener off again.
        CATargetEvents.OnUpdateCAListAction += OnUpdate;
        try
        {
            // Ordinary rides come between the fast and the slow one, so each change has to be
            // undone: 1.5, back to 1, 0.5, back to 1.
            foreach (var (name, speed) in new[] { ("Slide_Faster_Sitting", 1.5f), ("Slide_Waving_Sitting", 1f), ("Slow_Down_Sitting", 0.5f), ("Slide_Excited_Sitting", 1f) })
            {
                slide.OnAnimationBegin(mira, Config(slide, name));
                Assert.Equal(speed, player.Tracks!.Speed);
            }

            slide.OnAnimationEnd(mira, Config(slide, LevelCAWaterParkSlideDropAreaHandler.SIT_TO_LAY));
            Assert.False(slide.IsSitting);
            // A single update for the rider: ending the move to lying down raised it, and none of
            // the four rides before did.
            Assert.Equal([mira], updates);
            Assert.Contains(slide.GetAnimations(), c => c.name == "Slide_Rizz_Laying");
            Assert.Equal("CA/Waterpark_Sliding_Laying/Slide_Normal_Laying", slide.GetLockedAnimationName());

            lane.InitLevelItemOnSlide(mira);
            // Waits for up to 900 frames, 15 s, for the rider to reach the end; the last argument
            // shows which animation was playing if that fails.
            Assert.True(RunUntil(t, () => mira.GetCurrentAnimationName() == LevelSlideSpineHandler.LAYING_SPLASH, 900), mira.GetCurrentAnimationName());
        }
        finally
        {
            CATargetEvents.OnUpdateCAListAction -= OnUpdate;
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>A place of one handler on its own drop area under the person, its fields set before it starts.</summary>
    private static T Place<T>(LevelCharacter person, string name, out LevelDropArea area, Action<T, SceneObject>? setUp = null, Func<SceneObject, LevelDropArea>? makeArea = null)
        where T : LevelCAHandlerBase, new()
    {
        // The area is added before the handler, and setUp runs after both but still inside the
        // build scope, so a callback can fetch the area from the object and set fields before the
        // handler starts.
        var obj = Shaped(name, person.Position2D);
        T handler;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<LevelEntity>();
            area = makeArea?.Invoke(obj) ?? obj.AddComponent<LevelDropArea>()!;
            handler = obj.AddComponent<T>()!;
            setUp?.Invoke(handler, obj);
        }

        // Parenting puts the person on the place without a drop, so no handler is given to the
        // person here; a test that needs one must add it or call the handler itself.
        person.Transform.SetParent(obj.Transform, keepWorldPose: true);
        return handler;
    }

    private static SceneObject Shaped(string name, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>()!.Sprite = LevelTestScene.ItemSprite();
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 2f };
        }

        return obj;
    }

    private static LevelCAConfig Config(LevelCAHandlerBase handler, string name)
    {
        var configs = handler.GetAnimations();
        // An unknown name gives -1, and the next line then throws, so a misspelt or withdrawn
        // animation fails the test at once.
        var index = configs.FindIndex(c => c.name == name);
        // The position is written into the config because it is passed on without the list it came
        // from.
        configs[index].index = index;
        return configs[index];
    }

    /// <summary>
    /// The fish is made as a child of the tank and at its centre; callers pass a different guid for
    /// each fish to keep them apart.
    /// </summary>
    private static LevelFish Fish(string guid, LevelDropArea tank) =>
        (LevelFish)PetShopAnimals.Animal(SpineType.Fish, new Vector2(tank.Transform.Position.X, tank.Transform.Position.Y), guid, tank.Transform)!;

    private static IObjectTemplate CoinTemplate()
    {
        // The table is registered anew under the same path, so the shipped entries are copied in
        // front of the coin; without them the other prefabs could no longer be found by guid.
        var shipped = Engine.Resources.Resources.Load<PrefabGuidPaths>(PrefabGuidPaths.PREFAB_GUIDS_PATH)?.paths ?? [];
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [.. shipped, new PrefabGuidPaths.PrefabGuidPath { guid = COIN_GUID, path = "Trial/Coin", flags = LevelPDPrefabFlags.LevelItem }],
        });
        // The template's path repeats the one entered in the table above, so the two must change
        // together.
        return new CodeTemplate("Trial/Coin", root =>
        {
            root.AddComponent<SpriteView>()!.Sprite = LevelTestScene.ItemSprite();
            root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.2f };
            root.AddComponent<LevelSpawn>();
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = COIN_GUID;
            prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
            root.AddComponent<LevelItem>();
        });
    }
}
