/*
 * Loads the bus near its second seat and carries the rider onto a seat, which makes her a child of
 * that seat. Only then are the seat's animations asked for, because a handler is chosen by whether
 * it is valid for the rider. One test plays a first animation on each of two seats, the other
 * plays a named one and waits for an item to reach her hand.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.SchoolBus;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.school_bus;

/// <summary>The bus's seats: the rider carried by the finger onto each, and what she finds feeling under one.</summary>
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
        // The rider is gripped at the middle of what is drawn of her and let go 0.3 above the
        // seat's position.
        t.Carry(rider, PointerGestures.DrawnMiddle(rider), () => new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y + 0.3f));
        Assert.True(rider.Transform.IsChildOf(seat.Transform), $"the rider is under {rider.Transform.Parent?.SceneObject.Name}, not on {seatName}");

        PlayFirstAnimationOf(t, rider, typeof(LevelCABusSitAreaHandler));
        Assert.Empty(t.Errors);
    }

    /// <summary>Feeling under the seat, the rider comes up with one of the lost things in her left hand.</summary>
    [Fact]
    public void The_rider_feeling_under_her_seat_comes_up_with_a_lost_thing()
    {
        using var t = LoadPlace(SchoolBusScene.NAME, SchoolBusSeats.SECOND_SEAT_X);
        var rider = Person(SchoolBusSeats.RIDER);
        var seat = Objects.Find(SchoolBusSeats.FIRST_SEAT)!;
        t.Carry(rider, PointerGestures.DrawnMiddle(rider), () => new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y + 0.3f));
        // Single requires exactly one bus seat handler to accept the rider; none or several would
        // throw here, before an animation starts.
        var handler = rider.CAHandlers.OfType<LevelCABusSitAreaHandler>().Single(h => h.IsValidForTarget(rider));
        rider.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == LevelCABusSitAreaHandler.CHECK_SEAT_FIND_ITEM));

        LevelItem? found = null;
        // The polled lambda writes to found on each try, so once the wait succeeds it holds the
        // item from the try that did. The wait gives up after the limit of 180.
        Assert.True(RunUntil(t, () => rider.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out found), 180), "the rider comes up empty-handed");
        // Only the start of the name is compared, so an item made with something added to its name
        // still counts.
        Assert.Contains(handler.FindItemsNames, name => found!.SceneObject.Name.StartsWith(name, StringComparison.Ordinal));
        // Joining the messages makes a failure print what went wrong, not just how many errors
        // there were.
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
