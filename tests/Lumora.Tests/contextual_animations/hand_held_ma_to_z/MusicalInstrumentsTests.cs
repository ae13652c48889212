/*
 * Checks how instrument handlers choose a sound loop by animation index, how the data-driven
 * instrument looks up an animation by name, and when the timer supplies a large picture. The two
 * loop tests get their handler and its sound player from the Instrument helper, then switch the
 * sound on and read the player's state. The other tests build their component directly on a new
 * scene object. Each test creates its own engine and disposes it at the end.
 */
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Sound;
using Trov;
using Trov.ContextualAnimation;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

/// <summary>Which loop an instrument plays for an animation, and the timer's large picture.</summary>
public sealed class MusicalInstrumentsTests
{
    /// <summary>
    /// The list built here has two entries, so index 0 is a real loop, index 1 the empty entry, and
    /// 2 and 3 lie past the end.
    /// </summary>
    [Theory]
    [InlineData(0, InstrumentSounds.KEYTAR_LOOP)]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(3, null)]
    public void An_animation_plays_the_loop_at_its_index_and_past_the_list_or_on_an_empty_entry_none(int index, string? loop)
    {
        using var t = TestEngine.Create();
        StartGameSounds(t);
        var (keytar, player) = Instrument(t, [InstrumentSounds.KEYTAR_LOOP, string.Empty]);
        // A marker value: if a silent index still wrote its link ID, the check for "Before" below
        // would fail.
        player.SetLinkID("Before");

        keytar.SoundPlayerSetActive(true, index, "Playing_Keytar");

        Assert.Equal(loop is not null, player.IsPlaying());
        Assert.Equal(loop is not null ? "Playing_Keytar" : "Before", player.LinkId);
        // Runs for the silent indexes too, so stopping a loop that never started must also leave
        // the player quiet.
        keytar.SoundPlayerSetActive(false, index, "Playing_Keytar");
        Assert.False(player.IsPlaying());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_single_loop_name_serves_the_first_animation_only(int index, bool plays)
    {
        using var t = TestEngine.Create();
        StartGameSounds(t);
        var (ukulele, player) = Instrument(t, [], InstrumentSounds.UKULELE_LOOP);

        ukulele.SoundPlayerSetActive(true, index, "Playing_Ukelele_Island");

        // The list was passed in empty, so the handler itself must have put the single name there,
        // which leaves index 1 without a loop.
        Assert.Equal([InstrumentSounds.UKULELE_LOOP], ukulele._soundsName);
        Assert.Equal(plays, player.IsPlaying());
    }

    [Fact]
    public void The_data_instrument_finds_the_first_animation_whose_name_holds_the_words()
    {
        using var t = TestEngine.Create();
        var snare = new SceneObject("Snare").AddComponent<LevelCAMusicalInstrumentCADataItemHandler>()!;
        // The order matters: "Drumming_Fast" is contained in both names and must give the first,
        // while "Loud" is only in the second.
        snare.Data = new LevelCAItemHandlerData { FolderName = "Snare_Drum", SkinName = "Musical_Instruments/snare_", Configs = [new("Drumming_Fast", 0), new("Drumming_Fast_Loud", 0)] };

        Assert.Equal("Drumming_Fast", snare.GetCAConfigByAnimationName("Drumming_Fast")!.name);
        Assert.Equal("Drumming_Fast_Loud", snare.GetCAConfigByAnimationName("Loud")!.name);
        Assert.Null(snare.GetCAConfigByAnimationName("Marching"));
        Assert.Equal("Musical_Instruments/snare_1", snare.GetSkinName());
        Assert.Same(snare.Data.Configs, snare.GetAnimations());
    }

    /// <summary>A timer without its picture keeps the menu's own large picture instead of showing none.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_timer_replaces_the_large_picture_only_with_one_it_has(bool hasThumb)
    {
        using var t = TestEngine.Create();
        var timer = new SceneObject("Timer").AddComponent<LevelCATimerItemHandler>()!;
        var sprite = ContentArt.Sprite("test/timer-thumb", 20, 20, c => []);
        timer._thumb = hasThumb ? sprite : null;

        Assert.Equal(hasThumb, timer.TryOverrideMainThumb(out var shown));
        Assert.Same(hasThumb ? sprite : null, shown);
    }

    /// <summary>
    /// A non-empty soundName selects the ukulele handler, an empty one the keytar.
    /// </summary>
    private static (LevelCAMusicalInstrumentItemHandlerBase Instrument, GameSyncedSoundPlayer Player) Instrument(TestEngine t, List<string> loops, string soundName = "")
    {
        var obj = new SceneObject("Instrument");
        var player = new SceneObject("Instrument Sound", obj.Transform).AddComponent<GameSyncedSoundPlayer>()!;
        LevelCAMusicalInstrumentItemHandlerBase instrument;
        using (Objects.BeginBuild())
        {
            instrument = soundName.Length > 0 ? obj.AddComponent<LevelCAUkeleleItemHandler>()! : obj.AddComponent<LevelCAKeytarItemHandler>()!;
            instrument._soundsName = loops;
            instrument._soundName = soundName;
            instrument._soundPlayer = player;
        }

        t.Frames();
        return (instrument, player);
    }
}
