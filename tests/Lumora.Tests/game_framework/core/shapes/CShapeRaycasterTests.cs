using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.shapes;

public sealed class CShapeRaycasterTests
{
    // Back: a box 4 x 2 around (-1, 0), sorting order 1. Front: a circle of radius 1 at (1, 0), sorting order 2.
    // They overlap between x 0 and 1; only the back box lies at (-2, 0), nothing at (5, 0).
    [Theory]
    [InlineData("the overlap goes to the one drawn in front", 0.5f, "Front")]
    [InlineData("the back one alone", -2f, "Back")]
    [InlineData("the front one alone", 1.8f, "Front")]
    [InlineData("nothing", 5f, "")]
    public void A_press_goes_to_the_front_most_contour(string name, float x, string expected)
    {
        using var scene = new Scene();
        scene.PressAt(x);
        Assert.True(expected == string.Join(" ", scene.Log.Where(e => e.EndsWith(":down")).Select(e => e[..^5])), name);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_held_press_stays_locked_to_its_contour_off_its_outline_and_over_another()
    {
        using var scene = new Scene();
        scene.PressAt(1.8f);

        scene.MoveTo(-2f);
        Assert.Equal(["Front"], scene.HitsNow());
        scene.MoveTo(5f);
        Assert.Equal(1, scene.Raycaster.LastResultCount);
        Assert.Equal(["Front"], scene.HitsNow());

        // The release frame tests contours again: released off its outline, the press ends without a click.
        scene.Backend.PointerUp();
        scene.Test.Frames();
        Assert.Equal("Front:down Front:drag Front:drag Front:up", string.Join(" ", scene.Log));
        Assert.Empty(CShape.LockEventsToTheseShapes);

        scene.Backend.PointerDown(scene.Screen(-2f));
        scene.Test.Frames();
        Assert.Equal(["Back"], scene.HitsNow());
    }

    [Fact]
    public void Without_button_activity_nothing_is_reported_and_a_release_drops_the_lock()
    {
        using var scene = new Scene();
        scene.Backend.PointerMove(scene.Screen(0.5f));
        scene.Test.Frames();
        Assert.Empty(scene.HitsNow());
        Assert.Equal(0, scene.Raycaster.LastResultCount);

        // Even when nothing unlocks it, the first raycast that finds the button up drops the lock.
        scene.Front.GetComponent<LockingReceiver>()!.UnlocksOnUp = false;
        scene.PressAt(1.8f);
        Assert.Equal([scene.Front], CShape.LockEventsToTheseShapes);
        scene.Backend.PointerUp();
        scene.Test.Frames();
        Assert.Empty(CShape.LockEventsToTheseShapes);

        scene.PressAt(-2f);
        Assert.Equal("Front:down Front:up Front:click Back:down", string.Join(" ", scene.Log));
    }

    [Fact]
    public void A_second_finger_tests_contours_normally_in_the_frame_it_lands()
    {
        using var scene = new Scene();
        scene.Backend.TouchBegin(0, scene.Screen(1.8f));
        scene.Test.Frames();
        scene.Backend.TouchBegin(1, scene.Screen(-2f));
        scene.Test.Frames();

        Assert.Equal("Front:down Back:down", string.Join(" ", scene.Log));
    }

    [Fact]
    public void Disabling_a_pressed_contour_unlocks_it_at_once()
    {
        using var scene = new Scene();
        scene.PressAt(1.8f);
        Assert.Equal([scene.Front], CShape.LockEventsToTheseShapes);

        scene.Front.Enabled = false;

        Assert.Empty(CShape.LockEventsToTheseShapes);
        Assert.DoesNotContain(scene.Front, CShape.List);
    }

    [Fact]
    public void Equal_keys_put_the_contour_enabled_last_in_front()
    {
        using var scene = new Scene();
        scene.Front.GetComponent<SpriteView>()!.SortingOrder = 1;
        scene.Back.Enabled = false;
        scene.Back.Enabled = true;

        scene.PressAt(0.5f);

        Assert.Equal("Back:down", scene.Log[0]);
    }

    // Two things made from one sprite, its pivot off the middle so that a flip shows; the second is then scaled up,
    // flipped, or the first destroyed and a third made in its place. Each press inside one's drawn picture, near either
    // end, goes to it, and one just past either end goes to nothing: every contour is placed by its own transform,
    // though they share the sprite's outline.
    [Theory]
    [InlineData("as made")]
    [InlineData("scaled")]
    [InlineData("flipped")]
    [InlineData("destroyed")]
    public void Things_made_from_one_sprite_are_each_pressed_where_they_are_drawn(string change)
    {
        using var scene = new Scene();
        scene.Back.Enabled = false;
        scene.Front.Enabled = false;
        var sprite = SpriteFactory.GetOrCreate("contour-share-test", new VectorDrawing(200, 100) { VectorShape.RoundedRectangle(new Vector2(100f, 50f), new Vector2(200f, 100f), Color.White, 0f) }, new Vector2(0.25f, 0.5f))!;
        var things = new List<SceneObject> { scene.SpriteThing("First", -4f, sprite), scene.SpriteThing("Second", 3f, sprite) };
        switch (change)
        {
            case "scaled":
                things[1].Transform.LocalScale = new Vector3(2f, 2f, 1f);
                break;
            case "flipped":
                things[1].Transform.LocalScale = new Vector3(-1f, 1f, 1f);
                break;
            case "destroyed":
                Objects.DestroyImmediate(things[0]);
                things[0] = scene.SpriteThing("Third", -4f, sprite);
                break;
        }

        // Taken in turns: each contour is asked again after the other was.
        scene.Test.Frames();
        for (var round = 0; round < 2; round++)
        {
            foreach (var thing in things)
            {
                var drawn = thing.GetComponent<SpriteView>()!.Bounds;
                Assert.Equal(thing.Name, scene.Tap(drawn.Min.X + 0.1f));
                Assert.Equal(thing.Name, scene.Tap(drawn.Max.X - 0.1f));
                Assert.Equal(string.Empty, scene.Tap(drawn.Min.X - 0.2f));
                Assert.Equal(string.Empty, scene.Tap(drawn.Max.X + 0.2f));
            }
        }

        Assert.Empty(scene.Test.Errors);
    }

    // A thing 0.1 units wide (a few pixels) stands over a floor without receivers, at x 2.5 or just right of the back
    // box's edge (x 1.05). A press on the floor within half the least press size of its middle takes it; one on the box,
    // which takes presses itself, stays with the box; one past the least size takes nothing.
    [Theory]
    [InlineData("on the floor beside it", 2.5f, 0.45f, "Small")]
    [InlineData("on the floor, the other side", 2.5f, -0.45f, "Small")]
    [InlineData("past its least size", 2.5f, 0.6f, "")]
    [InlineData("on a pressable thing beside it", 1.05f, -0.3f, "Back")]
    public void A_small_thing_is_pressed_within_the_least_press_size_of_its_middle(string name, float at, float reaches, string expected)
    {
        using var scene = new Scene();
        scene.Front.Enabled = false;
        scene.Thing("Floor", new Vector2(3f, 0f), 0, new CShapeModel { type = CShapeModel.Type.Box, width = 4f, height = 4f }, pressable: false);
        scene.Thing("Small", new Vector2(at, 0f), 0, new CShapeModel { type = CShapeModel.Type.Box, width = 0.1f, height = 0.1f });
        var reach = CShapeRaycaster.MIN_PRESS_SIZE_PX / 720f * 2f * scene.Camera.OrthographicSize;
        Assert.InRange(reach, 0.3f, 1.5f);

        Assert.True(expected == scene.Tap(at + (reaches * reach)), name);
        Assert.Empty(scene.Test.Errors);
    }

    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            Test = TestEngine.Create();
            var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = cameraObject.AddComponent<Camera>();
            Raycaster = cameraObject.AddComponent<CShapeRaycaster>();
            System = new SceneObject("Event System").AddComponent<PointerEventSystem>();
            Back = Thing("Back", new Vector2(-1f, 0f), 1, new CShapeModel { type = CShapeModel.Type.Box, width = 4f, height = 2f });
            Front = Thing("Front", new Vector2(1f, 0f), 2, new CShapeModel { type = CShapeModel.Type.Circle, radius = 1f });
        }

