using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.shapes;

/// <summary>
/// The contour raycaster keeps a box per contour and asks a contour only when its box holds the point: every way a
/// contour's outline can move must throw its box away, or a press where the thing is now drawn finds nothing.
/// </summary>
public sealed class CShapeHitBoundsTests
{
    // Box: 2 x 0.4 at (-6, 0), a child of Shelf at (-4, 0). Ball: a circle of radius 0.5 at (-3, 0). Pill: an upright
    // capsule at (0, 0), radius 0.3, its segment 1 long. Picture: a sprite 1 x 1 at (3, 0), its outline traced. Ring: a
    // square 2 x 2 at (6, 0) with a square hole 1 x 1. Each row changes one of them after a first press took every box,
    // then presses where it is drawn now and where it was drawn before (empty: nothing is expected to be gone).
    [Theory]
    [InlineData("Box", "moved", -6f, 2.5f, -6f, 0f)]
    [InlineData("Box", "turned", -6f, 0.8f, -5.3f, 0f)]
    [InlineData("Box", "scaled", -4.3f, 0f, float.NaN, float.NaN)]
    [InlineData("Box", "shelf moved", -6f, 2.5f, -6f, 0f)]
    [InlineData("Box", "shelf turned", -4.05f, -2.8f, -6f, 0f)]
    [InlineData("Box", "moved while disabled", -6f, 2.5f, -6f, 0f)]
    [InlineData("Box", "moved while inactive", -6f, 2.5f, -6f, 0f)]
    [InlineData("Box", "made dirty by hand", -6f, 2.5f, -6f, 0f)]
    [InlineData("Ball", "grown", -3f, 1.1f, float.NaN, float.NaN)]
    [InlineData("Ball", "shrunk", -3f, 0.1f, -3f, 0.4f)]
    [InlineData("Ball", "given a new model", -1.6f, 0f, -3f, 0.4f)]
    [InlineData("Pill", "turned", 0.7f, 0f, 0f, 0.7f)]
    [InlineData("Picture", "moved", 3f, 2.5f, 3f, 0f)]
    [InlineData("Picture", "drawn wider", 4.3f, 0f, float.NaN, float.NaN)]
    [InlineData("Ring", "outline set anew", 6f, 2.5f, 6f, 0.75f)]
    [InlineData("Ring", "outline moved in place", 6.75f, 2.5f, 6.75f, 0f)]
    public void A_press_finds_a_contour_where_it_is_drawn_after_it_changed(string name, string change, float nowX, float nowY, float beforeX, float beforeY)
    {
        using var scene = new Scene();
        Assert.Equal(name, scene.Tap(scene.Centre(name)));
        scene.Change(name, change);
        scene.Test.Frames();

        Assert.Equal(name, scene.Tap(new Vector2(nowX, nowY)));
        if (!float.IsNaN(beforeX))
        {
            Assert.Equal(string.Empty, scene.Tap(new Vector2(beforeX, beforeY)));
        }

        // And everywhere else, the raycaster answers what asking every contour answers.
        scene.AssertEveryPointAsEveryContourSays();
        Assert.Empty(scene.Test.Errors);
    }

