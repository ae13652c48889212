using System.Numerics;
using Lumora.Content.Places.MusicStudio;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// A slider tapped between two headless game processes on the relay: the host taps the speed slider of the music
/// studio's left turntable, which glides from the top of its track to the bottom; the guest, in the studio too, sees
/// its knob at the bottom.
/// </summary>
public sealed class SharedSliderProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window, as in the record-drop test: one slow drag, resting before it lifts so the view stops
    // where the finger did, brings the studios' music door into view, and the studio opens on the console, whose left
    // turntable's speed knob stands at the top of its track.
    private static readonly string[] s_mapToTheStudios = ["drag 300 300 1000 300 1.5 0.5", "wait 2"];
    private static readonly Vector2 s_musicDoor = new(270f, 430f);
    private static readonly Vector2 s_speedKnob = new(745f, 504f);

    private readonly RelayProcesses _processes = new("slider", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_slider_the_host_taps_glides_to_its_far_end_on_the_guests_screen_too()
    {
        var studio = MusicStudioScene.NAME;
        var knob = MusicStudioConsole.LEFT_PLAYER_GUID[..^2] + "b2";
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, .. s_mapToTheStudios, Click(s_musicDoor), "await scene " + studio, "wait 1",
            "await players 2", "await together", "wait 3", Click(s_speedKnob), "wait 600",
        ]);
        // The guest joins once the host stands in the studio: one joining while the host still crosses the map stays on it.
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == studio);
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        var joined = WaitForReport(guest.Report, r => r.scene == studio && r.players.Length == 2 && r.sliders.ContainsKey(knob));
        Assert.Equal(MusicStudioConsole.SLIDER_MAX, joined.sliders[knob][1], 2);

        var slid = WaitForReport(host.Report, r => r.scene == studio && r.sliders.TryGetValue(knob, out var p) && p[1] <= MusicStudioConsole.SLIDER_MIN + 0.001f);
        Assert.Equal(MusicStudioConsole.SLIDER_MIN, slid.sliders[knob][1], 2);

        var seen = WaitForReport(guest.Report, r => r.scene != studio || (r.sliders.TryGetValue(knob, out var p) && p[1] <= MusicStudioConsole.SLIDER_MIN + 0.001f));
        Assert.Equal(studio, seen.scene);
        Assert.Equal(MusicStudioConsole.SLIDER_MIN, seen.sliders[knob][1], 2);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, Dictionary<string, float[]> sliders);
}
