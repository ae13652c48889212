/*
 * Checks that starting a general animation moves an item with a LevelCASecretItemHandler from the
 * right hand to the left. The scene takes its furniture and people from other tests' builders. The
 * handler is put on the item, the item is dropped on the hand, and a tap on the menu slot then
 * starts the animation on the person.
 */
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.game_framework.contextual_animation;

public sealed class LevelCAGenericHandlersTests
{
    [Fact]
    public void A_secret_in_the_right_hand_moves_to_the_left_when_one_of_its_animations_begins()
    {
        using var t = TestEngine.Create();
        t.Engine.Scenes.Register("GenericTrial", _ =>
        {
            Lumora.Tests.content.places.shared.PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
        });
        t.Engine.Scenes.LoadImmediate("GenericTrial");
        t.Frames(2);
        var tomo = Person("Tomo");
        var books = Item("Lilac Books");
        var secret = books.SceneObject.AddComponent<LevelCASecretItemHandler>()!;
        DropOnHand(t, books, tomo, AvatarHandType.RightHand);
        Assert.Equal(ItemOnAvatarType.RightHand, books.MyItemOnAvatarType);
        // The handler was added before the drop, so being taken in hand is what must list it.
        Assert.Contains(secret, tomo.CAHandlers);

        Slot(LevelContextualAnimationMenu.Instance!, "Look_Investigate_Meh").Tap();
        t.Frames(2);

        Assert.Equal("CA/General/Look_Investigate_Meh", Track0(tomo));
        Assert.Equal(ItemOnAvatarType.LeftHand, books.MyItemOnAvatarType);
        // Changing hands must not cost the handler its place in the person's list.
        Assert.Contains(secret, tomo.CAHandlers);
        Assert.Empty(t.Errors);
    }
}
