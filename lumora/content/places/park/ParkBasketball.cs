using System.Numerics;
using Lumora.Content.Places.School;
using Trov.Level;
using Trov.Level.BasketballSystem;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A hoop on the sky show's hill, left of Kai, with a basketball at his feet: given the ball, he dribbles it and shoots
/// at the hoop, and the ball comes back down onto the grass. A board on a post beside the hoop counts the baskets.
/// </summary>
public static class ParkBasketball
{
    public const string HOOP = "Park Hoop";
    public const string BALL_GUID = "c8e14f2a-7b39-4d06-a5e1-93f0b6d2c847";
    public const string BOARD_NAME = "Park Basketball Board";
    public const string BOARD_GUID = "3f6a9d12-8b4e-4c71-a5d3-2e7b0c9f4a18";
    public const string RING_GUID = "4a7b0e23-9c5f-4d82-b6e4-3f8c1d0a5b29";

    /// <summary>The hoop's pole, between the bench and Kai; its ring reaches towards him.</summary>
    public const float HOOP_POLE_X = ParkConfettiCannon.WATCHER_X - 3.6f;

    public const float BALL_X = ParkConfettiCannon.WATCHER_X - 1.2f;

    /// <summary>The board stands left of the pole, high enough to read over the people on the grass.</summary>
    public const float BOARD_X = HOOP_POLE_X - 1.9f;
    public const float BOARD_HEIGHT = 2.9f;

    public static void Build(float groundTop)
    {
        var hoop = SchoolHallwayGym.Hoop(HOOP, HOOP_POLE_X, groundTop, facingRight: true);
        // The ring itself takes a ball let go over it: now and then it drops straight through the net.
        var ring = PlaceFurniture.Area<LevelBasketballHoopArea>(HOOP + " Ring", hoop.SceneObject, RING_GUID, Vector2.Zero, new Vector2(SchoolHallwayGym.RING_HALF_WIDTH * 2f, PlaceFurniture.AREA_THICKNESS));
        ring._front = hoop._net;
        SchoolHallwayGym.Ball(BALL_GUID, new Vector2(BALL_X, groundTop));
        // One hoop: each basket is a point on the board's left side.
        var board = PlaceScoreBoard.Build<LevelBasketballScoreBoard, LevelBSHoop>(BOARD_NAME, new Vector2(BOARD_X, groundTop + BOARD_HEIGHT), BOARD_GUID, ContentArt.Coral, ContentArt.Sky, groundTop);
        board._rightHoop = hoop;
    }
}
