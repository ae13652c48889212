using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.SchoolBus;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.school_bus;

/// <summary>The bus's seats: the rider carried by the finger onto each.</summary>
public sealed class SchoolBusSeatsTests
{
    [Theory]
    [InlineData(SchoolBusSeats.FIRST_SEAT)]
    [InlineData(SchoolBusSeats.SECOND_SEAT)]
    public void The_rider_let_go_on_a_seat_sits_and_plays_its_animations(string seatName)
    {
        using var t = LoadPlace(SchoolBusScene.NAME, SchoolBusSeats.SECOND_SEAT_X);
        var rider = Person(SchoolBusSeats.RIDER);
        var seat = Objects.Find(seatName)!;
        t.Carry(rider, PointerGestures.DrawnMiddle(rider), () => new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y + 0.3f));
        Assert.True(rider.Transform.IsChildOf(seat.Transform), $"the rider is under {rider.Transform.Parent?.SceneObject.Name}, not on {seatName}");

        PlayFirstAnimationOf(t, rider, typeof(LevelCABusSitAreaHandler));
        Assert.Empty(t.Errors);
    }
}
