/*
 * Follows riders from the top of a water slide into the slide's own scene. The switcher at the top
 * hands its riders over as bulk data keyed by the top's level type, and the spawner in the ride
 * scene reads that key and sends the riders down its lanes. Top and Ride build the two scenes;
 * Ride is registered under the ride's scene name before the switch, so loading that name runs it.
 * Templates must run before a rider is instantiated, which Top sees to.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.locations.machines;

public sealed class WaterSlideRideTests
{
    private const LevelType TOP = LevelType.Waterpark_Tower_F1_L77;
    private const LevelType RIDE = LevelType.Waterpark_SnakeSlide_L74;
    private const string RIDER_GUID = "51de0000-0000-4000-8000-000000000001";
    private const string RIDER_PATH = "Tests/WaterSlide/Rider";

    [Fact]
    public void Three_riders_at_the_top_come_down_their_own_lanes_two_seconds_apart_and_the_bulk_data_is_used_up()
    {
        using var scene = new LevelTestScene(buildMore: Top);
        scene.Test.Engine.Scenes.Register(RIDE.GetSceneName(), _ => Ride());
        var switcher = Objects.FindFirst<LevelSlideSwitcherHandler>()!;

        switcher.LoadScene();
        Assert.True(TestKit.RunUntil(scene.Test, () => Objects.FindFirst<LevelSlideItemsSpawner>() is not null, 300));
        Assert.Equal(RIDE.GetSceneName(), scene.Test.Engine.Scenes.ActiveScene.Name);
        // Sorted by name so that index 0 is "Lane 0", the first handler in the spawner's array;
        // the FirstRider check relies on the two orders agreeing.
        var lanes = Objects.FindAll<LevelSlideSpineHandler>().OrderBy(l => l.Name, StringComparer.Ordinal).ToList();
        var spawner = Objects.FindFirst<LevelSlideItemsSpawner>()!;

        // Minus one means no rider yet. Lanes are read before the frame is stepped, so a rider
        // already there counts as frame 0, and the loop gives up after 600 frames, ten seconds.
        int[] arrivals = [-1, -1, -1];
        for (var frame = 0; frame < 600 && arrivals.Contains(-1); frame++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (arrivals[i] < 0 && lanes[i].SlideItem is not null)
                {
                    arrivals[i] = frame;
                }
            }

            scene.Test.Frames();
        }

        Assert.All(lanes, lane => Assert.NotNull(lane.SlideItem));
        Assert.Same(lanes[0].SlideItem, spawner.FirstRider);
        // Two seconds are 120 frames; one frame either way is allowed.
        Assert.InRange(arrivals[1] - arrivals[0], 119, 121);
        Assert.InRange(arrivals[2] - arrivals[1], 119, 121);
        // The key must be gone once the ride has read it, or the same riders could be handed over
        // again.
        Assert.False(SeparatedPDManager.TryLoadBulkData(LevelSlideSwitcherHandler.GetBulkKey(TOP), out _));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_empty_top_loads_nothing()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            Top();
            foreach (var area in Objects.FindAll<LevelSingleItemDropArea>())
            {
                // The rider is the only child Top gives an entrance, so child 0 is the rider.
                // Another child placed before it would be destroyed in its stead and leave the top
                // occupied.
                Objects.DestroyImmediate(area.Transform.GetChild(0).SceneObject);
            }
        });

        Objects.FindFirst<LevelSlideSwitcherHandler>()!.LoadScene();
        scene.Test.Frames(30);

        Assert.Equal(LevelTestScene.NAME, scene.Test.Engine.Scenes.ActiveScene.Name);
    }

    private static void Templates()
    {
        // A rider is found in two steps, guid to path in this table and path to builder in the
        // registry below, so both entries must use the same RIDER_PATH.
        EngineResources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [new() { guid = RIDER_GUID, path = RIDER_PATH, flags = LevelPDPrefabFlags.LevelItem }],
        });
        TemplateRegistry.Register(RIDER_PATH, root =>
        {
            LevelTestScene.BuildSavedItem(root, RIDER_GUID);
            root.AddComponent<Trov.SceneObjects.LevelSpawn>();
        });
    }

    // The top of the slide: three entrance places, each with a rider on it.
    private static void Top()
    {
        Templates();
        var switcher = new SceneObject("Slide Switcher").AddComponent<LevelSlideSwitcherHandler>()!;
        switcher._currentLevelType = TOP;
        switcher._nextSceneLevelType = RIDE;
        var areas = new List<LevelSingleItemDropArea>();
        for (var i = 0; i < 3; i++)
        {
            var area = Shaped($"Entrance {i}", 300 + i, new Vector2(-3f + i * 1.5f, -1f));
            var dropArea = area.AddComponent<LevelSingleItemDropArea>();
            var rider = Objects.Instantiate(TemplateRegistry.Find(RIDER_PATH)!)!;
            // The three riders share one prefab guid, so each copy gets a scene guid of its own,
            // numbers 100 to 102, apart from the entrances' 300s and the lanes' 310s.
            rider.GetComponent<PDSceneObject>()!.SetSceneGuid(LevelTestScene.GuidOf(100 + i));
            rider.Transform.SetParent(area.Transform, keepWorldPose: false);
            areas.Add(dropArea);
        }

        switcher._dropAreas = [.. areas];
    }

    // The slide scene: three lanes, each a drop area, and the spawner reading the top's riders.
    private static void Ride()
    {
        // The ride is a separate scene and builds its own event system, camera and level manager.
        new SceneObject("Event System").AddComponent<Engine.Input.PointerEventSystem>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.AddComponent<Camera>();
        new SceneObject("Level").AddComponent<LevelManager>();
        var spawner = new SceneObject("Slide Spawner").AddComponent<LevelSlideItemsSpawner>()!;
        // This is the level the riders come from, not the ride itself: it has to match the
        // switcher's current level for the bulk key to be found.
        spawner._levelType = TOP;
        spawner._sliderHandler = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var lane = Shaped($"Lane {i}", 310 + i, new Vector2(-3f + i * 1.5f, 0f));
            var handler = lane.AddComponent<LevelSlideSpineHandler>();
            handler._dropArea = lane.AddComponent<LevelDropArea>();
            return handler;
        })];
    }

    // Each place's saved identity is its own number: a name's hash differs from run to run and two could meet.
    private static SceneObject Shaped(string name, int id, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.4f };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(id));
        return obj;
    }
}
