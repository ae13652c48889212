using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelConveyorDropAreaTests
{
    private const float BELT_WIDTH = 4f;
    private const float BELT_Y = 0f;
    private const float SPEED = 0.5f;

    // The belt picture is as wide as the belt and shows its texture once, so things travel SPEED x BELT_WIDTH a second.
    private const float ITEM_SPEED = SPEED * BELT_WIDTH;

    [Theory]
    [InlineData(1f, -1f, BELT_WIDTH / 2f - LevelTestScene.ITEM_SIZE / 2f)]
    [InlineData(-1f, 1f, -BELT_WIDTH / 2f + LevelTestScene.ITEM_SIZE / 2f)]
    public void Things_travel_until_their_lower_front_corner_leaves_the_belt_and_then_stop_on_it(float direction, float startX, float endX)
    {
        using var scene = Scene(new Vector2(direction, 0f), TilingMovementType.WhenObjectsMoving, ("Box", startX));
        var belt = Belt();
        var box = scene.Item("Box");
        var stopped = new List<LevelItem>();
        var ends = 0;
        belt.OnItemStopMovingAction += (_, item) => stopped.Add(item);
        belt.OnMovementEndAction += _ => ends++;
        Assert.True(belt.IsMoving());

        scene.Test.Frames(200);

        var step = ITEM_SPEED / 60f;
        // The corner is tested before each step, so the last step takes it just past the end.
        Assert.InRange(direction * (box.Position2D.X - endX), 0f, step + 0.001f);
        Assert.Equal(belt.Transform, box.Transform.Parent);
        Assert.Equal([box], stopped);
        Assert.Empty(belt.MovingItems);
        Assert.False(belt.IsMoving());
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(TilingMovementType.WhenObjectsOn, true, false)]
    [InlineData(TilingMovementType.Always, true, true)]
    [InlineData(TilingMovementType.WhenObjectsMoving, false, false)]
    public void The_belt_runs_while_its_kind_says_so(TilingMovementType kind, bool runsWithItemAtEnd, bool runsWhenEmpty)
    {
        using var scene = Scene(Vector2.UnitX, kind, ("Box", 1.5f));
        var belt = Belt();

        scene.Test.Frames(120);
        Assert.Equal(runsWithItemAtEnd, belt.IsMoving());

        scene.DragItemTo(scene.Item("Box"), new Vector2(-6f, -1f));
        scene.Release(60);
        Assert.Null(scene.Item("Box").Transform.Parent);
        Assert.Equal(runsWhenEmpty, belt.IsMoving());
    }

    [Fact]
    public void A_belt_without_a_direction_leaves_things_where_they_are()
    {
        using var scene = Scene(Vector2.Zero, TilingMovementType.WhenObjectsOn, ("Box", 0f));
        var box = scene.Item("Box");
        var before = box.Position2D;

        scene.Test.Frames(60);

        Assert.True(Belt().IsMoving());
        Assert.Equal(before, box.Position2D);
    }

    [Fact]
    public void The_belt_picture_scrolls_against_the_direction_while_it_runs()
    {
        using var scene = Scene(Vector2.UnitX, TilingMovementType.Always);
        var material = Belt().RendererToAnimate!.OwnMaterial();

        scene.Test.Frames(31);

        Assert.True(material.GetUvOffset(Shaders.MAIN_TEXTURE).X < -0.2f);
    }

    [Fact]
    public void The_end_of_the_belt_is_taken_when_the_belt_starts_so_moving_the_belt_does_not_move_it()
    {
        using var scene = Scene(Vector2.UnitX, TilingMovementType.WhenObjectsMoving, ("Box", 1f));
        var belt = Belt();
        scene.Test.Frames(2);

        // Things travel in the belt's own space, so they go with it, but the end stays where it was: the box, now past
        // that end, stops at once instead of travelling on to the belt's new end.
        belt.Transform.Position += new Vector3(1f, 0f, 0f);
        var moved = scene.Item("Box").Position2D.X;
        scene.Test.Frames(200);

        Assert.InRange(scene.Item("Box").Position2D.X, moved, moved + ITEM_SPEED / 60f + 0.001f);
    }

    private static LevelConveyorDropArea Belt() => Objects.Find("Belt")!.GetComponent<LevelConveyorDropArea>()!;

    // A belt over the middle of the level with the named things lying on it at their x.
    private static LevelTestScene Scene(Vector2 direction, TilingMovementType kind, params (string Name, float X)[] items) => new([], () =>
    {
        var beltObject = new SceneObject("Belt");
        beltObject.Transform.Position = new Vector3(0f, BELT_Y, 0f);
        // Beside the area, not under it: what lies under the area is what it carries.
        var picture = new SceneObject("Belt Picture");
        picture.Transform.Position = beltObject.Transform.Position;
        using (Objects.BeginBuild())
        {
            var drawing = new VectorDrawing((int)(BELT_WIDTH * 100f), 20) { VectorShape.RoundedRectangle(new Vector2(BELT_WIDTH * 50f, 10f), new Vector2(BELT_WIDTH * 100f, 20f), ContentArt.Slate, 0f) };
            var view = picture.AddComponent<SpriteView>();
            view.Sprite = SpriteFactory.GetOrCreate("conveyor-tests/belt", drawing, Sprite.CenterPivot, 100f);
            beltObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BELT_WIDTH, height = 1f };
            beltObject.AddComponent<PDSceneObject>().SetSceneGuid("be170000-0000-4000-8000-000000000001");
            var belt = beltObject.AddComponent<LevelConveyorDropArea>();
            belt.RendererToAnimate = view;
            belt.MovementDirection = direction * 3f;
            belt.MovementSpeed = SPEED;
            belt.TileMovementType = kind;
        }

        for (var i = 0; i < items.Length; i++)
        {
            var item = LevelTestScene.CreateItem(items[i].Name, new Vector2(items[i].X, BELT_Y), LevelTestScene.GuidOf(20 + i));
            item.Transform.SetParent(beltObject.Transform, keepWorldPose: true);
        }
    });
}
