using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.items;

public sealed class LevelItemOrientationHandlerTests
{
    private static readonly Vector2 s_shelf = new(-4f, 0f);
    private static readonly Vector2 s_box = new(0f, -2.5f);

    [Theory]
    [InlineData(2f, 1f, 0.5f, 0f, 0f, 1f, 1f, 0f)]
    [InlineData(1f, 2f, 0.5f, 0.5f, 0.5f, 1f, 1f, 0.5f)]
    public void Poses_are_measured_from_the_sprite_and_its_pivot(float width, float height, float pivotX, float pivotY, float standX, float standY, float layX, float layY)
    {
        using var test = TestEngine.Create();
        var sprite = Sprite("orientation/measure-" + width + "x" + height + "-" + pivotY, width, height, new Vector2(pivotX, pivotY))!;

        var (stand, lay) = LevelItemOrientationHandler.MeasureExtents(sprite);

        Assert.Equal(new Vector2(standX, standY), stand);
        Assert.Equal(new Vector2(layX, layY), lay);
    }

    [Fact]
    public void A_bottle_stands_on_the_shelf_lies_in_the_box_and_keeps_its_pose_after_a_visit_elsewhere()
    {
        using var scene = new LevelTestScene(buildMore: BuildRoom);
        var bottle = scene.Item("Bottle");
        var handler = bottle.OrientationHandler!;
        Assert.Equal(ItemOrientationType.Lay, handler.CurrentOrientationType);

        Carry(scene, bottle, s_shelf + new Vector2(0f, 0.1f));
        scene.Release(60);
        Assert.Equal("Shelf", bottle.CurrentDropArea?.SceneObject.Name);
        Assert.Equal(ItemOrientationType.Stand, handler.CurrentOrientationType);
        Assert.Equal(0f, Angle(handler), 1);

        Carry(scene, bottle, s_box + new Vector2(0f, 0.4f));
        scene.Release(60);
        Assert.Equal("Box", bottle.CurrentDropArea?.SceneObject.Name);
        Assert.Equal(ItemOrientationType.Lay, handler.CurrentOrientationType);
        Assert.Equal(90f, Angle(handler), 1);
        Assert.Equal(handler.LayExtent.Y, handler.OrientedObject.Transform.LocalPosition.Y, 3);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        handler = scene.Item("Bottle").OrientationHandler!;
        Assert.Equal(ItemOrientationType.Lay, handler.CurrentOrientationType);
        Assert.Equal(90f, Angle(handler), 1);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Only_the_current_poses_drop_area_is_on_and_turning_away_drops_what_lay_on_the_other()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(6f, -2f))], BuildRoom);
        var handler = scene.Item("Bottle").OrientationHandler!;
        var standArea = Objects.Find("Bottle Stand Top")!.GetComponent<LevelDropArea>()!;
        handler.ForceStand(true);
        Assert.True(standArea.SceneObject.ActiveSelf);
        var cup = scene.Item("Cup");
        cup.Transform.SetParent(standArea.Transform, keepWorldPose: true);

        handler.SetOrientation(ItemOrientationType.Stand, false, false);
        Assert.Same(standArea.Transform, cup.Transform.Parent);

        handler.SetOrientation(ItemOrientationType.Lay, true, false);
        Assert.False(standArea.SceneObject.ActiveSelf);
        Assert.NotSame(standArea.Transform, cup.Transform.Parent);
        Assert.Equal(90f, Angle(handler), 1);

        handler.SetOrientation(ItemOrientationType.None, true, false);
        Assert.Contains(scene.Test.Errors, e => e.Message.EndsWith("No case found for itemOrientationType[None]", StringComparison.Ordinal));
        Assert.Equal(ItemOrientationType.None, handler.CurrentOrientationType);
    }

    [Theory]
    [InlineData(ItemOrientationType.Stand, 0f, 0.3f)]
    [InlineData(ItemOrientationType.Lay, 0f, 0.9f)]
    [InlineData(ItemOrientationType.Lay, 0.5f, 0.5f)]
    public void The_bottom_width_is_the_one_set_or_the_poses_full_width(ItemOrientationType pose, float configured, float expected)
    {
        using var scene = new LevelTestScene(buildMore: BuildRoom);
        var handler = scene.Item("Bottle").OrientationHandler!;
        handler.SetBottomWidths(configured, configured);

        Assert.Equal(expected, handler.GetBottomWidthForOrientation(pose), 3);
    }

    // Held by its origin: the finger takes the bottle by its middle and brings its origin to the target.
    private static void Carry(LevelTestScene scene, LevelItem item, Vector2 target)
    {
        var pointer = item.Position2D + new Vector2(0f, 0.3f);
        scene.Press(pointer);
        scene.MoveFingerTo(ref pointer, target);
        scene.Test.Frames(40);
    }

    private static float Angle(LevelItemOrientationHandler handler) => handler.OrientedObject.Transform.LocalEulerAngles.Z;

    // A shelf board where bottles stand, a box where they lie, and a bottle drawn standing, lying on the floor.
    private static void BuildRoom()
    {
        var shelf = Area<LevelDropArea>("Shelf", s_shelf, new Vector2(2f, 0.2f), "0d3c5e4f-2a1b-4c8d-9e7f-000000000101");
        shelf.MyItemOrientationType = ItemOrientationType.Stand;
        var box = Area<LevelContainerArea>("Box", s_box, new Vector2(1.6f, 1f), null);
        box.MyItemOrientationType = ItemOrientationType.Lay;

        var bottle = new SceneObject("Bottle");
        bottle.Transform.Position = new Vector3(8f, LevelTestScene.FLOOR_TOP, 0f);
        var art = new SceneObject("Bottle Art", bottle.Transform);
        art.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var top = new SceneObject("Bottle Stand Top", bottle.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        using (Objects.BeginBuild())
        {
            art.AddComponent<SpriteView>().Sprite = Sprite("orientation/bottle", 0.3f, 0.9f, Engine.Rendering.Sprite.CenterPivot);
            bottle.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
            bottle.AddComponent<PDSceneObject>().SetSceneGuid("0d3c5e4f-2a1b-4c8d-9e7f-000000000100");
            bottle.AddComponent<LevelItem>();
            top.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.05f };
            var standTop = top.AddComponent<LevelDropArea>();
            var handler = bottle.AddComponent<LevelItemOrientationHandler>();
            handler.OrientedObject = art;
            handler.SetDropAreas(standTop, null);
        }
    }

    private static T Area<T>(string name, Vector2 position, Vector2 size, string? guid)
        where T : LevelDropArea, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
            if (guid is not null)
            {
                obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
            }

            return obj.AddComponent<T>();
        }
    }

    private static Sprite? Sprite(string key, float width, float height, Vector2 pivot)
    {
        var w = (int)MathF.Round(width * ContentArt.PIXELS_PER_UNIT);
        var h = (int)MathF.Round(height * ContentArt.PIXELS_PER_UNIT);
        var drawing = new VectorDrawing(w, h) { VectorShape.RoundedRectangle(new Vector2(w / 2f, h / 2f), new Vector2(w, h), ContentArt.Teal) };
        return SpriteFactory.GetOrCreate(key, drawing, pivot, ContentArt.PIXELS_PER_UNIT);
    }
}
