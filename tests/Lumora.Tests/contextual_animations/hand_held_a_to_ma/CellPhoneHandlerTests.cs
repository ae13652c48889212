/*
 * Runs the cell phone's item handler inside a loaded trial level, driving it as a player would. A
 * test loads PassedThingsTrial, drops the phone on a person's hand, lets the shared animation menu
 * settle and taps a slot, then steps frames and reads the person's first animation track, the
 * phone's hand and its sprite. The menu is reached through a static instance, so it has to be
 * fetched after the level is loaded. The cases cover the shared selfie and its secret, the list
 * offered in bed, the menu pictures, and the back sprite of a held phone, also after a save and
 * relaunch.
 */
using System.Numerics;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Secrets;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

public sealed class CellPhoneHandlerTests
{
    /// <summary>
    /// The two distances sit on either side of the limit: at 3.9 units the neighbour reacts, at
    /// exactly 4 she does not, so the bound is exclusive.
    /// </summary>
    [Theory]
    [InlineData(3.9f, true)]
    [InlineData(4f, false)]
    public void A_shared_selfie_makes_only_those_closer_than_four_units_react_within_a_fifth_of_a_second_and_marks_them(float distance, bool reacts)
    {
        using var t = PassedThingsTrial.Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var phone = Item(GirlsRoomHandHeld.PHONE);
        DropOnHand(t, phone, tomo, AvatarHandType.RightHand);
        var handler = phone.GetComponent<LevelCACellPhoneItemHandler>()!;
        Assert.Contains(handler, tomo.CAHandlers);
        // Mira is moved along x only, so her distance from the holder is exactly the case's
        // number. This happens before the tap, as the reaction depends on where she stands once
        // the selfie plays.
        mira.Transform.Position = tomo.Transform.Position + new Vector3(distance, 0f, 0f);

        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, LevelCACellPhoneItemHandler.SHARED_SELFIE_ANIMATION_NAME).Tap();
        t.Frames(2);
        Assert.Equal("CA/Phone/Shared_Selfie", Track0(tomo));
        // The phone was dropped on the right hand, so finding it in the left shows that starting
        // the selfie moved it over.
        Assert.Equal(ItemOnAvatarType.LeftHand, phone.MyItemOnAvatarType);

