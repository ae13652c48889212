/*
 * Checks that ShapeRaycaster2D turns a pointer position into an ordered list of hits on 2D shapes,
 * carrying the sorting values of a renderer on the same object. One test sets up sorting layers, a
 * main camera and three boxes, then calls HitTest without and with a limit on the number of hits.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics2D;
using Engine.Rendering;

namespace Engine.Tests.Physics2D;

public sealed class ShapeRaycasterTests
{
    [Fact]
    public void Shapes_under_the_pointer_are_reported_nearest_first_with_their_renderer_sorting()
    {
        using var t = TestEngine.Create();
        // Set before the sprite names its layer; "Front" comes second, hence the expected index 1.
        SortingLayers.SetLayers(SortingLayers.DEFAULT, "Front");
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        var raycaster = new SceneObject("Raycaster").AddComponent<ShapeRaycaster2D>();

        // Created before the nearer box, so creation order alone would give the wrong result.
        var far = Box("far", 1f);
        var near = Box("near", -1f);
        var sprite = near.SceneObject.AddComponent<SpriteView>();
        sprite.SortingLayerName = "Front";
        sprite.SortingOrder = 7;
        var elsewhere = Box("elsewhere", 0f);
        elsewhere.Transform.LocalPosition = new Vector3(5f, 0f, 0f);

        var hits = new List<PointerHit>();
        var pointer = new PointerEvent(null) { Position = new Vector2(640f, 360f) };
        raycaster.HitTest(pointer, hits);

        Assert.Equal(new[] { near.SceneObject, far.SceneObject }, hits.Select(h => h.Object));
        Assert.Equal(new[] { 0, 1 }, hits.Select(h => h.Index));
        Assert.Equal(1, hits[0].SortingLayer);
        Assert.Equal(7, hits[0].SortingOrder);
        Assert.Equal(0, hits[1].SortingOrder);
        // Measures 10, the camera's distance to the plane z = 0, although this box lies at z = -1.
        Assert.Equal(10f, hits[0].Distance, 4);

        hits.Clear();
        // The limit must keep the front hit, not just any one.
        raycaster.MaxIntersections = 1;
        raycaster.HitTest(pointer, hits);
        Assert.Single(hits);
        Assert.Same(near.SceneObject, hits[0].Object);
    }

    private static BoxShape2D Box(string name, float z)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, z);
        return obj.AddComponent<BoxShape2D>();
    }
}
