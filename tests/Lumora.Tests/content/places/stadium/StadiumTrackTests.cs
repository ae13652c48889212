using System.Numerics;
using Engine;
using Lumora.Content.Places.Stadium;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.stadium;

/// <summary>The stadium's running track: a runner put on it runs when dragged fast and breaks the finish tape.</summary>
public sealed class StadiumTrackTests
{
    [Fact]
    public void A_runner_put_on_the_start_runs_when_dragged_fast_breaks_the_tape_once_and_off_the_track_stands_idle_again()
    {
        using var t = LoadPlace(StadiumScene.NAME, (StadiumGrounds.START_X + StadiumGrounds.FINISH_X) / 2f);
        var tariq = Person(StadiumGrounds.FIRST_RUNNER);
        var ines = Person(StadiumGrounds.SECOND_RUNNER);
        var line = Objects.FindFirst<LevelTrackFieldFinishLine>()!;

        // Both runners wait on the start line, side by side, ready to run.
        var start = Objects.Find("Starting Line Top")!.GetComponent<LevelRunningArea>()!;
        Assert.All(new[] { tariq, ines }, runner => Assert.Same(start, runner.CurrentDropArea));
        Assert.All(new[] { tariq, ines }, runner => Assert.NotNull(runner.GetComponent<LevelRunningAreaItemHandler>()));
        Assert.False(Overlap(tariq.MyRenderer!.Bounds, ines.MyRenderer!.Bounds), "the runners stand apart");

        // Carried through the tape from the floor, a person without the track's legs leaves it whole.
        DragAndRelease(t, ines, () => new Vector2(StadiumGrounds.START_X - 2.6f, StadiumScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        Assert.True(RunUntil(t, () => ines.GetComponent<LevelRunningAreaItemHandler>() is null, 120));
        DragAndRelease(t, ines, () => new Vector2(StadiumGrounds.TAPE_X + 2f, StadiumScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        Assert.Null(ines.GetComponent<LevelRunningAreaItemHandler>());
        Assert.False(line.IsTorn);

        DragAndRelease(t, tariq, () => new Vector2(StadiumGrounds.START_X, StadiumScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        var legs = tariq.GetComponent<LevelRunningAreaItemHandler>();
        Assert.NotNull(legs);

        // A quick swipe along the track: the run, and the tape breaks in the middle, where a carried runner crosses it.
        var from = PointerGestures.ToScreen(new Vector2(tariq.Position2D.X, tariq.Position2D.Y + 1f));
        var to = PointerGestures.ToScreen(new Vector2(StadiumGrounds.FINISH_X + 0.3f, StadiumScene.GROUND_TOP + 1.2f));
        t.Backend.PointerDown(from);
        t.Frames();
        var ran = false;
        for (var i = 1; i <= 24; i++)
        {
            t.Backend.PointerMove(Vector2.Lerp(from, to, i / 24f));
            t.Frames();
            ran |= legs!.IsRunning;
        }

        t.Frames(30);
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.True(ran, "a fast drag runs");
        Assert.True(line.IsTorn);
        Assert.Equal(LevelTrackFieldFinishLine.CENTER_TORN, line.TornAnimation);
        Assert.True(tariq.GetComponent<LevelRunningAreaItemHandler>() is not null, $"on {tariq.CurrentDropArea?.SceneObject.Name} at {tariq.Position2D}");

        // Off the track onto the plain ground the legs go.
        DragAndRelease(t, tariq, () => new Vector2(StadiumGrounds.FIELD_X - 1.6f, StadiumScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        Assert.True(RunUntil(t, () => tariq.GetComponent<LevelRunningAreaItemHandler>() is null, 120), $"on {tariq.CurrentDropArea?.SceneObject.Name}");
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10f, true)]
    public void The_run_starts_at_ten_units_a_second(float speed, bool runs)
    {
        using var t = LoadPlace(StadiumScene.NAME, StadiumGrounds.START_X);
        var tariq = Person(StadiumGrounds.FIRST_RUNNER);
        var legs = LevelRunningArea.EnsureRunningItemHandler(tariq)!;
        t.Frames();
        legs.OnSyncPosition(tariq.Position2D + new Vector2(speed * 0.1f, 0f), 0.1f);
        Assert.Equal(runs, legs.IsRunning);
    }
}
