using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.School;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.school;

/// <summary>The ballet piano past the barres: the coach let go on its stool plays it; a wrong note with the keys uncovered brings a music box, once.</summary>
public sealed class SchoolHallwayBalletPianoTests
{
    private const int FPS = StartupDriver.FRAMES_PER_SECOND;
    private const string REWARD = "MusicBox";

    // The shoes' outline and shadow may reach a little past the floor line.
    private const float FEET_SLACK = 0.15f;

    /// <summary>
    /// Carried onto the stool, the coach plays a wrong note: with the cover slid up by a tap a music box rises onto the
    /// piano, kept after a relaunch and never given twice; with the cover down nothing comes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wrong_note_on_the_uncovered_keys_brings_one_music_box(bool uncovered)
    {
        var t = LoadSavedPlace(SchoolHallwayScene.NAME, SchoolHallwayBalletPiano.X);
        try
        {
            var coach = Person("Coach");
            coach.Transform.Position = new Vector3(SchoolHallwayBalletPiano.X + 1.6f, SchoolHallwayScene.GROUND_TOP, 0f);
            t.Frames(2);
            var lid = Objects.Find(SchoolHallwayBalletPiano.LID)!;
            if (uncovered)
            {
                t.Click(PointerGestures.ToScreen(new Vector2(lid.Transform.Position.X, lid.Transform.Position.Y) + new Vector2(0.45f, 0.05f)), 40);
                Assert.Equal(LevelSpineDoor.OPEN_IDLE_ANIMATION, lid.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0));
            }

            var seat = Objects.Find(SchoolHallwayBalletPiano.STOOL + " Seat")!.GetComponent<LevelSitArea>()!;
            DropOnRestArea(t, coach, seat);
            Assert.True(coach.Transform.IsChildOf(seat.Transform), $"on {coach.Transform.Parent?.SceneObject.Name}");
            PlayFirstAnimationOf(t, coach, typeof(LevelCABalletPianoSitAreaHandler));

            var piano = seat.GetComponent<LevelCABalletPianoSitAreaHandler>()!;
            ((ICATarget)coach).PlayContextualAnimation(piano, piano.GetAnimations()[2]);
            Assert.Equal(uncovered, RunUntil(t, () => Rewards() > 0, FPS * 5));
            Assert.Equal(uncovered ? 1 : 0, Rewards());
            Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
            if (!uncovered)
            {
                return;
            }

            var top = Objects.Find(SchoolHallwayBalletPiano.TOP)!.Transform;
            Assert.True(RunUntil(t, () => Box()!.Transform.Position.Y > top.Position.Y + 0.3f, FPS), "the music box did not rise onto the piano");
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = LoadSavedPlace(SchoolHallwayScene.NAME, SchoolHallwayBalletPiano.X, t.Relaunch());
            Assert.Equal(1, Rewards());
            coach = Person("Coach");
            seat = Objects.Find(SchoolHallwayBalletPiano.STOOL + " Seat")!.GetComponent<LevelSitArea>()!;
            piano = seat.GetComponent<LevelCABalletPianoSitAreaHandler>()!;
            Assert.True(piano.IsSpawned);
            if (Objects.Find(SchoolHallwayBalletPiano.LID)!.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0) != LevelSpineDoor.OPEN_IDLE_ANIMATION)
            {
                t.Click(PointerGestures.ToScreen(new Vector2(Objects.Find(SchoolHallwayBalletPiano.LID)!.Transform.Position.X, Objects.Find(SchoolHallwayBalletPiano.LID)!.Transform.Position.Y) + new Vector2(0.45f, 0.05f)), 40);
            }

            if (!coach.Transform.IsChildOf(seat.Transform))
            {
                DropOnRestArea(t, coach, seat);
            }

            ((ICATarget)coach).PlayContextualAnimation(piano, piano.GetAnimations()[2]);
            t.Frames(FPS * 3);
            Assert.Equal(1, Rewards());
            Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Held by the chest and let go with the finger over the stool, at the heights a child's hand is when it aims at
    /// it (the cover's tap box in front of the keys just above), the coach sits and plays.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f, 0f)]
    [InlineData(1f, 1.1f, 0f)]
    [InlineData(1.7f, 0.9f, 0f)]
    [InlineData(1.7f, 1.1f, 0.25f)]
    [InlineData(1.7f, 1.1f, -0.25f)]
    [InlineData(2.6f, 1.3f, 0f)]
    public void The_coach_let_go_over_the_stool_sits_and_plays(float grabHeight, float fingerHeight, float fingerShift)
    {
        var t = LoadSavedPlace(SchoolHallwayScene.NAME, SchoolHallwayBalletPiano.X);
        try
        {
            var coach = Person("Coach");
            coach.Transform.Position = new Vector3(SchoolHallwayBalletPiano.X + 1.6f, SchoolHallwayScene.GROUND_TOP, 0f);
            t.Frames(2);
            var grab = DrawnNear(coach, coach.Position2D + new Vector2(0f, grabHeight));
            t.Backend.PointerDown(PointerGestures.ToScreen(grab));
            t.Frames();
            var aim = new Vector2(SchoolHallwayBalletPiano.STOOL_X + fingerShift, SchoolHallwayScene.GROUND_TOP + fingerHeight);
            StepFinger(t, grab, aim);
            t.Frames(10);
            t.Backend.PointerUp();
            t.Frames(60);

            var seat = Objects.Find(SchoolHallwayBalletPiano.STOOL + " Seat")!.GetComponent<LevelSitArea>()!;
            Assert.True(coach.Transform.IsChildOf(seat.Transform), $"on {coach.Transform.Parent?.SceneObject.Name} at {coach.Position2D}");
            PlayFirstAnimationOf(t, coach, typeof(LevelCABalletPianoSitAreaHandler));

            // Seated, she plays with her knees bent: straight legs would reach through the floor and read as standing.
            var piano = seat.GetComponent<LevelCABalletPianoSitAreaHandler>()!;
            foreach (var config in piano.GetAnimations())
            {
                ((ICATarget)coach).PlayContextualAnimation(piano, config);
                t.Frames(20);
                var feet = coach.GetRendererWorldBounds().Min.Y;
                Assert.True(feet >= SchoolHallwayScene.GROUND_TOP - FEET_SLACK, $"{config.name}: feet at {feet}, the floor at {SchoolHallwayScene.GROUND_TOP}");
            }
        }
        finally
        {
            t.Dispose();
        }
    }

    private static LevelItem? Box() => Objects.FindAll<LevelItem>().FirstOrDefault(i => i.SceneObject.Name.StartsWith(REWARD, StringComparison.Ordinal));

    private static int Rewards() => Objects.FindAll<LevelItem>().Count(i => i.SceneObject.Name.StartsWith(REWARD, StringComparison.Ordinal));
}
