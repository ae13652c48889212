/*
 * The room is entered through home's play button, so both tests start from its first layout of
 * friends and things. In one the phone is carried into Lina's hand and a selfie is chosen from the
 * menu, which must make Maya react; in the other the spray can is held by Maya's hair, and the
 * colour must outlive a save, a quit and a relaunch. Aiming goes through bones and heads as they
 * are drawn.
 */
using System.Numerics;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.fashion_shop.FashionShopMakeupTableTests;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.contextual_animations.hand_held_a_to_ma.HairToolHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The two friends in the girls' room as the first play shows them, and the things lying between them.</summary>
public sealed class GirlsRoomFriendsTests
{
    [Fact]
    public void The_shared_selfie_of_the_phone_given_to_Lina_makes_Maya_react()
    {
        var game = EnterFirstTime();
        using var t = game.T;
        var lina = Person("Lina");
        var maya = Person("Maya");
        var phone = Item(GirlsRoomHandHeld.PHONE);
        // The hand's place is asked for through a function, not fixed beforehand as the hair's is
        // in the other test.
        t.Carry(phone, () => DrawnBone(lina, AvatarHandType.RightHand));
        Assert.Same(lina, phone.InAvatar);

        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // The phone has to be in her hand and the menu settled before this slot is looked for.
        Slot(menu, LevelCACellPhoneItemHandler.SHARED_SELFIE_ANIMATION_NAME).Tap();
        // The reaction is waited for, as it need not start with the tap; the message gives the
        // friends' distance and what Maya plays instead.
        Assert.True(RunUntil(t, () => Track0(maya) == LevelCACellPhoneItemHandler.SELFIE_REACT_ANIMATION_NAME, 15),
            $"Maya, {Vector2.Distance(lina.Position2D, maya.Position2D)} from Lina, plays {Track0(maya)}");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_pink_can_carried_from_the_floor_to_Mayas_hair_colours_it_without_the_room_running_away_and_a_relaunch_keeps_it()
    {
        var game = EnterFirstTime();
        var t = game.T;
        try
        {
            var maya = Person("Maya");
            var can = Item(GirlsRoomHandHeld.PINK_SPRAY);
            // The view's place before the carry, to be compared once the can has been let go.
            var view = GameCamera.Current!.Transform.Position.X;

            // Held where a child sees the hair, a little below and beside the head, its mist rising over it.
            var hair = Head(maya) + new Vector2(-0.3f, -0.6f);
            // The point was worked out once, so the finger holds still there even if her head
            // moves.
            t.Carry(can, () => hair);
            // Equal to two decimals: holding the can here must not have scrolled the room.
            Assert.Equal(view, GameCamera.Current.Transform.Position.X, 2);
            Assert.Equal(ContentArt.Berry, HairTop(maya));
            // Saved explicitly before quitting, so the relaunch has the new colour to read.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // Keeps the finally block disposing the engine now running.
            t = game.T;
            Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME, 15f));
            // By the map this time, since the play button opens this room only the first time.
            game.EnterFromMap(GirlsRoomScene.NAME);
            Assert.Equal(ContentArt.Berry, HairTop(Person("Maya")));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Home's play button, which opens the girls' room the first time, with the view the room opens on.
    private static StartupDriver EnterFirstTime()
    {
        var game = StartupDriver.LaunchToHome();
        game.Tap("Play");
        // The scene must be active before the half second of settling is counted.
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        game.Seconds(0.5f);
        return game;
    }

    /// <summary>
    /// Turns the avatar's hand type into the matching interaction area; whatever is not the right
    /// hand is taken as the left.
    /// </summary>
    private static Vector2 DrawnBone(LevelCharacter person, AvatarHandType hand) => PointerGestures.DrawnBone(person, person.InteractionHandler!.GetAreaByType(
        hand == AvatarHandType.RightHand ? LevelCharacterInteractionHandler.AreaType.RightHand : LevelCharacterInteractionHandler.AreaType.LeftHand));
}
