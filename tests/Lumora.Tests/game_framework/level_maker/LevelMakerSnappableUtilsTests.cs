using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.LevelMaker;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level_maker;

public sealed class LevelMakerSnappableUtilsTests
{
    /// <summary>The pair rule between two unit boxes, the second at the origin: who is drawn in front, or no order.</summary>
    [Theory]
    [InlineData(2f, 0f, false, false, 1)]
    [InlineData(2f, 0f, true, false, -1)]
    [InlineData(2f, -2f, false, false, 0)]
    [InlineData(0f, 2f, false, false, 1)]
    [InlineData(-2f, 2f, false, false, 0)]
    [InlineData(-2f, 0f, false, false, -1)]
    [InlineData(-2f, 0f, true, false, 1)]
    [InlineData(0f, -2f, false, false, -1)]
    [InlineData(0.5f, 0.5f, false, false, 0)]
    [InlineData(2f, 2f, false, true, 0)]
    [InlineData(0f, -2f, false, true, 1)]
    [InlineData(0f, 2f, false, true, -1)]
    [InlineData(-0.998f, 0f, false, false, 0)]
    [InlineData(0.9995f, 0f, false, false, 1)]
    public void The_pair_rule_puts_right_and_higher_boxes_in_front(float x, float y, bool isFlipped, bool isYFlipped, int expected)
    {
        using var t = TestEngine.Create();
        var lhs = Box("L", new Vector2(x, y));
        var rhs = Box("R", Vector2.Zero);
        Assert.Equal(expected, LevelMakerSnappableUtils.CompareLineObjects(lhs, rhs, isFlipped, isYFlipped, useZ: false));
    }

    /// <summary>Side by side and touching: the one listed first keeps 0 and the other is pushed behind or in front.</summary>
    [Theory]
    [InlineData(true, 0, -1)]
    [InlineData(false, 1, 0)]
    public void Boxes_side_by_side_take_orders_from_the_first_listed(bool rightFirst, int rightOrder, int leftOrder)
    {
        using var t = TestEngine.Create();
        var left = Box("Left", Vector2.Zero);
        var right = Box("Right", new Vector2(1f, 0f), width: 2f);
        LevelMakerSnappableUtils.SyncSortingOrder(rightFirst ? [right, left] : [left, right], false, false, false);
        Assert.Equal((rightOrder, leftOrder), (right.Order, left.Order));
    }

    /// <summary>
    /// Boxes whose pair rules form a cycle stop after 1000 calls with one message; a second run in the same
    /// frame stops after 100 and says nothing; a box without a box shape takes no part and keeps its order.
    /// </summary>
    [Fact]
    public void A_cycle_stops_at_the_call_limit_with_one_message_per_frame()
    {
        using var t = TestEngine.Create();
        var objects = new List<ILevelMakerSnappableFloorLineObject> { Box("A", Vector2.Zero), Box("B", Vector2.Zero), Box("C", Vector2.Zero) };

        // Corners turned inside out: every box counts as right of every other, so each wants to be in front.
        static (Vector3, Vector3) Corners(ILevelMakerSnappableFloorLineObject obj) => (new Vector3(10f, 0f, 0f), new Vector3(-10f, 1f, 0f));

        LevelMakerSnappableUtils.SyncSortingOrder(objects, false, false, false, Corners);
        Assert.Single(t.Errors, e => e.Message.Contains("Too Many Calls! callCounter[1001]"));
        LevelMakerSnappableUtils.SyncSortingOrder(objects, false, false, false, Corners);
        Assert.Single(t.Errors);

        var round = Box("Round", Vector2.Zero, type: CShapeModel.Type.Circle);
        LevelMakerSnappableUtils.SyncSortingOrder([round, Box("Plain", Vector2.Zero)], false, false, false);
        Assert.Contains(t.Errors, e => e.Message == "Round: cShapeModel.type is not Box!");
        Assert.Equal(int.MinValue, round.Order);
    }

    private static Standing Box(string name, Vector2 position, float width = 1f, CShapeModel.Type type = CShapeModel.Type.Box)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position + new Vector2(width / 2f, 0.5f), 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = type, width = width, height = 1f, radius = 0.5f };
            return obj.AddComponent<Standing>();
        }
    }

    private sealed class Standing : Component, ILevelMakerSnappableFloorLineObject
    {
        public int Order { get; private set; } = int.MinValue;

        public void SetContentSortingOrder(int sortingOrder) => Order = sortingOrder;

        public CShape? GetWallCShape() => GetComponent<CShape>();

        public GameShape? GetWallGameShape() => GetWallCShape() is { } shape ? new GameShape(shape) : null;

        public Bounds GetBounds() => GetWallGameShape()?.GetWorldBounds() ?? default;
    }
}
