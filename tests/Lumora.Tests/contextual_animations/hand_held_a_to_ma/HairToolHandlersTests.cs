/*
 * Tests the hair colour cans and the hair dryer in the PassedThingsTrial level. The cans are tried
 * in three ways: by the moves offered for each hand, by an animation that sprays someone who walks
 * into the mist, and by a finger carrying the can to a head. HairTop reads a person's front hair
 * colour, and the tests compare it before and after. The spraying test also saves and relaunches
 * to see that the colour lasts.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

public sealed class HairToolHandlersTests
{
    [Theory]
    [InlineData(AvatarHandType.RightHand, "R")]
    [InlineData(AvatarHandType.LeftHand, "L")]
    public void A_hair_colour_can_offers_the_pair_of_the_hand_that_holds_it(AvatarHandType hand, string side)
    {
        using var t = PassedThingsTrial.Load();
        var tomo = Person("Tomo");
        var spray = Item(GirlsRoomHandHeld.PINK_SPRAY);
        // The can is put straight into the chosen hand, so the side being tested does not depend
        // on how a drop is resolved.
        tomo.InteractionHandler!.PutInHand(spray, hand, true, true);
        t.Frames(2);

        Assert.Equal(["Hairspray_Other_" + side, "Hairspray_Self_" + side], spray.GetComponent<LevelCAHairColorSprayItemHandler>()!.GetAnimations().Select(c => c.name));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Spraying_someone_colours_the_hair_of_whoever_has_a_head_in_the_mist_never_the_holder_and_a_relaunch_keeps_it()
    {
        // The variable is assigned again on relaunch, so disposal is left to the finally block
        // instead of a using declaration.
        var t = PassedThingsTrial.Load();
        try
        {
            var tomo = Person("Tomo");
            var mira = Person("Mira");
            var spray = Item(GirlsRoomHandHeld.PINK_SPRAY);
            var can = (LevelHairColorSpray)spray;
            var handler = spray.GetComponent<LevelCAHairColorSprayItemHandler>()!;
            DropOnHand(t, spray, tomo, AvatarHandType.RightHand);
            Assert.Same(tomo, spray.InAvatar);
            // The holder's colour is taken before spraying, to be compared both after it and after
            // the relaunch.
            var tomoHair = HairTop(tomo);
            var menu = LevelContextualAnimationMenu.Instance!;
            Settle(t, menu);
            // The slot's suffix comes from the hand that really holds the can, since the menu
            // offers only the moves of that side.
            Slot(menu, "Hairspray_Other_" + (spray.MyItemOnAvatarType == ItemOnAvatarType.RightHand ? "R" : "L")).Tap();
            t.Frames(2);
            Assert.Empty(handler.AffectingCharacters);

            // Mira walks into the mist while the animation plays: sprayed the next frame, coloured half a second on.
            mira.Transform.Position = new Vector3(spray.Position2D.X + 0.6f, tomo.Transform.Position.Y, 0f);
            t.Frames(1);
            Assert.Contains(mira, handler.AffectingCharacters);
            Assert.True(can.IsSpraying(mira));
            // Half a second is thirty frames, so forty leave a little slack for the colour to
            // arrive.
            Assert.True(RunUntil(t, () => HairTop(mira) == ContentArt.Berry, 40));
            Assert.Equal(tomoHair, HairTop(tomo));
            Assert.DoesNotContain(tomo, handler.AffectingCharacters);

            Assert.True(RunUntil(t, () => !Track0(tomo)!.StartsWith("CA/Hairspray/", StringComparison.Ordinal), 300));
            // The end of the animation must also end the spraying: a list that kept Mira would
            // leave her affected with no mist playing.
            Assert.Empty(handler.AffectingCharacters);
            Assert.False(can.IsSpraying(mira));
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = PassedThingsTrial.Load(t.Relaunch());
            // People are looked up again in the new run, so the colour can only have come from the
            // saved data.
            Assert.Equal(ContentArt.Berry, HairTop(Person("Mira")));
            Assert.Equal(tomoHair, HairTop(Person("Tomo")));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_can_carried_over_a_head_by_the_finger_colours_that_hair_too()
    {
        using var t = PassedThingsTrial.Load();
        var mira = Person("Mira");
        var spray = Item(GirlsRoomHandHeld.BLUE_SPRAY);
        var head = mira.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head).GetWorldCenter();

        // Held still there for a second: the colour comes half a second after the mist reaches the head.
        var above = head - new Vector2(0f, 0.9f);
        // The finger takes hold slightly inside the can, lifts it a little and then carries it to
        // a point 0.9 lower in y than the head's centre. It stays down for the sixty frames,
        // because this way of spraying works while the can is being dragged.
        t.Backend.PointerDown(PointerGestures.ToScreen(spray.Position2D + new Vector2(0f, 0.1f)));
        t.Frames();
        StepFinger(t, spray.Position2D + new Vector2(0f, 0.4f), above);
        t.Frames(60);
        t.Backend.PointerUp();
        t.Frames(5);

        Assert.Equal(ContentArt.Sky, HairTop(mira));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_hair_dryer_blows_and_hums_while_drying_and_stops_at_the_end()
    {
        using var t = PassedThingsTrial.Load();
        var tomo = Person("Tomo");
        var dryer = Item(GirlsRoomHandHeld.DRYER);
        DropOnHand(t, dryer, tomo, AvatarHandType.RightHand);
        // The particles are reached through the dryer's drag handler, so the animation is checked
        // on the same system that dragging uses.
        var air = dryer.GetComponent<LevelParticleSystemOnDragItemHandler>()!.GetParticleSystem()!;
        var hum = dryer.GetComponent<Trov.GameSoundPlayer>()!;
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, LevelCAHairDryerItemHandler.Dry_Hair_Self_Animation_Name).Tap();
        t.Frames(3);
        Assert.Equal(ItemOnAvatarType.LeftHand, dryer.MyItemOnAvatarType);
        // Air counts as blowing only when the emitter runs and its emission is enabled. At the end
        // it is enough that one of the two is off.
        Assert.True(air.Emitting && air.Emission.Enabled);
        Assert.True(hum.IsPlaying());

        // The wait ends when Tomo's track changes from the drying animation, so the checks below
        // see the state just after it has finished.
        Assert.True(RunUntil(t, () => Track0(tomo) != "CA/Hair_Dryer/Dry_Hair_Self", 200));
        Assert.False(air.Emitting && air.Emission.Enabled);
        Assert.False(hum.IsPlaying());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Gives the first colour of the front hair, where A is a member of the colour set and not an
    /// opacity. A person with no colour stored for that category yields Color.Clear, so a
    /// comparison with a real colour fails instead of throwing.
    /// </summary>
    internal static Color HairTop(LevelCharacter person) =>
        person.GetComponent<CharacterSpineSkinsManager>()!.TryGetSkinColor((int)CharacterCategoryType.Hair_Front, out var colors) ? colors.A : Color.Clear;
}
