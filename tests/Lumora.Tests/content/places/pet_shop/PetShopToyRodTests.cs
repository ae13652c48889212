/*
 * Runs once per wiggle: it loads the shop with the view near the rod, drops the rod on the
 * person's hand, taps the matching menu slot and reads the animation on track 0.
 */
using Lumora.Content.Places.PetShop;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>The teaser rod carried into Nell's hand by the cat sign and wiggled from the menu.</summary>
public sealed class PetShopToyRodTests
{
    [Theory]
    [InlineData("Wiggles_Air")]
    [InlineData("Wiggles_Floor")]
    public void The_rod_carried_into_a_hand_wiggles_from_the_menu(string animation)
    {
        using var t = LoadPlace(PetShopScene.NAME, PetShopToyRod.ROD_X + 0.6f);
        var nell = Person(PetShopCatSign.PERSON_NAME);
        DropOnHand(t, Item(PetShopToyRod.ROD), nell, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, animation).Tap();
        t.Frames(3);

        Assert.Equal("CA/Pet_Toy_Rod/" + animation, Track0(nell));
        // The drop named RightHand, yet the rod has to report LeftHand once the wiggle has
        // started.
        Assert.Equal(ItemOnAvatarType.LeftHand, Item(PetShopToyRod.ROD).MyItemOnAvatarType);
        Assert.Empty(t.Errors);
    }
}
