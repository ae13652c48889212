/*
 * Checks that the passenger in the station's waiting corner can use the seats and the things put
 * into a hand. Each theory first confirms that the passenger sits or holds the thing, and then
 * plays the first animation offered by the handler type its row names. A last test covers the
 * picture the sandwich puts in the animation menu.
 */
using Engine;
using Lumora.Content.Places.TrainStation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.train_station;

/// <summary>The waiting corner: its seats and things carried to the passenger, each then offering and playing its animations.</summary>
public sealed class StationWaitingCornerTests
{
    private static TestEngine Load() => LoadPlace(TrainStationScene.NAME, StationWaitingCorner.START + 6f);

    [Theory]
    [InlineData(StationWaitingCorner.BENCH_SEAT, typeof(LevelCAInspectorConfigParentHandler))]
    [InlineData(StationWaitingCorner.LEFT_TRAIN_SEAT, typeof(LevelCATrainSitAreaHandler))]
    [InlineData(StationWaitingCorner.RIGHT_TRAIN_SEAT, typeof(LevelCATrainSitAreaHandler))]
    public void The_passenger_let_go_on_a_seat_sits_and_plays_its_animation(string seatName, Type handlerType)
    {
        using var t = Load();
        var passenger = Person(StationWaitingCorner.PASSENGER);
        var seat = Objects.Find(seatName)!.GetComponent<LevelSitArea>()!;
        DropOnRestArea(t, passenger, seat);
        // Confirmed before the animation is played, so a missed seat is not mistaken for a missing
        // animation.
        Assert.Same(seat, passenger.CurrentRestArea);

        PlayFirstAnimationOf(t, passenger, handlerType);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>
    /// Each row gives the hand the thing is let go on and the hand it must be in after the
    /// animation, which is the opposite one: the punch goes to the left hand and ends up in the
    /// right.
    /// </summary>
    [Theory]
    [InlineData(StationWaitingCorner.PUNCH, AvatarHandType.LeftHand, typeof(LevelCAInspectorConfigItemHandler), AvatarHandType.RightHand)]
    [InlineData(StationWaitingCorner.TOOLBOX, AvatarHandType.RightHand, typeof(LevelCAToolBoxItemHandler), AvatarHandType.LeftHand)]
    [InlineData(StationWaitingCorner.SANDWICH, AvatarHandType.RightHand, typeof(LevelCAEatableItemHandler), AvatarHandType.LeftHand)]
    public void A_thing_let_go_on_the_passengers_hand_plays_its_animation_in_the_hand_it_needs(string thing, AvatarHandType hand, Type handlerType, AvatarHandType playedIn)
    {
        using var t = Load();
        var passenger = Person(StationWaitingCorner.PASSENGER);
        DropOnHand(t, Item(thing), passenger, hand);
        // Checks only that the thing hangs somewhere under the passenger; which hand has it is
        // settled after the animation.
        Assert.True(Item(thing).Transform.IsChildOf(passenger.Transform), $"the passenger does not hold the {thing}");

        PlayFirstAnimationOf(t, passenger, handlerType);
        Assert.True(passenger.InteractionHandler!.TryGetHandItem(playedIn, out var held) && held == Item(thing), $"the {thing} is not in the {playedIn}");
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void The_kiosk_sandwich_shows_its_cut_halves_as_the_menus_large_picture()
    {
        using var t = Load();
        var eat = Item(StationWaitingCorner.SANDWICH).GetComponent<LevelCAEatableItemHandler>()!;
        // The eating handler must both agree to replace the main thumbnail and return the very
        // sprite held by the sandwich's override handler.
        Assert.True(eat.TryOverrideMainThumb(out var sprite));
        Assert.Same(Item(StationWaitingCorner.SANDWICH).GetComponent<LevelCAMainThumbOverrideItemHandler>()!._sprite, sprite);
    }
}
