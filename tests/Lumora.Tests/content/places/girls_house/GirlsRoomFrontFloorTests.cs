using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The toys on the front of the girls' floor, pressed where drawn and carried by the finger to a girl's hand.</summary>
public sealed class GirlsRoomFrontFloorTests
{
    // Between the girls and the ball: the view shows both girls and every toy on the front of the floor.
    private const float VIEW_X = -1.4f;

    [Theory]
    [InlineData("Birthday Balloon Kit", "Maya", AvatarHandType.RightHand, typeof(LevelCALongBalloonAnimalShapingItemHandler))]
    [InlineData("Princess Balloon Kit", "Maya", AvatarHandType.RightHand, typeof(LevelCALongBalloonAnimalShapingItemHandler))]
    [InlineData("Dinosaur Balloon Kit", "Maya", AvatarHandType.RightHand, typeof(LevelCALongBalloonAnimalShapingItemHandler))]
    [InlineData(GirlsRoomBalloons.HAT, "Lina", AvatarHandType.LeftHand, typeof(LevelCAMagicianHatItemHandler))]
    [InlineData(GirlsRoomHandHeld.BEACH_BALL, "Lina", AvatarHandType.RightHand, typeof(LevelCABeachBallItemHandler))]
    public void A_toy_carried_to_a_girls_hand_is_held_and_plays_its_first_animation(string toy, string girl, AvatarHandType hand, Type handlerType)
    {
        using var t = LoadPlace(GirlsRoomScene.NAME, VIEW_X);
        var item = Item(toy);
        var person = Person(girl);

        DropOnHand(t, item, person, hand);

        Assert.Same(person, item.InAvatar);
        PlayFirstAnimationOf(t, person, handlerType);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
