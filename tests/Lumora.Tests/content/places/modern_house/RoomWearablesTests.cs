/*
 * Follows a wearable from the floor of the room onto a person. The piece is pressed where it is
 * drawn, carried to Mira's right hand, and put on through the picture her animation menu then
 * offers. The loose piece must be destroyed and its skin must appear in the matching category.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The socks and the necklace lying past the tent: pressed where drawn, carried into a hand and put on.</summary>
public sealed class RoomWearablesTests
{
    [Theory]
    [InlineData("Legs_Socks 1", Wearables.SOCKS_X, "Put_On_Socks", CharacterCategoryType.Legs_Socks)]
    [InlineData("Accessories_Body_Neck 64", Wearables.NECKLACE_X, "Put_On_Necklace", CharacterCategoryType.Accessories_Body_Neck)]
    public void A_piece_pressed_where_drawn_and_carried_into_a_hand_is_put_on(string name, float x, string config, CharacterCategoryType category)
    {
        using var t = TestKit.LoadPlace(ModernHouseScene.NAME, x);
        var piece = Item(name);
        t.AssertPressedWhereDrawn(piece);

        // Mira comes over, as a child carries her, and stands right of it, clear of the tent.
        var mira = Person("Mira");
        // Mira is placed by code 1.2 units right of the piece, and two frames pass before the
        // position of her hand is used.
        mira.Transform.Position = new Vector3(x + 1.2f, ParkScene.GROUND_TOP, 0f);
        t.Frames(2);
        var hand = mira.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand);
        // The target is a function, so the hand's drawn place can be worked out anew during the
        // carry, as Mira may move while idling.
        t.Carry(piece, () => PointerGestures.DrawnBone(mira, hand));
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // Checked before the menu is used: if the piece was not taken, the message tells where it
        // ended up.
        Assert.True(piece.Transform.IsChildOf(mira.Transform), $"Mira does not take the {name}: it lies on {piece.CurrentDropArea?.SceneObject.Name} at {piece.Position2D}");
        Slot(menu, config).Tap();

        Assert.True(RunUntil(t, () => piece.IsDestroyed, 120), $"Mira does not put the {name} on");
        // Skins are looked up by the number of the category, hence the cast. The name is compared
        // with the piece's own, which is still readable after it was destroyed.
        Assert.True(mira.GetSkinsManager()!.TryGetSkinName((int)category, out var worn));
        Assert.Equal(((LevelClothingItem)piece).GetSkinName(), worn);
        Assert.Empty(t.Errors);
    }
}
