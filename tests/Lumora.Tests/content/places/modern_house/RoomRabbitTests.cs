/*
 * Runs the room's rabbit in a small trial scene and reads which animation its rig plays after each
 * kind of handling. Load registers and opens the scene, with a pool only when asked, and hands
 * back the engine that the test steps frame by frame. A test then drives the rabbit by simulated
 * pointer or by moving its transform, and compares the animation name on a track with the expected
 * one. Track 0 carries the main pose and track 1 what plays over it. The engine's error list must
 * be empty at the end of each test.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Water;

namespace Lumora.Tests.content.places.modern_house;

public sealed class RoomRabbitTests
{
    private const string TRIAL = "RoomRabbitTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    private const float POOL_X = -4f;

    /// <summary>A drag turned into a plain lift from outside stays a lift along the floor; left alone the rabbit walks there.</summary>
    [Theory]
    [InlineData(false, LevelAnimalAnimations.Forced_To_Walk)]
    [InlineData(true, LevelAnimalAnimations.General_Picked_Up_Loop)]
    public void A_drag_forced_into_a_plain_lift_does_not_walk_along_the_floor(bool forced, string expected)
    {
        using var t = Load();
        var rabbit = Rabbit();
        // The grab point lies 0.3 above the rabbit's position. MoveBy shifts this one shared
        // variable, so the moves add up and each starts where the last ended.
        var finger = rabbit.Position2D + new Vector2(0f, 0.3f);
        void MoveBy(Vector2 step)
        {
            finger += step;
            t.Backend.PointerMove(PointerGestures.ToScreen(finger));
            t.Frames();
        }

        t.Backend.PointerDown(PointerGestures.ToScreen(finger));
        t.Frames();
        MoveBy(new Vector2(0f, 1.5f));
        t.Frames(10);
        Assert.True(rabbit.IsDragging);
        // Set only once the drag is under way, as the assertion before it makes sure, and before
        // the feet reach the floor, so the whole slide along it runs under the chosen mode.
        rabbit.ForceNormalDragging(forced);

        // Down, slanting, until the feet are in the floor, then along it.
        for (var i = 0; i < 60 && rabbit.Position2D.Y > GROUND - 0.2f; i++)
        {
            // Stops as soon as the rabbit is 0.2 or more below the ground line. At 0.05 a step, 60
            // steps lower the finger by at most 3 units, which bounds the loop if the rabbit stays
            // up.
            MoveBy(new Vector2(0.12f, -0.05f));
        }

        // Twenty level steps of 0.15 drag the finger 3 units sideways with its height unchanged.
        for (var i = 0; i < 20; i++)
        {
            MoveBy(new Vector2(0.15f, 0f));
        }

        // Read while the finger is still down: after release both cases end in the same standing
        // idle and could no longer be told apart.
        Assert.Equal(expected, Track(rabbit, 0));
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.Equal(LevelAnimalAnimations.General_Standing_Idle, Track(rabbit, 0));
        Assert.Empty(t.Errors);
    }

    /// <summary>Moved along the floor by code, the rabbit walks when each move is synced as a drag's would be.</summary>
    [Fact]
    public void A_rabbit_moved_by_code_and_synced_walks_along_the_floor()
    {
        using var t = Load();
        var rabbit = Rabbit();
        // Puts the rabbit 0.3 below where it was built, so that the sideways steps after it run
        // with its feet in the floor.
        rabbit.Transform.Position += new Vector3(0f, -0.3f, 0f);
        for (var i = 0; i < 10; i++)
        {
            rabbit.Transform.Position += new Vector3(0.05f, 0f, 0f);
            // Passes the rabbit's own new position, since no pointer is reporting one here. It
            // comes after the move and before the frame, so that frame already sees the synced
            // step.
            rabbit.ForceSyncPosition(rabbit.Position2D);
            t.Frames();
        }

        Assert.Equal(LevelBeingDragWalk.MovementType.Walk, rabbit.GetMovementType());
        Assert.Equal(LevelAnimalAnimations.Forced_To_Walk, Track(rabbit, 0));
        Assert.Empty(t.Errors);
    }

    /// <summary>Let go on the table the cat sits down; the rabbit, which never sits, stands there.</summary>
    [Theory]
    [InlineData("Cat", LevelAnimalAnimations.General_Sitting_Idle)]
    [InlineData(RoomRabbit.NAME, LevelAnimalAnimations.General_Standing_Idle)]
    public void Let_go_on_the_table_a_cat_sits_and_a_rabbit_stands(string name, string idle)
    {
        using var t = Load();
        var animal = Objects.Find(name)!.GetComponent<LevelAnimal>()!;
        var onTheTable = new Vector2(ModernHouseScene.FURNITURE_X + PlaceFurniture.TABLE_OFFSET + 0.6f, GROUND + 1.8f);
        DragAndRelease(t, animal, () => onTheTable);
        // This assertion also passes on null, so the next one is needed to show that the animal
        // landed on some area and not on none.
        Assert.IsNotType<LevelFloorArea>(animal.CurrentDropArea);
        Assert.NotNull(animal.CurrentDropArea);
        Assert.True(RunUntil(t, () => Track(animal, 0) == idle, 120));
        Assert.Empty(t.Errors);
    }

    /// <summary>Standing, the rabbit now and then twitches an ear or its tail over its idle.</summary>
    [Fact]
    public void A_standing_rabbit_now_and_then_plays_one_of_its_own_idles()
    {
        using var t = Load();
        var rabbit = Rabbit();
        // The twitch comes at no fixed moment, hence the long limit of 3600. Either clip will do,
        // and it must be on track 1 while track 0 goes on with the standing idle.
        Assert.True(RunUntil(t, () => Track(rabbit, 1) is LevelRabbitAnimations.General_Ear or LevelRabbitAnimations.General_Tail, 60 * 60));
        Assert.Equal(LevelAnimalAnimations.General_Standing_Idle, Track(rabbit, 0));
        Assert.Empty(t.Errors);
    }

    /// <summary>The rabbit is a kind that swims: carried in water it swims, and its skeleton has the pose for it.</summary>
    [Fact]
    public void A_rabbit_carried_in_water_swims()
    {
        using var t = Load(withPool: true);
        var water = Objects.Find(ParkPool.WATER)!.GetComponent<LevelWaterArea>()!;
        water._allowCharacterSwimming = true;
        var rabbit = Rabbit();
        // The rabbit is parented to the water first and then given its world position, just above
        // the ground line and 0.1 right of the pool's X. Only then is it handed to the water area
        // as an item.
        rabbit.Transform.SetParent(water.Transform, keepWorldPose: true);
        rabbit.Transform.Position = new Vector3(POOL_X + 0.1f, GROUND + 0.05f, 0f);
        water.SetItemForWaterArea(rabbit, true).StartInWaterRoutine();
        t.Frames(5);

        var grab = PointerGestures.DrawnMiddle(rabbit);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        for (var step = 1; step <= 6; step++)
        {
            // Offsets are counted from the fixed grab point, not from the last move: step 1 is
            // (-0.05, 0.03) and step 6 is (-0.30, 0.18), a short slow pull that keeps the rabbit
            // near the pool.
            t.Backend.PointerMove(PointerGestures.ToScreen(grab + new Vector2(-0.05f * step, 0.03f * step)));
            t.Frames();
        }

        Assert.True(rabbit.IsDragging);
        Assert.True(rabbit.HasSwimmingAnimations());
        Assert.Equal(LevelWaterAreaItemHandler.ANIMAL_SWIMMING, Track(rabbit, 0));
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.Empty(t.Errors);
    }

    private static LevelRabbit Rabbit() => Objects.Find(RoomRabbit.NAME)!.GetComponent<LevelRabbit>()!;

    private static string? Track(LevelItem being, int track) => being.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(track);

    /// <summary>
    /// Registering only stores the builder; LoadImmediate runs it. The pool's templates are
    /// registered before the pool is built, and two frames pass before a test touches anything. The
    /// caller disposes the engine.
    /// </summary>
    private static TestEngine Load(bool withPool = false)
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            if (withPool)
            {
                ParkPool.RegisterTemplates();
                ParkPool.Build(GROUND, POOL_X);
            }

            Beings.Build(GROUND);
            RoomRabbit.Build(GROUND);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
