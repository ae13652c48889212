using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The volleyball court past the lighthouse: a net on the sand, two mats on each side for the teams, four players
/// and the beach ball. A player given the ball serves it over the net and the rally goes on until someone misses.
/// </summary>
public static class BeachVolleyball
{
    public const float NET_X = 21f;
    public const float RIGHT_END = 28f;
    public const float MAT_WIDTH = 2.6f;
    public const string BALL_NAME = "Volleyball";
    public const string BALL_GUID = "e3b7c915-4a2d-4f86-9c01-7d5e2b8a6f43";

    private const float REACH = 1.2f;

    // Each player stands toward the back of the mat, leaving its middle free for a friend let go there.
    private const float PLAYER_OFFSET = 0.75f;

    // Left team nearest the net first, then the right team.
    private static readonly (string Name, string Guid, float X, bool IsLeftTeam)[] s_mats =
    [
        ("Court Left Front", "5c1e8a37-2b9d-4f64-a0e3-8d7b1f2c6a95", NET_X - 1.7f, true),
        ("Court Left Back", "a9d4f2e6-7c18-4b3a-9e52-1f6c8d3b7a04", NET_X - 1.7f - MAT_WIDTH, true),
        ("Court Right Front", "3f8b6d21-9e4c-4a75-b1d0-6c2e7a9f5b38", NET_X + 1.7f, false),
        ("Court Right Back", "d72a5c9e-1b6f-4e83-a4d7-9b0e3f8c2a61", NET_X + 1.7f + MAT_WIDTH, false),
    ];

    private static readonly (string Name, string Guid, int Id, Color Hair, Color Shirt)[] s_players =
    [
        ("Mia", "b48e2f1a-6d3c-4a97-8e05-2c7f9d1b4a63", 250_641, ContentArt.Cocoa, ContentArt.Coral),
        ("Kai", "7e1c9a4f-3b8d-4f25-a6c0-9d2e5b7f1a84", 250_642, ContentArt.Sand, ContentArt.Berry),
        ("Zoe", "2a6f8d3c-9e1b-4c57-b4a2-7f0d3e9b5c16", 250_643, ContentArt.Ink, ContentArt.Sky),
        ("Ben", "9c3e7b5a-1f4d-4e68-a2b9-5d8f0c6e3a27", 250_644, ContentArt.Berry, ContentArt.Teal),
    ];

    public static void Build(float groundTop)
    {
        Net(new Vector2(NET_X, groundTop));
        var mats = s_mats.Select(m => Mat(m.Name, m.Guid, new Vector2(m.X, groundTop), m.IsLeftTeam ? ContentArt.Coral : ContentArt.Sky)).ToArray();
        for (var i = 0; i < mats.Length; i++)
        {
            var isLeft = s_mats[i].IsLeftTeam;
            mats[i]._friendlyVollyballAreas = [.. mats.Where((m, j) => j != i && s_mats[j].IsLeftTeam == isLeft)];
            mats[i]._oppositeVollyballAreas = [.. mats.Where((m, j) => s_mats[j].IsLeftTeam != isLeft)];
        }

        for (var i = 0; i < s_players.Length; i++)
        {
            var (name, guid, id, hair, shirt) = s_players[i];
            var mat = mats[i];
            var back = s_mats[i].IsLeftTeam ? -PLAYER_OFFSET : PLAYER_OFFSET;
            if (PlacePeople.Person(name, guid, id, new Vector2(mat.Transform.Position.X + back, groundTop)) is not { } person)
            {
                continue;
            }

            person.Transform.SetParent(mat.Transform, true);
            var look = person.SceneObject.AddComponent<PlacePersonLook>()!;
            look.Hair = hair;
            look.Shirt = shirt;
        }

        var ball = GirlsLivingRoomTable.Thing(BALL_NAME, BALL_GUID, new Vector2(NET_X - 1.7f - MAT_WIDTH - 1.6f, groundTop), GirlsRoomHandHeld.BeachBallSprite(), 0.5f, 0.5f);
        ball.AddComponent<LevelCAVollyballItemHandler>();
    }

    // A sand-coloured mat a team stands on; people let go over it land on it.
    private static LevelVollyballArea Mat(string name, string guid, Vector2 position, Color color)
    {
        var pixels = (int)(MAT_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("beach/" + name, pixels, 30, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(pixels - 8f, 10f), color.Lighten(0.35f), 5f), ContentArt.LARGE_OUTLINE)]);
        var mat = PlaceFurniture.Furniture(name, position, sprite);
        mat.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -15;
        var area = PlaceFurniture.Area<LevelVollyballArea>(name + " Top", mat, guid, new Vector2(0f, 0.1f - PlaceFurniture.AREA_THICKNESS / 2f + REACH / 2f),
            new Vector2(MAT_WIDTH, PlaceFurniture.AREA_THICKNESS + REACH));
        return area;
    }

    // Two posts and a mesh band between them, taller than the players' heads.
    private static void Net(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("beach/volleyball-net", 60, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X, bottom - 290f), 7f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 240f), new Vector2(18f, 90f), ContentArt.Ink.Lighten(0.55f), 4f)),
            .. Enumerable.Range(0, 5).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 204f - i * 18f), new Vector2(18f, 3f), ContentArt.Cream, 0f) with { OutlineWidth = 0f }),
        ]);
        var net = PlaceFurniture.Furniture("Volleyball Net", position, sprite);
        net.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -14;
    }
}
