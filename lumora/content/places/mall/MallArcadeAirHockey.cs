using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Game.Level;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade's air-hockey table past the aquarium: a player's side at each end, a striker on each, and a puck on the
/// field, and a player waiting beside it; a person holding a striker on a side strikes the puck across with the table's moves.
/// </summary>
public static class MallArcadeAirHockey
{
    public const float TABLE_X = 17.6f;
    /// <summary>A player stands at the table's end, so a striker in the hand reaches the puck at that end of the field.</summary>
    public const float SIDE_OFFSET = 1.5f;
    public const float LEFT_SIDE_X = TABLE_X - SIDE_OFFSET;
    public const float RIGHT_SIDE_X = TABLE_X + SIDE_OFFSET;

    /// <summary>Hand height, where a striker held by a standing person slides.</summary>
    public const float FIELD_HEIGHT = 0.75f;
    public const float FIELD_WIDTH = 2.6f;

    /// <summary>
    /// Where a thing let go lands on the table: its middle only, so a player standing at an end is not taken for
    /// something let go on it; the puck slides over the whole top all the same.
    /// </summary>
    public const float FIELD_AREA_WIDTH = 1.2f;
    /// <summary>The puck waits at the end of the player by the table; struck, it slides to the rail at the other end, in the other player's reach.</summary>
    public const float PUCK_REACH = 0.9f;
    public const float PUCK_X = PUCK_REACH;
    public const float STRIKER_X = 0.4f;
    public const float PLAYER_X = 20.8f;
    public const string PLAYER = "Noor";
    public const string PLAYER_GUID = "61b2d4f9-a380-45c7-84d1-90f273b48e5b";
    public const int PLAYER_ID = 265_903;
    public const string TABLE_NAME = "Air Hockey Table";
    public const string PUCK_NAME = "Hockey Puck";
    public const string LEFT_STRIKER_NAME = "Left Hockey Striker";
    public const string RIGHT_STRIKER_NAME = "Right Hockey Striker";
    public const string FIELD_GUID = "0b5c7e93-4d2a-4f61-8e7b-3a9c1d5f2e84";
    public const string LEFT_SIDE_GUID = "1c6d8fa4-5e3b-4072-9f8c-4bad2e6f3f95";
    public const string RIGHT_SIDE_GUID = "2d7e90b5-6f4c-4183-a09d-5cbe3f704a06";
    public const string PUCK_GUID = "3e8fa1c6-705d-4294-b1ae-6dcf40815b17";
    public const string LEFT_STRIKER_GUID = "4f90b2d7-816e-43a5-82bf-7ed051926c28";
    public const string RIGHT_STRIKER_GUID = "50a1c3e8-927f-44b6-93c0-8fe162a37d39";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var field = Table(groundTop);
        var left = Side("Left Hockey Side", LEFT_SIDE_X, groundTop, LEFT_SIDE_GUID, facesLeft: false);
        var right = Side("Right Hockey Side", RIGHT_SIDE_X, groundTop, RIGHT_SIDE_GUID, facesLeft: true);
        Link(left, field, right);
        Link(right, field, left);
        Striker(field, LEFT_STRIKER_NAME, LEFT_STRIKER_GUID, -STRIKER_X, ContentArt.Coral);
        Striker(field, RIGHT_STRIKER_NAME, RIGHT_STRIKER_GUID, STRIKER_X, ContentArt.Sky);
        Puck(field);
        // Someone waits by the table for a game; the other player is brought over.
        MallArcadeGames.Player(PLAYER, PLAYER_GUID, PLAYER_ID, PLAYER_X, groundTop, ContentArt.Berry.Darken(0.2f), ContentArt.Teal);
    }

    // A long low table whose top is the field the puck slides on.
    private static LevelHockeyDropArea Table(float groundTop)
    {
        var width = (int)((FIELD_WIDTH + 0.3f) * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(FIELD_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var table = PlaceFurniture.Furniture(TABLE_NAME, new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("arcade/air-hockey", width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - width / 2f + 24f, bottom - height / 2f), new Vector2(18f, height), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + width / 2f - 24f, bottom - height / 2f), new Vector2(18f, height), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 16f), new Vector2(width, 32f), ContentArt.Sky.Lighten(0.35f), 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 16f), new Vector2(4f, 26f), ContentArt.Berry.Lighten(0.2f), 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X - width / 2f + 6f, bottom - height + 16f), new Vector2(6f, 22f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + width / 2f - 6f, bottom - height + 16f), new Vector2(6f, 22f), ContentArt.Sky.Darken(0.2f), 2f) with { OutlineWidth = 0f },
        ]));
        table.GetComponent<TrovSortingGroup>()!.SortingOrder = -20;
        var field = PlaceFurniture.Area<LevelHockeyDropArea>("Air Hockey Field", table, FIELD_GUID, new Vector2(0f, FIELD_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(FIELD_AREA_WIDTH, PlaceFurniture.AREA_THICKNESS));
        field._puckReach = PUCK_REACH;
        return field;
    }

    // A player let go on a side turns to face the table, so the striker in hand is over the field.
    private static LevelSingleItemCharactersOnlyDropArea Side(string name, float x, float groundTop, string guid, bool facesLeft)
    {
        var side = MallArcadeGames.Mat<LevelSingleItemCharactersOnlyDropArea>(name, x, groundTop, guid, ContentArt.Sky.Lighten(0.4f));
        side.OnItemBeginDropAction += player => player.SetFlipped(facesLeft);
        return side;
    }

    private static void Link(LevelSingleItemCharactersOnlyDropArea side, LevelHockeyDropArea field, LevelSingleItemCharactersOnlyDropArea other)
    {
        var handler = side.SceneObject.AddComponent<LevelCAAirHockeyPlayerDropAreaHandler>();
        handler._airHockeyField = field;
        handler._otherPlayerDropArea = other;
    }

    // A striker lies at each end of the field; dragged over the puck, or struck with in a person's hand, it sends the
    // puck away.
    private static void Striker(LevelHockeyDropArea field, string name, string guid, float x, Color color)
    {
        var striker = Beings.Thing(name, guid, Vector2.Zero, 44, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(44f, 16f), color.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 24f), 11f, color)),
        ]);
        OnField(striker, field, x);
        striker.SceneObject.AddComponent<LevelHockeyStrikerItemHandler>();
    }

    private static void Puck(LevelHockeyDropArea field)
    {
        var puck = Beings.Thing(PUCK_NAME, PUCK_GUID, Vector2.Zero, 34, 12, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(34f, 12f), ContentArt.Ink.Lighten(0.2f))),
        ]);
        OnField(puck, field, PUCK_X);
        puck.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.HockeyPuck];
        puck.SceneObject.AddComponent<LevelHockeyPuck>();
    }

    private static void OnField(LevelItem item, LevelHockeyDropArea field, float x)
    {
        item.Transform.SetParent(field.Transform, keepWorldPose: false);
        item.Transform.LocalPosition = new Vector3(x, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        item.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
    }
}
