/*
 * Runs the school bus, the train and their stop signs in a simulated level and checks what a
 * player would see. Each test hands LevelTestScene a build callback, finds the built components
 * with Objects.FindFirst, taps or changes scene, then steps frames and compares state. Sign and
 * Lamp serve both the bus street and the station, and both signs stand at the one point that the
 * tests tap. GlobalPD is the store through which the exit and entry markers hand a value on to
 * another scene, so the order of saving, relaunching and reading matters.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.vehicles;

public sealed class SchoolBusAndTrainTests
{
    /// <summary>
    /// Frame counts are written as seconds times this value, so FPS / 2 is half a second of
    /// simulated time.
    /// </summary>
    private const int FPS = 60;
    private const string LAMP_GUID = "9c4e7a2f-6b1d-4d83-a5f0-2e8b3c7d1a69";
    private const string TRAIN_SIGN_GUID = "3b8f6d1a-4c2e-4f97-8a05-7d1e9c3b6f28";
    /// <summary>
    /// The spot number, padded to twelve digits, completes the last group: spot 1 ends in
    /// 000000000001.
    /// </summary>
    private const string SPOT_GUID_PREFIX = "0c7e2a5b-9d3f-4b61-8e24-";
    /// <summary>
    /// Sign() places the bus sign and the train sign here, so a tap on this point hits whichever
    /// one the scene has built.
    /// </summary>
    private static readonly Vector2 s_sign = new(DrivingRoad.SIGN_X, DrivingRoad.Y + 1f);

    [Fact]
    public void A_tap_on_the_bus_stop_sign_sends_the_bus_along_its_stops_and_it_is_back_at_its_start_after_the_drive()
    {
        var scene = new LevelTestScene(buildMore: BuildBusStreet);
        try
        {
            var bus = Objects.FindFirst<LevelSchoolBus>()!;
            var sign = Objects.FindFirst<LevelSchoolBusStopSign>()!;
            var door = bus._busDoor!;
            Assert.True(LevelSchoolBus.IsAtStartingPoint);
            Assert.True(sign.IsFlickering);
            // An idle second shows that the bus does not set off by itself, as it is built with
            // drivesOnAwake false.
            scene.Test.Frames(FPS);
            Assert.Equal(DrivingRoad.START_X, bus.Transform.Position.X, 3);

            Tap(scene, s_sign);
            Assert.False(LevelSchoolBus.IsAtStartingPoint);
            Assert.False(sign.IsFlickering);
            Assert.True(sign._levelLight!.IsOn);

            // A second tap while it drives does not start it again.
            scene.Test.Frames(FPS / 2);
            // Taken on the way, when the bus must still be right of its stop at 0. If the second
            // tap restarted the drive, the bus would not be standing at 0 one second later.
            var x = bus.Transform.Position.X;
            Tap(scene, s_sign);
            scene.Test.Frames(FPS);
            Assert.Equal(0f, bus.Transform.Position.X, 3);
            Assert.True(x > 0f);
            Assert.True(door.IsOpen);

            // The drive home is started by a direct call, not a tap. Within four seconds the door
            // must be shut, the lamp off and the bus back at START_X.
            bus.LeaveStation();
            scene.Test.Frames(4 * FPS);
            Assert.False(door.IsOpen);
            Assert.True(LevelSchoolBus.IsAtStartingPoint);
            Assert.Equal(DrivingRoad.START_X, bus.Transform.Position.X, 3);
            Assert.False(sign._levelLight.IsOn);

            // Called once, the sign never flickers again, also after a relaunch.
            scene.Relaunch();
            // The sign is looked up again because the relaunch comes in between; the earlier
            // reference is not relied on.
            Assert.False(Objects.FindFirst<LevelSchoolBusStopSign>()!.IsFlickering);
            // Selecting the messages makes a failing assertion print the error texts.
            Assert.Empty(scene.Test.Errors.Select(e => e.Message));
        }
        finally
        {
            scene.Dispose();
        }
    }

    [Fact]
    public void Leaving_a_vehicle_through_its_exit_marker_shows_the_bus_at_its_first_stop_with_its_door_open_once()
    {
        var scene = new LevelTestScene(buildMore: () => new SceneObject("Exit").AddComponent<LevelBusExitButton>());
        try
        {
            // The marker must not write its flag when it is built; only the scene change on the
            // next line may bring it into the store.
            Assert.False(GlobalPD.TryLoadData(LevelBusExitButton.KEY, out _));
            scene.ChangeScene(LevelTestScene.OTHER);
            Assert.True(GlobalPD.TryLoadData(LevelBusExitButton.KEY, out var flag));
            Assert.Equal(LevelBusExitButton.VALUE, flag);
        }
        finally
        {
            scene.Dispose();
        }

        // The first scene is disposed before this one is created, and the variable is reused so
        // that each scene has its own finally block.
        scene = new LevelTestScene(buildMore: BuildBusStreet);
        try
        {
            // The flag is saved by hand, because this street has no exit marker, and before the
            // relaunch, because the bus has to find it while starting up.
            GlobalPD.SaveData(LevelBusExitButton.KEY, LevelBusExitButton.VALUE);
            scene.Relaunch();
            var bus = Objects.FindFirst<LevelSchoolBus>()!;
            // No frames are stepped after the relaunch, so the bus must be placed at its stop at
            // once and not drive there.
            Assert.Equal(0f, bus.Transform.Position.X, 3);
            Assert.True(bus._busDoor!.IsOpen);
            Assert.False(LevelSchoolBus.IsAtStartingPoint);
            Assert.True(Objects.FindFirst<LevelSchoolBusStopSign>()!._levelLight!.IsOn);
            // Showing the bus at its stop uses the flag up. That is what makes the next relaunch
            // put the bus back at START_X.
            Assert.False(GlobalPD.TryLoadData(LevelBusExitButton.KEY, out _));

            scene.Relaunch();
            Assert.Equal(DrivingRoad.START_X, Objects.FindFirst<LevelSchoolBus>()!.Transform.Position.X, 3);
            Assert.Empty(scene.Test.Errors.Select(e => e.Message));
        }
        finally
        {
            scene.Dispose();
        }
    }

    [Fact]
    public void The_entry_marker_leaves_its_station_in_the_global_store_at_every_save()
    {
        // The lambda's body is an assignment, so one expression adds the marker and gives it
        // station 3.
        using var scene = new LevelTestScene(buildMore: () => new SceneObject("Enter").AddComponent<LevelBusEnterButton>()._stationIndex = 3);
        scene.ChangeScene(LevelTestScene.OTHER);
        Assert.True(GlobalPD.TryLoadData(LevelBusEnterButton.KEY, out var station));
        // The store holds text, so the index 3 comes back as "3".
        Assert.Equal("3", station);
    }

    [Fact]
    public void A_called_train_arrives_in_four_seconds_opens_its_doors_brings_new_things_and_leaves_from_its_cab()
    {
        using var scene = new LevelTestScene(buildMore: BuildStation);
        var train = Objects.FindFirst<LevelTrain>()!;
        var sign = Objects.FindFirst<LevelTrainStopSign>()!;
        var spots = train._spawnInRandomLocations!._locations;
        // Remembers the thing lying on each spot before the train is called, with null for an
        // empty spot. Two of the three entries are filled, since the spawner's minimum and maximum
        // are both 2.
        var first = spots.Select(s => s.ChildCount == 0 ? null : s.GetChild(0).SceneObject).ToArray();
        Assert.Equal(2, first.Count(c => c is not null));
        Assert.True(sign.IsFlickering);

        Tap(scene, s_sign);
        // The second tap must neither restart nor delay the arrival that is timed below.
        Tap(scene, s_sign);
        // 228 frames are 3.8 seconds, just short of the arrival; the 18 frames stepped further
        // down bring it to 4.1 seconds, just past it. The two checks thus pin the ride to about
        // four seconds.
        scene.Test.Frames((int)(3.8f * FPS));
        Assert.True(train.IsMoving);
        Assert.True(train.IsDoorsClosed);
        scene.Test.Frames((int)(0.3f * FPS));
        Assert.False(train.IsMoving);
        Assert.Equal(train._stopXPosition, train.Transform.Position.X, 3);
        Assert.False(train.IsDoorsClosed);
        // IsDoorsClosed is already false on arrival, but the door panels need time to slide, so
        // their end positions are checked a second later. They mirror each other around 0.
        scene.Test.Frames(FPS);
        Assert.Equal(LevelTrain.DOORS_OPEN_X_POSITION, train._doorRRight!.Transform.LocalPosition.X, 3);
        Assert.Equal(-LevelTrain.DOORS_OPEN_X_POSITION, train._doorRLeft!.Transform.LocalPosition.X, 3);

        // Every arrival replaces the things: the old ones are gone, two new ones lie on two places.
        Assert.All(first.Where(c => c is not null), c => Assert.False(c!.IsAlive()));
        // Exactly one child is asked for, so an old thing left beside a new one on the same spot
        // would fail the test.
        Assert.Equal(2, spots.Count(s => s.ChildCount == 1));
        Assert.True(sign._levelLight!.IsOn);

        train.OnDriverCabClick();
        // The doors must count as closed right after the call, before any frame has run.
        Assert.True(train.IsDoorsClosed);
        scene.Test.Frames((int)(4.2f * FPS));
        Assert.True(train.IsAtStartingPoint);
        Assert.Equal(train._startXPosition, train.Transform.Position.X, 3);
        // Unlike the bus sign, which stays quiet once used, the train sign flickers again when the
        // train is back.
        Assert.True(sign.IsFlickering);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    private static void Tap(LevelTestScene scene, Vector2 world)
    {
        scene.Press(world);
        scene.Release();
    }

    private static void BuildBusStreet()
    {
        // The stop lies at x 0, the position the tests expect for the waiting bus.
        var bus = DrivingRoad.Vehicle<LevelSchoolBus>("School Bus", drivesOnAwake: false, DrivingRoad.Stop(0f, 2f));
        var door = new SceneObject("Bus Door", bus.Transform);
        using (Objects.BeginBuild())
        {
            door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
            door.AddComponent<PDSceneObject>().SetSceneGuid(DrivingRoad.DOOR_GUID);
            bus._busDoor = door.AddComponent<LevelDoor>();
        }

        var sign = Sign(DrivingRoad.SIGN_GUID);
        sign.AddComponent<LevelSchoolBusStopSign>()._levelLight = Lamp(sign);
    }

    private static void BuildStation()
    {
        // Has to come first: the spawner's template list below is read from PlaceToys.Templates.
        PlaceToys.RegisterTemplates();
        var root = new SceneObject("Train");
        root.Transform.Position = new Vector3(0f, DrivingRoad.Y, 0f);
        var left = new SceneObject("Left Door", root.Transform);
        var right = new SceneObject("Right Door", root.Transform);
        // ToArray runs the lazy Select once. The three spots are therefore created here, at local
        // x -1, 0 and 1, and the spawner gets those same transforms.
        var spots = Enumerable.Range(0, 3).Select(i =>
        {
            var spot = new SceneObject($"Spot {i}", root.Transform);
            spot.Transform.LocalPosition = new Vector3(i - 1f, 0.5f, 0f);
            spot.AddComponent<PDSceneObject>().SetSceneGuid($"{SPOT_GUID_PREFIX}{i:D12}");
            return spot.Transform;
        }).ToArray();
        using (Objects.BeginBuild())
        {
            var spawner = root.AddComponent<LevelSpawnMultipleInRandomLocations>();
            // Equal limits fix the number of things at two, so the test can count them although
            // their places vary.
            spawner._minNumberOfItemsToSpawn = 2;
            spawner._maxNumberOfItemsToSpawn = 2;
            spawner._templates = [.. PlaceToys.Templates.Select(t => new PDPrefabReference { prefabGuid = t.PrefabGuid })];
            spawner._locations = spots;
            var train = root.AddComponent<LevelTrain>();
            train._doorRLeft = left;
            train._doorRRight = right;
            train._spawnInRandomLocations = spawner;
            var sign = Sign(TRAIN_SIGN_GUID);
            var stop = sign.AddComponent<LevelTrainStopSign>();
            stop._levelLight = Lamp(sign);
            stop._train = train;
            // Sign and train refer to each other, so both components must exist before either link
            // is set.
            train._stopSign = stop;
        }
    }

    /// <summary>
    /// Takes the guid from its caller, so the bus sign and the train sign keep separate identities.
    /// The one-unit box is what a tap at s_sign meets.
    /// </summary>
    private static SceneObject Sign(string guid)
    {
        var sign = new SceneObject("Stop Sign");
        sign.Transform.Position = new Vector3(s_sign, 0f);
        using (Objects.BeginBuild())
        {
            sign.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
            sign.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        }

        return sign;
    }

    private static LevelLight Lamp(SceneObject sign)
    {
        var lamp = new SceneObject("Sign Lamp", sign.Transform);
        using (Objects.BeginBuild())
        {
            // The guid is fixed, which allows one lamp per scene; a second sign in the same scene
            // would need another guid for its lamp.
            lamp.AddComponent<PDSceneObject>().SetSceneGuid(LAMP_GUID);
            return lamp.AddComponent<LevelLight>();
        }
    }
}
