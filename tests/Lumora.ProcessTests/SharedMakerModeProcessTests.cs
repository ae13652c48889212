using System.Numerics;
using Lumora.Content.Home;
using Lumora.Content.Places.ModernHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// Edit mode in the modern house's upper floor between two headless game processes on the relay: the host taps the
/// edit button and a colour for the sofa; the guest, who joined into the room, sees the room in edit mode and the sofa
/// in that colour, and its own tap on the edit button ends edit mode on the host's screen too.
/// </summary>
public sealed class SharedMakerModeProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);
    private static readonly string[] s_home = ["--scene", "Home"];

    // Places in a 1280x720 window. The room below is scrolled to its right end (eight drags reach it from where it
    // opens), the children's bedroom, whose attic ladder leads up; the upper floor opens with the sofa in view. In edit
    // mode a tap on the sofa opens its panel beside it, on the body's page, whose first colour is the coral one.
    private const string ROOM_TOWARDS_ITS_RIGHT_END = "drag 1200 160 100 160 1.0";
    private static readonly Vector2 s_wayUp = new(1033f, 450f);
    private static readonly Vector2 s_editButton = new(ModernHouseUpperFloorScene.EditButtonPosition.X, 720f - ModernHouseUpperFloorScene.EditButtonPosition.Y);
    private static readonly Vector2 s_sofa = new(770f, 570f);
    private static readonly Vector2 s_firstBodyColour = new(392f, 355f);

    private readonly RelayProcesses _processes = new("maker-mode", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void Edit_mode_and_a_sofa_colour_chosen_by_the_host_show_on_the_guest_and_the_guest_ends_edit_mode_for_both()
    {
        var room = ModernHouseUpperFloorScene.NAME;
        var host = _processes.Game("host", [
            "await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre),
            "await scene World", "wait 1", Click(ModernHouseDoor), "await scene " + ModernHouseScene.NAME, "wait 1",
            .. Enumerable.Repeat<string[]>([ROOM_TOWARDS_ITS_RIGHT_END, "wait 0.5"], 8).SelectMany(s => s), Click(s_wayUp), "await scene " + room, "wait 1",
            "await players 2", "await together", "wait 3", Click(s_editButton), "wait 2", Click(s_sofa), "wait 2", Click(s_firstBodyColour), "wait 600",
        ], s_home);
        var hosted = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 } && r.scene == room && SofaLook(r) is not null);
        var before = SofaLook(hosted);
        var guest = _processes.Game("guest", [
            "await scene Home", "wait 1", .. JoinWith(hosted.joinCode!), "await scene " + room, "await together", _processes.AwaitGo("end-edit-mode"),
            Click(s_editButton), "wait 600",
        ], s_home);
        var joined = WaitForReport(guest.Report, r => r.scene == room && r.players.Length == 2);
        Assert.False(joined.makerMode);

        var chosen = WaitForReport(host.Report, r => r.makerMode && SofaLook(r) != before);
        var seen = WaitForReport(guest.Report, r => r.scene != room || (r.makerMode && SofaLook(r) == SofaLook(chosen)));
        Assert.Equal(room, seen.scene);

        _processes.Go("end-edit-mode");
        var ended = WaitForReport(host.Report, r => r.scene != room || !r.makerMode);
        Assert.Equal(room, ended.scene);
    }

    // The sofa's own part (its body); its arms and legs are parts of their own, under guids made from its guid.
    private static string? SofaLook(Report report) =>
        report.partLooks.FirstOrDefault(p => p.Key.StartsWith(ModernHouseUpperFloorScene.PLACED_SOFA_GUID + "/", StringComparison.Ordinal)).Value;

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, string scene, bool makerMode, Dictionary<string, string> partLooks);
}
