using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Game.Level;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Stadium;

/// <summary>
/// Mini golf past the goal: a tee with the ball's spot before it and a flag on a putting green; a person with the club
/// in hand on the tee strikes poses while the ball lies on its spot.
/// </summary>
public static class StadiumMiniGolf
{
    public const float TEE_X = 20.2f;
    public const float BALL_SPOT_X = 21.5f;
    public const float CLUB_X = 18.8f;
    public const float GREEN_X = 23.4f;
    public const float BALL_SPOT_WIDTH = 0.7f;
    public const string BALL_NAME = "Golf Ball";
    public const string CLUB_NAME = "Golf Club";
    public const string TEE_GUID = "e739fabd-26f8-4941-a9bf-d5b81436f9e2";
    public const string BALL_SPOT_GUID = "f84a0bce-3709-4a52-bac0-e6c92547a0f3";
    public const string BALL_GUID = "095b1cdf-481a-4b63-8bd1-f7da3658b104";
    public const string CLUB_GUID = "1a6c2de0-592b-4c74-9ce2-08eb4769c215";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Green(groundTop);
        var ballSpot = BallSpot(groundTop);
        StadiumGrounds.Spot<LevelCAOfficeMiniGolfDropAreaHandler>("Golf Tee", TEE_X, groundTop, TEE_GUID, ContentArt.Leaf.Lighten(0.3f))._ballDropArea = ballSpot;
        Ball(ballSpot);
        Club(groundTop);
    }

    // A low green with a hole and its flag at the far end.
    private static void Green(float groundTop)
    {
        var green = PlaceFurniture.Furniture("Putting Green", new Vector2(GREEN_X, groundTop), PlaceFurniture.StandingSprite("stadium/putting-green", 240, 190, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 10f), new Vector2(240f, 20f), ContentArt.Leaf.Lighten(0.15f))),
            VectorShape.Ellipse(new Vector2(c.X + 40f, bottom - 10f), new Vector2(66f, 12f), ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 40f, bottom - 12f), new Vector2(c.X + 40f, bottom - 185f), 3f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + 43f, bottom - 185f), new Vector2(c.X + 100f, bottom - 165f), new Vector2(c.X + 43f, bottom - 145f)], ContentArt.Coral)),
        ]));
        green.GetComponent<TrovSortingGroup>()!.SortingOrder = -25;
    }

    // A small mat before the tee where the ball waits to be putted.
    private static LevelDropArea BallSpot(float groundTop)
    {
        var pixels = (int)(BALL_SPOT_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var mat = PlaceFurniture.Furniture("Golf Ball Spot", new Vector2(BALL_SPOT_X, groundTop), PlaceFurniture.StandingSprite("stadium/golf-ball-spot", pixels, 16, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(pixels, 10f), ContentArt.Leaf.Darken(0.15f), 5f)),
        ]));
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        return PlaceFurniture.Area<LevelDropArea>("Golf Ball Spot Top", mat, BALL_SPOT_GUID, new Vector2(0f, 0.1f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(BALL_SPOT_WIDTH, PlaceFurniture.AREA_THICKNESS));
    }

    private static void Ball(LevelDropArea spot)
    {
        var ball = Beings.Thing(BALL_NAME, BALL_GUID, Vector2.Zero, 62, 62, (c, bottom) =>
        [
            // Bigger than life, with its dimples, so it reads as a golf ball beside the club.
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 30f, ContentArt.Cream.Lighten(0.3f))) with { Shadow = true },
            .. new[] { new Vector2(-10f, -40f), new Vector2(8f, -44f), new Vector2(-14f, -24f), new Vector2(4f, -28f), new Vector2(16f, -20f), new Vector2(-4f, -14f) }
                .Select(d => VectorShape.Circle(new Vector2(c.X + d.X, bottom + d.Y), 3.5f, ContentArt.Sand.Lighten(0.3f)) with { OutlineWidth = 0f }),
        ]);
        ball.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.GolfBall];
        ball.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        ball.Transform.SetParent(spot.Transform, keepWorldPose: false);
        ball.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
    }

    // The club leans on the grass by the tee; in a person's hand it also swings on its own.
    private static void Club(float groundTop)
    {
        var club = Beings.Thing(CLUB_NAME, CLUB_GUID, new Vector2(CLUB_X, groundTop), 50, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 4f, bottom - 105f), new Vector2(c.X + 4f, bottom - 14f), 4f, ContentArt.Slate.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 9f), new Vector2(42f, 17f), ContentArt.Slate, 5f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 4f, bottom - 104f), new Vector2(c.X + 4f, bottom - 82f), 7f, ContentArt.Ink.Lighten(0.2f))),
        ]);
        club.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.GolfClub];
        club.SceneObject.AddComponent<LevelCAGolfClubItemHandler>();
    }
}
