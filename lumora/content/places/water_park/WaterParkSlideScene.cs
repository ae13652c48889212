/*
 * Builds the scene in which friends ride the snaking water slide. Build sets up the camera and the
 * painted backdrop, three friends' lanes and a fourth for the prize, then the spawner that works
 * on those lanes and the switcher that leads on to the pool. The lanes share one rig, which moves
 * the riders, while Course draws the tube and places the spawner, so rig and Course have to agree.
 * Each lane reports its end through the same check, and only a report that finds nobody riding
 * changes the scene.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Ui;
using Game.Level;
using Lumora.Content.Effects;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// The ride down the snaking slide: the friends sent from the tower come down their own lanes two seconds apart, the
/// camera following the first; when the last has splashed into the pool below, they all arrive at the pool.
/// </summary>
public static class WaterParkSlideScene
{
    public static readonly string NAME = LevelType.Waterpark_SnakeSlide_L74.GetSceneName();

    public const float HALF_WIDTH = 8f;
    public const float LANE_TOP = -1f;
    /// <summary>
    /// The course ends at lane-local -16, which is -17 in the world with LANE_TOP at -1, so the
    /// first lane's ride stops 0.6 above this line.
    /// </summary>
    public const float POOL_Y = -17.6f;
    public const string CAMERA_GUID = "c47e1b92-5d3a-4e86-9f20-8a6b3c1d7e55";
    public const string SWITCHER_GUID = "6e2b9d14-7c5a-4f83-b1e6-0d4f8a2c9b37";
    public const string HINT = "Wheee! Tap a friend to wave or go faster!";
    public const string HINT_KEY = "level_water_park_slide_hint";
    public const string RIDER_BONE = WaterSlideLane.RIDER_BONE;

    public static readonly float[] LaneXs = [-0.3f, 0f, 0.3f];

    /// <summary>The toy that slides after the first rider once it passes the first photo booth.</summary>
    public static readonly string PRIZE = "Sky Ball";

    /// <summary>
    /// Looked up on each read. First throws when no toy template carries the name in PRIZE, so
    /// renaming that template would stop Build at the prize lane.
    /// </summary>
    public static string PrizeGuid => PlaceToys.Templates.First(t => t.Name == PRIZE).PrefabGuid;

    /// <summary>The course of the lanes' ride, as the slide's skeleton moves its rider (lane-local).</summary>
    public static readonly Vector2[] Course = [new(-6f, 0f), new(-4f, -0.5f), new(6f, -4f), new(-6f, -8f), new(6f, -12f), new(0f, -15.5f), new(0f, -16f)];

    /// <summary>
    /// The tube is painted at half the usual pixels per unit and its object scaled up by 2, so it
    /// keeps its true size with a quarter of the pixels.
    /// </summary>
    private const float TUBE_SCALE = 2f;
    private const float TUBE_PIXELS = ContentArt.PIXELS_PER_UNIT / TUBE_SCALE;
    private const int TUBE_ORDER = -20;
    private const int LANE_ORDER = 5;

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        Camera();
        PlaceFurniture.AddLevel(POOL_Y);
        var canvas = SceneUi.CreatePlaceCanvas(HINT, HINT_KEY, animationMenu: false);
        using (Objects.BeginBuild())
        {
            PlaceAnimationMenu.Build(canvas);
            Backdrop();
            var rig = Resources.Load<RigData>("Skeletons/Slider/Slider");
            var lanes = new LevelSlideSpineHandler[LaneXs.Length];
            for (var i = 0; i < lanes.Length; i++)
            {
                // The friends take indexes 0 to 2 and the prize below takes lanes.Length, 3. The
                // index gives each lane its own height, -1, -1.05, -1.1 and -1.15, and its own
                // seat guid, ending in 00 to 03.
                lanes[i] = Lane(i, LaneXs[i], rig);
            }

            // The prize rides the first rider's course on a lane of its own, a little behind it.
            var prizeLane = Lane(lanes.Length, LaneXs[0], rig);
            prizeLane._mainPlayerPath = lanes[0]._skeletonAnimation;
            prizeLane._prizePDPrefabRefecrence = new PDPrefabReference { prefabGuid = PrizeGuid };
            prizeLane._poofParticles = Poof();
            WaterParkSlideBooths.Build(lanes, prizeLane);

            // The seats keep the lanes' order with the prize's last, so a friend's seat and
            // handler share an index, and the fourth seat has no partner in _sliderHandler.
            var seats = lanes.Append(prizeLane).Select(l => l._dropArea!).ToArray();
            var spawnerObject = new SceneObject("Slide Spawner");
            spawnerObject.Transform.Position = new Vector3(Course[0].X, LANE_TOP + 1f, 0f);
            var spawner = spawnerObject.AddComponent<LevelSlideItemsSpawner>();
            spawner._levelType = LevelType.Waterpark_Tower_F1_L77;
            spawner._sliderHandler = lanes;
            spawner._slideDropArea = seats;
            spawner._spawnPoint = spawnerObject.Transform;
            spawnerObject.AddComponent<LevelSlideCameraFollower>()._slideItemsSpawner = spawner;

            var switcherObject = new SceneObject("Slide Switcher");
            switcherObject.AddComponent<PDSceneObject>().SetSceneGuid(SWITCHER_GUID);
            var switcher = switcherObject.AddComponent<LevelSlideSwitcherHandler>();
            switcher._isInsideSlide = true;
            switcher._currentLevelType = LevelType.Waterpark_SnakeSlide_L74;
            switcher._nextSceneLevelType = LevelType.Waterpark_PlayArea_L72;
            // The prize's seat is left out, so the switcher is given only the friends' seats;
            // OfType also drops a seat that is null.
            switcher._dropAreas = [.. lanes.Select(l => l._dropArea).OfType<LevelSingleItemDropArea>()];

            // Whichever lane ends last leads on, so one friend alone also reaches the pool; the prize stays in the
            // slide's pool (the next ride clears it), so rides do not pile toys up at the pool.
            var allLanes = lanes.Append(prizeLane).ToArray();
            foreach (var lane in allLanes)
            {
                lane._isSceneEnding = true;
                lane._onLevelLoadAction.Bind(switcher, s =>
                {
                    // allLanes includes the lane that is reporting, so its own ride must already
                    // read as over here. Say three friends end in turn: the first two reports find
                    // somebody still on the way and do nothing, and the third loads the pool,
                    // unless the prize is still sliding; then the prize's report does it.
                    if (!allLanes.Any(IsRiding))
                    {
                        s.LoadScene();
                    }
                });
            }
        }

        WaterParkSlideFurnishing.Build(HALF_WIDTH + 4f, LANE_TOP - 1.6f, POOL_Y - 4f);
        // With the hilltop at -2.6 the four ledges lie at -3.2, -7.2, -11.2 and -15.2. This runs
        // after the lanes and the backdrop are in place, because the furniture only goes where a
        // ledge has a free gap.
        WaterParkSlideFurniture.Build(HALF_WIDTH, LANE_TOP - 1.6f);
    }

    /// <summary>
    /// Riding takes both a living item and an unfinished animation on track 0. An empty lane, a
    /// missing player or an empty track reads as not riding, so it cannot hold up the scene change.
    /// </summary>
    private static bool IsRiding(LevelSlideSpineHandler lane) =>
        lane.SlideItem.IsAlive() && lane.GetSkeletonAnimation()?.Tracks?.Current(0) is { Done: false };

    /// <summary>A light that is green while nobody rides the slide and red while somebody does.</summary>
    internal static LevelSlideLights Light(string name, Vector2 position)
    {
        var light = new SceneObject(name);
        light.Transform.Position = new Vector3(position, 0f);
        var toggle = light.AddComponent<LevelToggleableGameObject>();
        foreach (var (look, colour) in new[] { ("free", ContentArt.Leaf), ("occupied", ContentArt.Berry) })
        {
            var lamp = PlaceSetting.Place($"{name} {look}", Vector3.Zero, TUBE_ORDER + 1, ContentArt.Sprite($"water_park/light-{look}", 60, 60, c =>
            [
                ContentArt.Styled(VectorShape.Circle(c, 26f, colour), ContentArt.LARGE_OUTLINE),
                VectorShape.Circle(c + new Vector2(-8f, -8f), 7f, ContentArt.Cream) with { OutlineWidth = 0f },
            ]));
            lamp.Transform.SetParent(light.Transform, false);
            toggle._gameObjects.Add(lamp.SceneObject);
        }

        var lights = light.AddComponent<LevelSlideLights>();
        // The light is tied to the slide's level wherever it stands; the tower scene places one
        // beside its button.
        lights._levelType = LevelType.Waterpark_SnakeSlide_L74;
        lights._toggleableSprite = toggle;
        return lights;
    }

    // A puff of water drops where the prize appears.
    private static ParticleEmitter Poof()
    {
        var sprite = ContentArt.Sprite("water_park/drop", 20, 20, c => [VectorShape.Circle(c, 8f, ContentArt.Sky.Lighten(0.3f)) with { OutlineWidth = 0f }], margin: 1);
        return ParticleBursts.Add(new SceneObject("Prize Poof"), sprite, LANE_ORDER + 20, 0.6f, 0.6f, new MinMaxValue(0.8f, 2f), new MinMaxValue(0.1f, 0.2f), 24);
    }

    // The slide's own camera: it follows the first rider and cannot be dragged.
    private static void Camera()
    {
        var area = new SceneObject("Camera Area");
        var cameraObject = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, LANE_TOP - 1.7f, LevelSlideCameraFollower.CAMERA_Z);
        using (Objects.BeginBuild())
        {
            area.AddComponent<UiRect>()!.SizeDelta = new Vector2(2f * HALF_WIDTH, CameraMovementClampper.HEIGHT);
            cameraObject.AddComponent<Engine.Rendering.Camera>()!.BackgroundColor = PlaceSetting.Sky;
            cameraObject.AddComponent<CShapeRaycaster>();
            cameraObject.AddComponent<LevelSlideCamera>()!.Area = area.GetComponent<UiRect>();
            cameraObject.AddComponent<CameraBoundsKeeper>();
            cameraObject.AddComponent<PDSceneObject>()!.SetSceneGuid(CAMERA_GUID);
        }

        var events = new SceneObject("Event System");
        events.AddComponent<PointerEventSystem>();
        events.AddComponent<DragThresholdFixer>();
    }

    // Palms beside the slide, the tube snaking down and the pool it ends in.
    private static void Backdrop()
    {
        var tree = PlaceSetting.TreeSprite();
        for (var i = 0; i < 4; i++)
        {
            PlaceSetting.Place("Tree", new Vector3(i % 2 == 0 ? -7.2f : 7.2f, -3.5f - i * 4f, 0f), TUBE_ORDER - 5, tree);
        }

        // These lane-local bounds reach past the course, which spans -6 to 6 and 0 to -16, by 1.2
        // at the sides and below and by 0.7 above. That leaves room for the tube's thickness; a
        // course point moved outwards needs wider bounds.
        var (min, max) = (new Vector2(-7.2f, -17.2f), new Vector2(7.2f, 0.7f));
        var size = (max - min) * TUBE_PIXELS;
        var tube = PlaceSetting.Place("Slide Tube", new Vector3((min + max) / 2f + new Vector2(0f, LANE_TOP), 0f), TUBE_ORDER, ContentArt.Sprite("water_park/snake-slide", (int)size.X, (int)size.Y, c =>
        {
            // Turns a lane-local point into picture pixels, where y grows downward, hence the
            // minus. The bounds' centre is (0, -8.25), so Course[0] at (-6, 0) lands at c plus
            // (-6, -8.25) times TUBE_PIXELS, left of the centre and above it.
            Vector2 Px(Vector2 p) => c + new Vector2(p.X - (min.X + max.X) / 2f, -(p.Y - (min.Y + max.Y) / 2f)) * TUBE_PIXELS;
            var shapes = new List<VectorShape>();
            for (var i = 0; i + 1 < Course.Length; i++)
            {
                shapes.Add(ContentArt.Styled(VectorShape.Capsule(Px(Course[i]), Px(Course[i + 1]), 0.6f * TUBE_PIXELS, ContentArt.Teal), ContentArt.LARGE_OUTLINE));
            }

            // The light channel gets a pass of its own after the whole teal tube; in a single pass
            // each new teal piece would cover the channel's end at the turn before it.
            for (var i = 0; i + 1 < Course.Length; i++)
            {
                shapes.Add(VectorShape.Capsule(Px(Course[i]), Px(Course[i + 1]), 0.35f * TUBE_PIXELS, ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f });
            }

            return shapes;
        }));
        tube.Transform.LocalScale = new Vector3(TUBE_SCALE, TUBE_SCALE, 1f);

        var pool = PlaceSetting.Place("Slide Pool", new Vector3(0f, POOL_Y + 0.2f, 0f), TUBE_ORDER - 1, ContentArt.Sprite("water_park/slide-pool", 900, 160, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(900f, 160f), ContentArt.Sky, 40f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -50f), new Vector2(820f, 14f), ContentArt.Cream, 7f) with { OutlineWidth = 0f },
        ]));
        // Replaces the order given to Place, -21, with 15, in front of the riders at 5, so they
        // vanish behind the water as they reach the pool.
        pool.SortingOrder = LANE_ORDER + 10;
    }

    // One lane of the snaking slide, each a little below the one before.
    private static LevelSlideSpineHandler Lane(int index, float x, RigData? rig) =>
        WaterSlideLane.Build($"Lane {index}", new Vector2(x, LANE_TOP - index * 0.05f), rig, $"9b1e5c3a-7d2f-4a86-b4e0-2c6f8d1a3e{index:D2}", LANE_ORDER,
            new Vector2(1.4f, PlaceFurniture.AREA_THICKNESS));
}