    // A refresh in the walk (the first contour listens to its own) changes the list: a contour the walk has yet to ask,
    // or one before it, is disabled or destroyed, or one more enabled. The press goes on as it started and what comes
    // after the change is asked as it stands; the next press sees the list as it is now.
    [Theory]
    [InlineData("disable one before", "Target", "Target")]
    [InlineData("destroy one before", "Target", "Target")]
    [InlineData("destroy the target", "", "")]
    [InlineData("move the target away", "", "")]
    [InlineData("enable another there", "Target", "Other")]
    public void A_refresh_that_changes_the_contours_leaves_the_press_on_the_list_it_started(string change, string first, string next)
    {
        using var scene = new Scene();
        var before = scene.Contour("Box");
        var target = scene.Thing("Target", new Vector2(0f, -3f), 1, new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.5f });
        var other = scene.Thing("Other", new Vector2(0f, -3f), 5, new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.5f });
        other.Enabled = false;
        var listener = scene.Contour("Ball");
        var armed = false;
        var done = false;
        listener.OnUpdateTransformDataIfNeededAction += () =>
        {
            if (!armed || !scene.Pressing)
            {
                return;
            }

            armed = false;
            done = true;
            switch (change)
            {
                case "disable one before":
                    before.Enabled = false;
                    break;
                case "destroy one before":
                    Objects.DestroyImmediate(before.SceneObject);
                    break;
                case "destroy the target":
                    Objects.DestroyImmediate(target.SceneObject);
                    break;
                case "move the target away":
                    target.Transform.Position = new Vector3(0f, 3f, 0f);
                    break;
                case "enable another there":
                    other.Enabled = true;
                    break;
            }
        };

        // Taken once, so that every box is current.
        Assert.Equal("Ball", scene.Tap(scene.Centre("Ball")));
        Assert.Equal(string.Empty, scene.Tap(new Vector2(0f, 3f)));
        armed = true;
        Assert.Equal(first, scene.Tap(new Vector2(0f, -3f)));
        Assert.True(done);
        Assert.Equal(next, scene.Tap(new Vector2(0f, -3f)));
        scene.AssertEveryPointAsEveryContourSays();
    }

    [Fact]
    public void The_raycaster_reports_in_enabling_order_and_drawn_order_decides_as_before()
    {
        using var scene = new Scene();
        var low = scene.Thing("Low", new Vector2(0f, -3f), 1, new CShapeModel { type = CShapeModel.Type.Circle, radius = 1f });
        var high = scene.Thing("High", new Vector2(0.5f, -3f), 3, new CShapeModel { type = CShapeModel.Type.Circle, radius = 1f });
        var same = scene.Thing("Same", new Vector2(-0.5f, -3f), 3, new CShapeModel { type = CShapeModel.Type.Circle, radius = 1f });
        scene.Test.Frames();
        Assert.Equal(["Low", "High", "Same"], scene.RaycastHeld([new Vector2(0f, -3f)])[0]);
        Assert.Equal("Same", scene.Tap(new Vector2(0f, -3f)));

        // Re-enabling puts a contour last; its box goes with it.
        high.Enabled = false;
        high.Enabled = true;
        low.Transform.Position = new Vector3(0.1f, -3f, 0f);
        scene.Test.Frames();
        Assert.Equal(["Low", "Same", "High"], scene.RaycastHeld([new Vector2(0f, -3f)])[0]);
        Assert.Equal("High", scene.Tap(new Vector2(0f, -3f)));
        Assert.Equal("Same", scene.Tap(new Vector2(-1.2f, -3f)));
        scene.AssertEveryPointAsEveryContourSays();
        GC.KeepAlive(same);
    }

    [Fact]
    public void A_contour_that_is_no_target_or_has_no_outline_is_passed_over_and_logged_as_before()
    {
        using var scene = new Scene();
        var region = scene.Contour("Ball");
        region.IsPointerTarget = false;
        Assert.Equal(string.Empty, scene.Tap(scene.Centre("Ball")));
        region.IsPointerTarget = true;
        Assert.Equal("Ball", scene.Tap(scene.Centre("Ball")));

        // Without points the contour is reported at every raycast, wherever the point.
        var empty = scene.Thing("Empty", new Vector2(0f, -3f), 1, new CShapeModel { type = CShapeModel.Type.CustomPolygon });
        scene.Test.Frames();
        var logged = scene.Test.Errors.Count();
        Assert.Equal(string.Empty, scene.Tap(new Vector2(8f, 3f)));
        var perPress = scene.Test.Errors.Count() - logged;
        Assert.True(perPress > 0);
        Assert.Equal(string.Empty, scene.Tap(new Vector2(-8f, -3f)));
        Assert.Equal(2 * perPress, scene.Test.Errors.Count() - logged);
        Assert.All(scene.Test.Errors, e => Assert.Contains("Points is null!", e.Message, StringComparison.Ordinal));
        GC.KeepAlive(empty);
    }

    // As a toddler lays its bone boxes: a listener of the refresh request moves the outline in place and tells the model,
    // and nothing else is told. The raycaster asks such a contour at every press, wherever its box was.
    [Fact]
    public void A_contour_whose_listener_lays_its_outline_anew_is_asked_at_every_press()
    {
        using var scene = new Scene();
        var ring = scene.Contour("Ring");
        var model = ring.cShapeModel!;
        var lift = 0f;
        var laid = 0f;
        ring.OnUpdateTransformDataIfNeededAction += () =>
        {
            foreach (var points in model.GetPoints()!)
            {
                for (var i = 0; i < points.Length; i++)
                {
                    points[i] += new Vector2(0f, lift - laid);
                }
            }

            laid = lift;
            model.SetDirty();
        };

        Assert.Equal("Ring", scene.Tap(new Vector2(6.75f, 0f)));
        lift = 2.5f;
        Assert.Equal("Ring", scene.Tap(new Vector2(6.75f, 2.5f)));
        Assert.Equal(string.Empty, scene.Tap(new Vector2(6.75f, 0f)));
        lift = 0f;
        Assert.Equal("Ring", scene.Tap(new Vector2(6.75f, 0f)));
        scene.AssertEveryPointAsEveryContourSays();
    }

    // A toddler's contour is a box along each bone, laid anew when the contour is asked for fresh data. A new pose moves
    // its limbs while its transform stays: the raycaster must still ask it, or the limbs' new places find nothing.
    [Theory]
    [InlineData(LevelToddlerAnimations.Movement_Cycles_Crawl)]
    [InlineData(LevelToddlerAnimations.General_Lift_Idle)]
    [InlineData(LevelToddlerAnimations.CA_Pole_Slide)]
    public void A_toddler_is_found_where_its_limbs_are_after_they_moved_and_it_did_not(string pose)
    {
        using var t = TestEngine.Create();
        ParkGadgets.RegisterTemplates();
        t.Engine.Scenes.Register("ToddlerLimbsTrial", _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            Beings.Build(ParkScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate("ToddlerLimbsTrial");
        var toddler = Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;
        var shape = toddler.MyCShape!;
        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(shape.Transform.Position.X, shape.Transform.Position.Y, -10f);
        t.Frames(2);

        var standing = LimbCentres(toddler, shape);
        Assert.All(HitsHeld(t, camera, standing), hits => Assert.Contains(shape.SceneObject, hits));
        var stood = shape.cShapeModel!.CloneSettings();
        var position = shape.Transform.Position;

        toddler.SetAnimation(pose, true, 0);
        t.Frames(60);
        Assert.Equal(position, shape.Transform.Position);
        var posed = LimbCentres(toddler, shape);
        Assert.Contains(posed, p => !stood.IsPointInsideShape(p));
        Assert.All(HitsHeld(t, camera, posed), hits => Assert.Contains(shape.SceneObject, hits));
        Assert.Empty(t.Errors);
    }

    // Where each bone's box lies in the world now, from the bones themselves.
    private static Vector2[] LimbCentres(LevelToddler toddler, CShape shape) => toddler.GeneratedCShapeConfigs!.Select(config =>
    {
        var bone = config.bone;
        var along = config.size.Y / 2f;
        var local = bone.LocalToSkeleton(new Vector2(bone.WorldScaleX != 0f ? along / bone.WorldScaleX : along, 0f)) + config.offset;
        var world = shape.Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(world.X, world.Y);
    }).ToArray();

    // The contour raycaster's hits at each world point, the finger held on a corner of the view.
    private static List<SceneObject?[]> HitsHeld(TestEngine t, Camera camera, IEnumerable<Vector2> points)
    {
        var raycaster = camera.GetComponent<CShapeRaycaster>()!;
        var system = Objects.FindFirst<PointerEventSystem>()!;
        t.Backend.PointerMove(new Vector2(1f, 1f));
        t.Backend.PointerDown(new Vector2(1f, 1f));
        t.Frames();
        CShape.LockEventsToTheseShapes.Clear();
        var found = new List<SceneObject?[]>();
        foreach (var point in points)
        {
            var hits = new List<PointerHit>();
            raycaster.Raycast(new PointerEvent(system) { PointerId = PointerEvent.MOUSE_LEFT_ID, Position = camera.WorldToScreenPoint(new Vector3(point, 0f)) }, hits);
            found.Add(hits.Select(h => h.Object).ToArray());
        }

        t.Backend.PointerUp();
        t.Frames();
        return found;
    }

    private sealed class Scene : IDisposable
    {
        private readonly Dictionary<string, CShape> _contours = new();
        private readonly SceneObject _shelf;
        private readonly Sprite _square;

        public Scene()
        {
            Test = TestEngine.Create();
            var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = cameraObject.AddComponent<Camera>();
            Raycaster = cameraObject.AddComponent<CShapeRaycaster>();
            System = new SceneObject("Event System").AddComponent<PointerEventSystem>();
            _shelf = new SceneObject("Shelf");
            _shelf.Transform.Position = new Vector3(-4f, 0f, 0f);
            _square = Picture("hit-bounds-square", 100);
            Thing("Box", new Vector2(-6f, 0f), 1, new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.4f }, _shelf.Transform);
            Thing("Ball", new Vector2(-3f, 0f), 1, new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.5f });
            Thing("Pill", new Vector2(0f, 0f), 1, new CShapeModel { type = CShapeModel.Type.Capsule, radius = 0.3f, height = 1f });
            Thing("Picture", new Vector2(3f, 0f), 1, new CShapeModel(), sprite: _square);
            var ring = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
            ring.SetCustomPolygon([Square(Vector2.Zero, 1f).Reverse().ToArray(), Square(Vector2.Zero, 0.5f)]);
            Thing("Ring", new Vector2(6f, 0f), 1, ring);
            Test.Frames();
        }

        public TestEngine Test { get; }

        public Camera Camera { get; }

        public CShapeRaycaster Raycaster { get; }

        public PointerEventSystem System { get; }

        public List<string> Log { get; } = new();

        /// <summary>True from a press until its release.</summary>
        public bool Pressing { get; private set; }

        public CShape Contour(string name) => _contours[name];

        public Vector2 Centre(string name) => name == "Ring" ? new Vector2(6.75f, 0f) : Position2D(_contours[name]);

        public void Change(string name, string change)
        {
            var contour = _contours[name];
            var transform = contour.Transform;
            var model = contour.cShapeModel!;
            switch (change)
            {
                case "moved":
                    transform.Position += new Vector3(0f, 2.5f, 0f);
                    break;
                case "turned":
                    transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                    break;
                case "scaled":
                    transform.LocalScale = new Vector3(2f, 2f, 1f);
                    break;
                case "shelf moved":
                    _shelf.Transform.Position = new Vector3(-4f, 2.5f, 0f);
                    break;
                case "shelf turned":
                    // The box goes round the shelf to (-4, -2), upright.
                    _shelf.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                    break;
                case "moved while disabled":
                    contour.Enabled = false;
                    Test.Frames();
                    transform.Position += new Vector3(0f, 2.5f, 0f);
                    Test.Frames();
                    contour.Enabled = true;
                    break;
                case "moved while inactive":
                    contour.SceneObject.SetActive(false);
                    Test.Frames();
                    transform.Position += new Vector3(0f, 2.5f, 0f);
                    contour.SceneObject.SetActive(true);
                    break;
                case "made dirty by hand":
                    // World data written by hand and the contour told, as a ride does when it takes its rider's shape.
                    model.worldPosition += new Vector2(0f, 2.5f);
                    model.SetDirty();
                    break;
                case "grown":
                    model.radius = 1.2f;
                    contour.Init();
                    break;
                case "shrunk":
                    model.radius = 0.2f;
                    contour.Init();
                    break;
                case "given a new model":
                    contour.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = 0.4f };
                    contour.Init();
                    break;
                case "drawn wider":
                    // A new picture, three times as wide; its outline and its drawn box are taken anew.
                    contour.GetComponent<SpriteView>()!.Sprite = Picture("hit-bounds-wide", 300);
                    contour.Init();
                    contour.UpdateTransformDataIfNeeded(true);
                    break;
                case "outline set anew":
                    model.SetCustomPolygon([Square(new Vector2(0f, 2.5f), 0.5f)]);
                    break;
                case "outline moved in place":
                    // As bone boxes are laid anew: the same arrays written, the model told.
                    foreach (var points in model.GetPoints()!)
                    {
                        for (var i = 0; i < points.Length; i++)
                        {
                            points[i] += new Vector2(0f, 2.5f);
                        }
                    }

                    model.SetDirty();
                    break;
                default:
                    throw new ArgumentException(change);
            }
        }

        /// <summary>Presses and lifts at the world point; the names of what the press went down on.</summary>
        public string Tap(Vector2 world)
        {
            Log.Clear();
            var screen = Screen(world);
            Test.Backend.PointerMove(screen);
            Test.Frames();
            Pressing = true;
            Test.Backend.PointerDown(screen);
            Test.Frames();
            Pressing = false;
            Test.Backend.PointerUp();
            Test.Frames();
            return string.Join(" ", Log.Where(e => e.EndsWith(":down")).Select(e => e[..^5]));
        }

        /// <summary>What the contour raycaster reports at each world point, in its order, while the finger is held on nothing.</summary>
        public List<string[]> RaycastHeld(IEnumerable<Vector2> points)
        {
            Test.Backend.PointerMove(new Vector2(1f, 1f));
            Test.Backend.PointerDown(new Vector2(1f, 1f));

            // Past the press's own frame, in which small contours also take points within a finger's width.
            Test.Frames(2);
            CShape.LockEventsToTheseShapes.Clear();
            var found = new List<string[]>();
            foreach (var point in points)
            {
                var hits = new List<PointerHit>();
                Raycaster.Raycast(new PointerEvent(System) { PointerId = PointerEvent.MOUSE_LEFT_ID, Position = Screen(point) }, hits);
                found.Add(hits.Select(h => h.Object!.Name).ToArray());
            }

            Test.Backend.PointerUp();
            Test.Frames();
            return found;
        }

        /// <summary>
        /// Over a grid across the view, the raycaster's answers (all taken first, so that nothing refreshes the
        /// contours in between) match those of every enabled contour refreshed and asked.
        /// </summary>
        public void AssertEveryPointAsEveryContourSays()
        {
            var points = new List<Vector2>();
            for (var x = -8f; x <= 8f; x += 0.25f)
            {
                for (var y = -4.5f; y <= 4.5f; y += 0.25f)
                {
                    points.Add(new Vector2(x, y));
                }
            }

            var found = RaycastHeld(points).Select(hits => string.Join(" ", hits)).ToList();

            var expected = points.Select(p => string.Join(" ", CShape.List.ToList()
                .Where(c => c.IsAlive() && c.IsPointerTarget && c.cShapeModel?.GetPoints() is not null)
                .Where(c =>
                {
                    c.UpdateTransformDataIfNeeded(false);
                    return c.IsPointInsideShape(p);
                })
                .Select(c => c.SceneObject.Name))).ToList();
            for (var i = 0; i < points.Count; i++)
            {
                Assert.True(expected[i] == found[i], $"at {points[i]}: expected [{expected[i]}], found [{found[i]}]");
            }
        }

        public CShape Thing(string name, Vector2 position, int order, CShapeModel model, Transform? parent = null, Sprite? sprite = null)
        {
            var obj = new SceneObject(name);
            obj.Transform.SetParent(parent);
            obj.Transform.Position = new Vector3(position, 0f);
            CShape contour;
            using (Objects.BeginBuild())
            {
                var view = obj.AddComponent<SpriteView>();
                view.SortingOrder = order;
                view.Sprite = sprite;
                contour = obj.AddComponent<CShape>();
                if (sprite is null)
                {
                    contour.cShapeModel = model;
                }

                obj.AddComponent<LockingReceiver>().Log = Log;
            }

            _contours[name] = contour;
            return contour;
        }

        public void Dispose() => Test.Dispose();

        private static Vector2 Position2D(CShape contour) => new(contour.Transform.Position.X, contour.Transform.Position.Y);

        private static Vector2[] Square(Vector2 centre, float half) =>
            [centre + new Vector2(-half, -half), centre + new Vector2(-half, half), centre + new Vector2(half, half), centre + new Vector2(half, -half)];

        private static Sprite Picture(string name, int width) =>
            SpriteFactory.GetOrCreate(name, new VectorDrawing(width, 100) { VectorShape.RoundedRectangle(new Vector2(width / 2f, 50f), new Vector2(width, 100f), Color.White, 0f) }, Sprite.CenterPivot)!;

        private Vector2 Screen(Vector2 world) => Camera.WorldToScreenPoint(new Vector3(world, 0f));
    }
}
