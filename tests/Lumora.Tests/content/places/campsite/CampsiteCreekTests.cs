/*
 * Plays one continuous story at the creek: the speaker is tapped on, two records go on the player
 * in turn, the first is carried into the puddle, and the game is quit and launched again. Later
 * steps depend on what earlier ones leave behind, so the order of the carries matters. The
 * relaunch replaces both `game` and `t`, which is why the player and speaker are looked up afresh
 * before the last checks.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Campsite;
using Lumora.Content.Sound;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.campsite;

/// <summary>The creek at the campsite's right end, played with the finger from home and relaunched.</summary>
public sealed class CampsiteCreekTests
{
    [Fact]
    public void The_stump_speaker_plays_each_record_put_on_the_player_the_puddle_splashes_and_the_music_is_back_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(CampsiteScene.NAME);
            t.ScrollUntilInView(CampsiteCreek.SPEAKER_X);
            var player = Objects.FindFirst<LevelMusicRecordPlayerHandler>()!;
            var speaker = Objects.Find("Stump Speaker")!.GetComponent<LevelToggleableAudio>()!;
            // The source is fetched once and read after both record changes, so the speaker has to
            // switch clips on this same source for the checks to pass.
            var speakerSound = speaker._soundPlayer!.GetAudioSource();

            // The speaker tapped on first: it hums, then takes up the record as it goes on the player.
            game.Tap(Screen(speaker.Transform.Position + new Vector3(0f, 0.8f, 0f)));
            Assert.True(speaker.IsOn);
            t.Carry(Item("Camp Record 1"), () => Top(player));
            Assert.Same(Item("Camp Record 1"), player.CurrentRecord);
            Assert.True(player.IsOn);
            Assert.True(speaker.IsOn);
            Assert.Equal(MediaSounds.RECORD_TUNE_1, speaker.SoundName);
            Assert.Equal(MediaSounds.RECORD_TUNE_1, speakerSound.Clip?.Name);

            // Record 2 is let go at the same point while record 1 is still on the player. It has
            // to replace it as `CurrentRecord`, and the speaker has to follow without a second
            // tap.
            t.Carry(Item("Camp Record 2"), () => Top(player));
            Assert.Same(Item("Camp Record 2"), player.CurrentRecord);
            Assert.Equal(MediaSounds.RECORD_TUNE_2, speakerSound.Clip?.Name);

            // Record 1 fell off the player; carried into the puddle it splashes there.
            var puddle = Objects.FindFirst<LevelSplashingPuddle>()!;
            t.ScrollUntilInView(CampsiteCreek.PUDDLE_X);
            t.Carry(Item("Camp Record 1"), () => new Vector2(CampsiteCreek.PUDDLE_X, CampsiteScene.GROUND_TOP + 0.4f));
            Assert.True(puddle.IsSplashing);

            // Nothing is tapped or carried after the relaunch, so record 2 and both switched-on
            // states can only come from what was kept.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(CampsiteScene.NAME);
            player = Objects.FindFirst<LevelMusicRecordPlayerHandler>()!;
            speaker = Objects.Find("Stump Speaker")!.GetComponent<LevelToggleableAudio>()!;
            Assert.Same(Item("Camp Record 2"), player.CurrentRecord);
            Assert.True(player.IsOn);
            Assert.True(speaker.IsOn);
            Assert.Equal(MediaSounds.RECORD_TUNE_2, speaker._soundPlayer!.GetAudioSource().Clip?.Name);
            Assert.Empty(game.Errors);
        }
        finally
        {
            // `t` is reassigned at the relaunch, which a `using` variable would not allow; this
            // disposes the engine that is current when the test ends or fails.
            t.Dispose();
        }
    }

    private static Vector2 Top(LevelMusicRecordPlayerHandler player) => new(player.Transform.Position.X, player.Transform.Position.Y + 0.1f);

    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
