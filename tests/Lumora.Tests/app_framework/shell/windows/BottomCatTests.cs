/*
 * Checks which skeleton animations the cat on the math gate plays, by listening to its track
 * player while the gate opens, runs for 12 seconds and, in one test, closes. The type set on the
 * cat decides which family of animations is played.
 */
using KelmCore;

namespace Lumora.Tests.app_framework.shell.windows;

public sealed class BottomCatTests
{
    [Fact]
    public void Thinking_cat_enters_then_idles_and_moves_every_five_seconds_then_exits()
    {
        using var f = new WindowFixture();
        f.Manager.OpenPerentalControlWithAction(null, null, useDate: false, "Store");
        var cat = f.Manager.GetParentalGateMath()!.SceneObject.GetComponentInChildren<BottomCat>()!;
        var tracks = cat._skeletonGraphic!.Player!.Tracks!;
        // The enter animation began when the gate opened, before the handler below was attached,
        // so it is put in the list by hand.
        var started = new List<string> { tracks.CurrentAnimationName(0)! };
        tracks.Started += play => started.Add(play.Animation.Name);

        f.Seconds(12f);
        f.Manager.GetParentalGateMath()!.OnCloseButtonClick();
        f.Engine.Frames(1);

        Assert.Equal("Enter_Thinking", started[0]);
        var idleStarts = started.Select((name, i) => (name, i)).Where(x => x.name == "Idle_Thinking").Select(x => x.i).ToList();
        Assert.True(idleStarts.Count >= 4, string.Join(",", started));
        // The first idle must be followed by a movement.
        Assert.Equal("Movement_Thinking", started[idleStarts[0] + 1]);
        Assert.Equal("Exit_Thinking", started[^1]);
        Assert.DoesNotContain(started, name => !name.EndsWith("_Thinking", StringComparison.Ordinal));
    }

    [Fact]
    public void Hurray_cat_cheers_once_then_idles_in_a_loop()
    {
        using var f = new WindowFixture();
        var gate = f.Manager.GetParentalGateMath()!;
        // The gate has not been opened yet, so the search has to include inactive objects.
        var cat = gate.SceneObject.GetComponentInChildren<BottomCat>(includeInactive: true)!;
        // Set before the gate opens, since opening starts the enter animation for the current
        // type.
        cat._type = BottomCat.Type.Hurray;
        var tracks = cat._skeletonGraphic!.Player!.Tracks!;
        var started = new List<string>();
        tracks.Started += play => started.Add(play.Animation.Name);

        f.Manager.OpenPerentalControlWithAction(null, null, useDate: false, "Store");
        f.Seconds(12f);

        Assert.Equal(["Enter_Hurray", "Hurray", "Idle_Hurray"], started);
        // The idle starts once and then loops, which is why 12 seconds add no further entry.
        Assert.True(tracks.Current(0)!.Looping);
    }
}
