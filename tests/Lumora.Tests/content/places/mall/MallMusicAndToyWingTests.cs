/*
 * Loads the mall at the second shelf, puts things from the music and toy shelves into a shopper's
 * hand and checks what then plays, sounds and shows. The tests share one path: Load builds the
 * engine, Shopper moves the first shopper beside the instrument table, DropOnHand attaches the
 * thing, and a handler found on it starts an animation. Most results are read a few frames after
 * the start, from the running scene. Item, Person and Objects look things up in the loaded place,
 * so Load has to come first.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's music and toy wing: its shelves' things in a shopper's hand, the instruments and the drum kit.</summary>
public sealed class MallMusicAndToyWingTests
{
    /// <summary>
    /// Gives one case per name, the first shelf's things ahead of the second's, so a thing added to
    /// either list is tested without a change here.
    /// </summary>
    public static TheoryData<string> ShelfThings => [.. MallMusicAndToyShelves.FirstThings.Concat(MallMusicAndToyShelves.SecondThings).Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(ShelfThings))]
    public void A_thing_from_the_wing_given_to_a_shopper_brings_its_animations_and_one_plays(string name)
    {
        using var t = Load();
        var lina = Shopper(t);
        var thing = Item(name);
        var handler = thing.GetComponent<LevelCAItemHandlerBase>()!;
        DropOnHand(t, thing, lina, AvatarHandType.RightHand);

        Assert.Same(lina, thing.InAvatar);
        Assert.Contains(handler, lina.CAHandlers);
        // The first animation stands for the rest, and its full track name is built from handler
        // and config together.
        var config = handler.GetAnimations()[0];
        lina.PlayContextualAnimation(handler, config);
        t.Frames(3);
        Assert.Equal(LevelCAConfig.CreateAnimationName(handler, config), Track0(lina));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_snare_drum_in_a_hand_and_the_drum_kit_playing_the_same_beat_share_one_sound_link()
    {
        using var t = Load();
        var lina = Shopper(t);
        var oskar = Person(MallScene.SECOND_SHOPPER_ID)!;
        oskar.Transform.Position = new Vector3(MallMusicAndToyShelves.DRUM_KIT_X + 1.5f, ParkScene.GROUND_TOP, 0f);
        var snare = Item(MallMusicAndToyShelves.SNARE_DRUM);
        // The sword fills the left hand beforehand so that the test can see the drumming empty it.
        var toy = Item("Toy Sword");
        DropOnHand(t, toy, lina, AvatarHandType.LeftHand);
        DropOnHand(t, snare, lina, AvatarHandType.RightHand);
        var instrument = snare.GetComponent<LevelCAMusicalInstrumentCADataItemHandler>()!;
        // The player already exists once the drum is held, but stays silent until an animation
        // starts.
        Assert.False(instrument._soundPlayer!.IsPlaying());

        lina.PlayContextualAnimation(instrument, instrument.GetCAConfigByAnimationName("Drumming")!);
        var seat = Objects.Find(MallMusicAndToyShelves.DRUM_SEAT)!.GetComponent<LevelSitArea>()!;
        DropOnRestArea(t, oskar, seat);
        var kit = seat.GetComponent<LevelCAMusicalInstrumentWithSpecialNamesWithCADataDropAreaHandler>()!;
        oskar.PlayContextualAnimation(kit, kit.GetAnimations()[0]);
        t.Frames(3);

        // Playing drops the sword; the snare is worn as a skin while its loop and the kit's keep in step.
        Assert.Null(toy.InAvatar);
        Assert.True(instrument.IsSkinOn);
        // The link is looked up by sound name, so both instruments are found in it only if each
        // has joined the loop called Drumming_Slow.
        var link = GameSyncedSoundPlayer.All["Drumming_Slow"];
        Assert.Contains((GameSyncedSoundPlayer)instrument._soundPlayer, link);
        Assert.Contains((GameSyncedSoundPlayer)kit._soundPlayer!, link);
        Assert.True(instrument._soundPlayer.IsPlaying() && kit._soundPlayer!.IsPlaying());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_hand_drum_just_taken_is_put_down_before_the_first_drumming_only()
    {
        using var t = Load();
        var lina = Shopper(t);
        var drum = Item(MallMusicAndToyShelves.HAND_DRUM);
        DropOnHand(t, drum, lina, AvatarHandType.LeftHand);
        var handler = drum.GetComponent<LevelCAHandDrumItemHandler>()!;
        var drumming = handler.GetAnimations()[0];

        // The put-down is due before the first drumming and no longer due three frames after it
        // starts; the drum, dropped on the left hand, is by then held in the right.
        Assert.True(handler.ShouldPlayPreAnimation(drumming));
        lina.PlayContextualAnimation(handler, drumming);
        t.Frames(3);
        Assert.False(handler.ShouldPlayPreAnimation(drumming));
        Assert.Equal(ItemOnAvatarType.RightHand, drum.MyItemOnAvatarType);
        Assert.True(handler._soundPlayer!.IsPlaying());
    }

    /// <summary>
    /// The rate is in notes per second: 0.5 gives one note every two seconds while tuning, and 2
    /// gives one every half second for RocknRoll.
    /// </summary>
    [Theory]
    [InlineData("Tuning_Guitar", 0.5f)]
    [InlineData("RocknRoll", 2f)]
    public void The_guitars_notes_fly_slowly_while_it_is_tuned(string config, float notesPerSecond)
    {
        using var t = Load();
        var lina = Shopper(t);
        var guitar = Item(MallMusicAndToyShelves.GUITAR);
        DropOnHand(t, guitar, lina, AvatarHandType.RightHand);
        var handler = guitar.GetComponent<LevelCAGuitarItemHandler>()!;

        lina.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == config));
        t.Frames(3);

        Assert.Equal(notesPerSecond, handler._particleSystem!.Emission.RateOverTime);
        Assert.True(handler._particleSystem.Emission.Enabled);
        // The guitar's own sprite is off during the animation while its note emitter is on.
        Assert.False(handler._spriteRenderer!.Enabled);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    // The first shopper is carried over to the wing and the view follows, as a child does.
    private static LevelCharacter Shopper(TestEngine t)
    {
        var lina = Person(MallScene.FIRST_SHOPPER_ID)!;
        lina.Transform.Position = new Vector3(MallMusicAndToyShelves.INSTRUMENT_TABLE_X + 1.8f, ParkScene.GROUND_TOP, 0f);
        t.Frames(5);
        return lina;
    }

    private static TestEngine Load() => LoadPlace(MallScene.NAME, MallMusicAndToyShelves.SECOND_SHELF_X);
}
