using System.Numerics;
using Lumora.Content.Places.School;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A hoop on the sky show's hill, left of Kai, with a basketball at his feet: given the ball, he dribbles it and shoots
/// at the hoop, and the ball comes back down onto the grass.
/// </summary>
public static class ParkBasketball
{
    public const string HOOP = "Park Hoop";
    public const string BALL_GUID = "c8e14f2a-7b39-4d06-a5e1-93f0b6d2c847";

    /// <summary>The hoop's pole, between the bench and Kai; its ring reaches towards him.</summary>
    public const float HOOP_POLE_X = ParkConfettiCannon.WATCHER_X - 3.6f;

    public const float BALL_X = ParkConfettiCannon.WATCHER_X - 1.2f;

    public static void Build(float groundTop)
    {
        SchoolHallwayGym.Hoop(HOOP, HOOP_POLE_X, groundTop, facingRight: true);
        SchoolHallwayGym.Ball(BALL_GUID, new Vector2(BALL_X, groundTop));
    }
}