        public TestEngine Test { get; }

        public Engine.Backends.HeadlessBackend Backend => Test.Backend;

        public Camera Camera { get; }

        public CShapeRaycaster Raycaster { get; }

        public PointerEventSystem System { get; }

        public CShape Back { get; }

        public CShape Front { get; }

        public List<string> Log { get; } = new();

        public Vector2 Screen(float x) => Camera.WorldToScreenPoint(new Vector3(x, 0f, 0f));

        public void PressAt(float x)
        {
            Backend.PointerMove(Screen(x));
            Test.Frames();
            Backend.PointerDown(Screen(x));
            Test.Frames();
        }

        public void MoveTo(float x)
        {
            Backend.PointerMove(Screen(x));
            Test.Frames();
        }

        /// <summary>What the event system finds under the mouse now, front first.</summary>
        public string[] HitsNow()
        {
            var hits = new List<PointerHit>();
            System.HitsAt(new PointerEvent(System) { PointerId = PointerEvent.MOUSE_LEFT_ID, Position = Engine.Input.Input.MousePosition }, hits);
            return hits.Select(h => h.Object!.Name).ToArray();
        }

        /// <summary>Presses and lifts at <paramref name="x"/>; the names of what the press went down on.</summary>
        public string Tap(float x)
        {
            Log.Clear();
            PressAt(x);
            Backend.PointerUp();
            Test.Frames();
            return string.Join(" ", Log.Where(e => e.EndsWith(":down")).Select(e => e[..^5]));
        }

        /// <summary>A thing at (x, 0) drawn with the sprite, its contour traced from the sprite.</summary>
        public SceneObject SpriteThing(string name, float x, Sprite sprite)
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = new Vector3(x, 0f, 0f);
            using (Objects.BeginBuild())
            {
                obj.AddComponent<SpriteView>().Sprite = sprite;
                obj.AddComponent<CShape>();
                obj.AddComponent<LockingReceiver>().Log = Log;
            }

            return obj;
        }

        public void Dispose() => Test.Dispose();

        public CShape Thing(string name, Vector2 position, int order, CShapeModel model, bool pressable = true)
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = new Vector3(position, 0f);
            CShape contour;
            using (Objects.BeginBuild())
            {
                obj.AddComponent<SpriteView>().SortingOrder = order;
                contour = obj.AddComponent<CShape>();
                contour.cShapeModel = model;
                if (pressable)
                {
                    obj.AddComponent<LockingReceiver>().Log = Log;
                }
            }

            return contour;
        }
    }
}
