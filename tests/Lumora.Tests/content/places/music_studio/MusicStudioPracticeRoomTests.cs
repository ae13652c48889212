/*
 * Taps each object in the studio's practice room and checks its immediate effect, then saves,
 * relaunches and checks what it kept. One theory covers them all: a first switch on the object's
 * name does the tapping, and a second one after the relaunch looks only at objects with a state to
 * restore. Each row carries the X the camera is focused on, because taps go through screen
 * positions. The helpers look objects up by name on each call, so they work on either side of the
 * relaunch.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Text;
using Game.Level;
using KelmCore;
using Lumora.Content.Places.MusicStudio;
using Lumora.Content.Sound;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.music_studio;

/// <summary>The practice room past the keyboard, each thing tapped where it is drawn; what is kept comes back on the next launch.</summary>
public sealed class MusicStudioPracticeRoomTests
{
    /// <summary>
    /// Without an engine this is a first visit; with the relaunched engine passed in, the place is
    /// loaded again on top of what was saved.
    /// </summary>
    private static TestEngine Load(float focusX, TestEngine? engine = null) => LoadSavedPlace(MusicStudioScene.NAME, focusX, engine);

    /// <summary>
    /// Gives null when the default channel has no audio source yet or has played no one-shot clip.
    /// </summary>
    private static string? LastSound() =>
        SoundManager.Instance!.AudioSources.TryGetValue(SoundManager.DEFAULT_CHANNEL, out var source) ? source.LastOneShotClip?.Name : null;

    // Pressed a little above its foot for things standing on the floor, where their pictures are.
    private static void TapDrawn(TestEngine t, string name, float lift = 0f)
    {
        var at = Objects.Find(name)!.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y + lift)), settleFrames: 30);
    }

    private static bool Sounding(string name) => Objects.Find(name)!.GetComponent<GameSoundPlayer>()!.IsPlaying();

    /// <summary>
    /// Sorting makes the comparison independent of the order in which sheets are found. The sort is
    /// by characters, so "10" would come before "2".
    /// </summary>
    private static List<string> SheetNumbers() =>
        [.. Objects.FindAll<LevelNoteLineTextItemHandler>().Select(n => n._textMesh!.Text ?? string.Empty).OrderBy(n => n, StringComparer.Ordinal)];

    [Theory]
    [InlineData("Music Sheet Pad", MusicStudioPracticeRoom.SHEET_PAD_X)]
    [InlineData("Practice Music Box", MusicStudioPracticeRoom.MUSIC_BOX_X)]
    [InlineData("Metronome", MusicStudioPracticeRoom.METRONOME_X)]
    [InlineData("Studio Bell", MusicStudioPracticeRoom.BELL_X)]
    [InlineData("Drum Roll Button", MusicStudioPracticeRoom.DRUMS_X)]
    [InlineData("Fog Machine", MusicStudioPracticeRoom.FOG_X)]
    [InlineData("Practice Volume Knob", MusicStudioPracticeRoom.AMP_X)]
    public void A_tap_where_the_thing_is_drawn_plays_it_and_what_it_keeps_comes_back_after_a_relaunch(string thing, float x)
    {
        var t = Load(x);
        try
        {
            switch (thing)
            {
                case "Music Sheet Pad":
                    // Each tap on the pad yields one more numbered sheet, so two taps must give
                    // exactly 1 and 2.
                    TapDrawn(t, thing, 1.1f);
                    TapDrawn(t, thing, 1.1f);
                    Assert.Equal(["1", "2"], SheetNumbers());
                    break;
                case "Practice Music Box":
                    var notes = Objects.Find("Practice Music Box Notes")!.GetComponent<ParticleEmitter>()!;
                    TapDrawn(t, thing, 0.4f);
                    Assert.True(Sounding(thing), "the music box did not start its tune");
                    Assert.True(notes.Emission.Enabled, "no notes rise from the playing music box");
                    TapDrawn(t, thing, 0.4f);
                    Assert.False(Sounding(thing), "the music box played on after a second tap");
                    Assert.False(notes.Emission.Enabled);
                    break;
                case "Metronome":
                    TapDrawn(t, thing, 0.6f);
                    Assert.True(Objects.Find(thing)!.GetComponent<LevelSimpleToggleableAudioStationaryItem>()!.IsOn);
                    Assert.True(Sounding(thing), "the switched-on metronome does not tick");
                    break;
                case "Studio Bell":
                    TapDrawn(t, thing);
                    // The bell is checked through the last one-shot clip on the default channel,
                    // whereas the music box, metronome and drums are asked whether their own
                    // player is running.
                    Assert.Equal(HeldPropSounds.SERVICE_BELL, LastSound());
                    break;
                case "Drum Roll Button":
                    TapDrawn(t, thing);
                    // The button and the sound are separate objects: the tap goes to the button,
                    // the playing state is read from the drums.
                    Assert.True(Sounding("Practice Drums"), "the button started no drum roll");
                    TapDrawn(t, thing);
                    Assert.False(Sounding("Practice Drums"), "the button did not stop the drum roll");
                    break;
                case "Fog Machine":
                    var fog = Objects.Find("Fog Machine Fog")!.GetComponent<ParticleEmitter>()!;
                    TapDrawn(t, thing, 0.45f);
                    Assert.True(fog.Playing, "the tapped machine made no fog");
                    // The longest particle lifetime tells the two kinds of fog apart: the first
                    // tap makes the long cloud, the second the puff, and the third returns to the
                    // cloud.
                    Assert.Equal(MusicStudioPracticeRoom.CLOUD_SECONDS, fog.Main.StartLifetime.Max);
                    TapDrawn(t, thing, 0.45f);
                    Assert.Equal(MusicStudioPracticeRoom.PUFF_SECONDS, fog.Main.StartLifetime.Max);
                    TapDrawn(t, thing, 0.45f);
                    break;
                // The volume knob is the only row left for this branch.
                default:
                    var cone = Objects.Find("Practice Speaker Cone")!.Transform;
                    var knob = Objects.Find(thing)!.GetComponent<LevelOnActionRotatableObject>()!;
                    // No settle frames here, because the cone's jump is brief and has to be
                    // watched from the click onwards. The next wait lets the knob stop turning and
                    // the cone return to within 0.01 of its size before the notch is read.
                    t.Click(PointerGestures.ToScreen(new Vector2(Objects.Find(thing)!.Transform.Position.X, Objects.Find(thing)!.Transform.Position.Y)), settleFrames: 0);
                    Assert.True(RunUntil(t, () => cone.LocalScale.X > 1.05f, 60), "the speaker did not jump with the knob's notch");
                    Assert.True(RunUntil(t, () => !knob.IsRotating && MathF.Abs(cone.LocalScale.X - 1f) < 0.01f, 120));
                    Assert.Equal(1, knob.CurrentDegreeIndex);
                    break;
            }

            Assert.Empty(t.Errors);
            // What the objects keep is written before the relaunch, and t then holds the new
            // engine for the second half and for the disposal.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = Load(x, t.Relaunch());
            // The music box, bell and drum button have no case here; for them the relaunch only
            // has to pass without errors.
            switch (thing)
            {
                case "Music Sheet Pad":
                    TapDrawn(t, thing, 1.1f);
                    // The two earlier sheets must be back and the count must go on from them: a
                    // lost counter would number the new sheet 1 again.
                    Assert.Equal(["1", "2", "3"], SheetNumbers());
                    break;
                case "Metronome":
                    Assert.True(Objects.Find(thing)!.GetComponent<LevelSimpleToggleableAudioStationaryItem>()!.IsOn);
                    break;
                case "Fog Machine":
                    // Three taps before the relaunch left it on the cloud: the next one makes a puff.
                    TapDrawn(t, thing, 0.45f);
                    // A machine that had forgotten its taps would start over with a cloud, so a
                    // puff here shows that the state was restored.
                    Assert.Equal(MusicStudioPracticeRoom.PUFF_SECONDS, Objects.Find("Fog Machine Fog")!.GetComponent<ParticleEmitter>()!.Main.StartLifetime.Max);
                    break;
                case "Practice Volume Knob":
                    Assert.Equal(1, Objects.Find(thing)!.GetComponent<LevelOnActionRotatableObject>()!.CurrentDegreeIndex);
                    break;
            }

            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