        // A fifth of a second is twelve frames; one more for the play to be set.
        t.Frames(13);
        // Comparing with the expected flag lets one line serve both cases: the track must be the
        // reaction at 3.9 units and must be something else at 4.
        Assert.Equal(reacts, Track0(mira) == LevelCACellPhoneItemHandler.SELFIE_REACT_ANIMATION_NAME);
        // The secret is looked up by the person's ID, so a neighbour who reacted is marked while
        // the holder, checked next, stays unmarked in both cases.
        Assert.Equal(reacts, SecretSystemManager.CheckIsSolved(LevelCACellPhoneItemHandler.SELFIE_SECRETS_LEVEL, mira.ID, out _));
        Assert.False(SecretSystemManager.CheckIsSolved(LevelCACellPhoneItemHandler.SELFIE_SECRETS_LEVEL, tomo.ID, out _));
        Assert.NotEqual(LevelCACellPhoneItemHandler.SELFIE_REACT_ANIMATION_NAME, Track0(tomo));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_phone_taken_to_bed_offers_only_its_bed_list_and_lifting_the_holder_brings_the_standing_list_back()
    {
        using var t = PassedThingsTrial.Load();
        var mira = Person("Mira");
        var phone = Item(GirlsRoomHandHeld.PHONE);
        var handler = phone.GetComponent<LevelCACellPhoneItemHandler>()!;
        DropOnHand(t, phone, mira, AvatarHandType.RightHand);
        Assert.Contains(handler, mira.CAHandlers);
        Assert.False(handler.IsLayingInBed);

        // Mira is dropped on the mattress with the phone already in her hand. The handler has to
        // notice the change of rest area by itself, since the phone is not touched again.
        DropOnRestArea(t, mira, Engine.Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!);
        Assert.IsType<LevelSleepArea>(mira.CurrentRestArea);
        Assert.Same(mira, phone.InAvatar);
        Assert.True(handler.IsLayingInBed);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // The whole sequence is compared, so an extra standing move, a missing bed move or a
        // changed order fails here.
        Assert.Equal(
            ["Lay_Talking_On_Phone", "Lay_With_Phone_Idle", "Lay_With_Phone_Drop", "Lay_Forward_Texting", "Lay_Forward_Scrolling", "Lay_Forward_Gaming"],
            Slots(menu).Select(s => s.Config!.name));
        Slot(menu, "Lay_Forward_Texting").Tap();
        t.Frames(2);
        Assert.Equal("CA/Bed_Phone/Lay_Forward_Texting", Track0(mira));
        Assert.Equal(ItemOnAvatarType.LeftHand, phone.MyItemOnAvatarType);

        // Dragging her four units along x and letting go takes her off the mattress, which must
        // clear the bed state while the phone's handler stays the same object.
        DragAndRelease(t, mira, mira.Position2D + new Vector2(4f, 0f));
        Assert.False(handler.IsLayingInBed);
        // The shared selfie is absent from the six bed moves above, so its presence is enough to
        // tell that the standing list is back.
        Assert.Contains(LevelCACellPhoneItemHandler.SHARED_SELFIE_ANIMATION_NAME, handler.GetAnimations().Select(c => c.name));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void In_bed_the_phone_holder_rests_in_the_phone_idle_between_animations()
    {
        using var t = PassedThingsTrial.Load();
        var mira = Person("Mira");
        var phone = Item(GirlsRoomHandHeld.PHONE);
        DropOnHand(t, phone, mira, AvatarHandType.RightHand);
        DropOnRestArea(t, mira, Engine.Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, "Lay_With_Phone_Drop").Tap();
        t.Frames(2);
        Assert.Equal("CA/Bed_Phone/Lay_With_Phone_Drop", Track0(mira));
        // The wait is capped at three seconds of frames and its result is not used. If the idle
        // does not come in time, the next assertion fails and shows the track that was playing
        // instead.
        RunUntil(t, () => Track0(mira) == LevelCACellPhoneItemHandler.BED_LOCKED_ANIMATION_NAME, Lumora.Tests.content.StartupDriver.FRAMES_PER_SECOND * 3);
        Assert.Equal(LevelCACellPhoneItemHandler.BED_LOCKED_ANIMATION_NAME, Track0(mira));
        // The drop animation must not really release the phone: it still belongs to Mira when the
        // idle takes over.
        Assert.Same(mira, phone.InAvatar);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Given to a person, the phone's menu shows a picture per move, each its own: a person with the phone at her ear for
    /// a call, its screen looked at for a text, played on for a game; none is the plain square of a move the pictures
    /// cannot read.
    /// </summary>
    [Fact]
    public void Each_of_the_phones_moves_has_a_picture_of_its_own_in_the_menu()
    {
        using var t = PassedThingsTrial.Load();
        var phone = Item(GirlsRoomHandHeld.PHONE);
        DropOnHand(t, phone, Person("Tomo"), AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        var handler = phone.GetComponent<LevelCACellPhoneItemHandler>()!;
        var slots = Slots(menu).ToList();
        // Slots and moves are matched by position, so this also proves that the menu keeps the
        // handler's order and leaves no move out.
        Assert.Equal(handler.GetAnimations().Select(c => c.name), slots.Select(s => s.Config!.name));
        var pictures = slots.Select(s => Lumora.Content.PlaceAnimationPictures.Describe(LevelCAConfig.GetAnimationThumbPath(handler, s.Config!))).ToList();
        Assert.All(pictures, p => Assert.False(p.IsBlank));
        // Distinct drops repeated descriptions, so the counts agree only when no two moves share a
        // picture. Two equal ones among six, for example, would give five against six.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        // The earlier checks describe pictures from their paths; this one looks at the sprite the
        // slot really shows.
        Assert.All(slots, s => Assert.StartsWith("ui/ca-picture-", s.Thumb!.Sprite!.Name, StringComparison.Ordinal));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_held_phone_shows_its_back_and_let_go_shows_its_screen_again()
    {
        using var t = PassedThingsTrial.Load();
        var phone = Item(GirlsRoomHandHeld.PHONE);
        var view = (Engine.Rendering.SpriteView)phone.MyRenderer!;
        // The front sprite is remembered before the phone is picked up, because the renderer's
        // sprite is replaced while it is held.
        var front = view.Sprite;
        var handler = phone.GetComponent<LevelCACellPhoneItemHandler>()!;

        DropOnHand(t, phone, Person("Tomo"), AvatarHandType.RightHand);
        Assert.Same(handler._phoneBackSprite, view.Sprite);

        // The hand to free is worked out from where the phone is now, so the test holds even if it
        // was moved to the other hand.
        Person("Tomo").FreeHand(phone.MyItemOnAvatarType.GetCharacterHandType());
        t.Frames(5);
        Assert.Same(front, view.Sprite);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_phone_saved_in_a_hand_shows_its_back_after_a_relaunch()
    {
        // No using declaration here, because the variable is assigned again on relaunch; the
        // finally block disposes whichever engine it holds last.
        var t = PassedThingsTrial.Load();
        try
        {
            DropOnHand(t, Item(GirlsRoomHandHeld.PHONE), Person("Tomo"), AvatarHandType.RightHand);
            Engine.Objects.FindFirst<Trov.PersistentData.PersistentDataManager>()!.SaveProgressInAllScenes();

            t = PassedThingsTrial.Load(t.Relaunch());
            // The phone and Tomo are looked up afresh, since objects found before the relaunch
            // belong to the earlier run.
            var phone = Item(GirlsRoomHandHeld.PHONE);
            Assert.True(phone.Transform.IsChildOf(Person("Tomo").Transform));
            Assert.Same(phone.GetComponent<LevelCACellPhoneItemHandler>()!._phoneBackSprite, ((Engine.Rendering.SpriteView)phone.MyRenderer!).Sprite);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
