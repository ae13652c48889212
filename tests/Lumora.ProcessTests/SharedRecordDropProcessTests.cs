using System.Numerics;
using Lumora.Content.Places.MusicStudio;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The music studio's record drop between two headless game processes on the relay: the host opens a record and lets
/// it go on the DJ console's left turntable; the guest, in the studio too, sees that turntable play that record.
/// </summary>
public sealed class SharedRecordDropProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window. The map opens after hosting at the girls' house; one slow drag to the right, resting
    // before it lifts so the view stops where the finger did (a loaded machine's sparse frames would fling it), brings
    // the studios' building, left of it, into view with its music door. The studio opens on the console: the berry
    // record lies on the floor left of it, and the left turntable stands on the console's top.
    private static readonly string[] s_mapToTheStudios = ["drag 300 300 1000 300 1.5 0.5", "wait 2"];
    private static readonly Vector2 s_musicDoor = new(270f, 430f);
    private static readonly Vector2 s_berryRecord = new(527f, 605f);
    private const string RECORD_ONTO_THE_LEFT_TURNTABLE = "drag 527 605 696 482 1.5";

    private readonly RelayProcesses _processes = new("record-drop", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_record_the_host_lets_go_on_a_turntable_plays_there_on_the_guests_screen_too()
    {
        var studio = MusicStudioScene.NAME;
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, .. s_mapToTheStudios, Click(s_musicDoor), "await scene " + studio, "wait 1",
            "await players 2", "await together", "wait 3", Click(s_berryRecord), "wait 1", RECORD_ONTO_THE_LEFT_TURNTABLE, "wait 600",
        ]);
        // The guest joins once the host stands in the studio: one joining while the host still crosses the map stays on it.
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == studio);
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        var joined = WaitForReport(guest.Report, r => r.scene == studio && r.players.Length == 2);
        Assert.Empty(joined.playingRecords);

        var leftTurntable = MusicStudioConsole.LEFT_PLAYER_GUID;
        var berry = MusicStudioConsole.Records[0].Name;
        var played = WaitForReport(host.Report, r => r.scene == studio && r.playingRecords.ContainsKey(leftTurntable));
        Assert.Equal(berry, played.playingRecords[leftTurntable]);

        var seen = WaitForReport(guest.Report, r => r.scene != studio || r.playingRecords.Count > 0);
        Assert.Equal(studio, seen.scene);
        Assert.Equal(new Dictionary<string, string> { [leftTurntable] = berry }, seen.playingRecords);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, Dictionary<string, string> playingRecords);
}
