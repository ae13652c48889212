using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.FurnitureStore;

namespace Lumora.Content.Places.SchoolBus;

/// <summary>
/// The bus's seats by the door and a pupil riding to school: a rider crosses her legs, dozes, turns round to chat over
/// the seat's back, or feels under the seat for something a rider before her lost.
/// </summary>
public static class SchoolBusSeats
{
    public const float FIRST_SEAT_X = -7.2f;
    public const float SECOND_SEAT_X = -5.2f;
    public const float RIDER_X = -3.6f;
    public const string FIRST_SEAT = "Bus Seat Front";
    public const string SECOND_SEAT = "Bus Seat Back";
    public const string RIDER = "Bus Rider";
    public const int RIDER_ID = 266_211;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Seat(FIRST_SEAT, FIRST_SEAT_X, groundTop, "9a4c1e7f-2b5d-4e83-a6f0-3c8e1a5d7b92");
        Seat(SECOND_SEAT, SECOND_SEAT_X, groundTop, "0b5d2f8a-3c6e-4f94-b7a1-4d9f2b6e8ca3");
        PlacePeople.Person(RIDER, "1c6e3a9b-4d7f-40a5-88b2-5ea03c7f9db4", RIDER_ID, new Vector2(RIDER_X, groundTop));
    }

    private static void Seat(string name, float x, float groundTop, string guid) =>
        FurnitureStoreTryOut.Seat(name, FurnitureStoreTryOut.Chair(name + " Chair", x, groundTop, ContentArt.Berry, ContentArt.Sky), guid)
            .AddComponent<LevelCABusSitAreaHandler>();
}
