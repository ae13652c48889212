using System.Numerics;
using Lumora.Content.Places.ModernHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The room's powder box between two headless game processes on the relay: the powder puff the host lets go on the box,
/// once the guest is in the room, is swallowed on the guest's screen too, and the box opens there.
/// </summary>
public sealed class SharedPowderProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // In the room as it opens in a 1280x720 window: the puff lies on the floor by the bed, the box hangs over it.
    private const string PUFF_ONTO_THE_BOX = "drag 358 570 400 432 1.0";

    private readonly RelayProcesses _processes = new("powder", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_puff_the_host_lets_go_on_the_powder_box_is_swallowed_on_the_guests_screen_too()
    {
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, Click(ModernHouseDoor), "await scene " + ModernHouseScene.NAME, "wait 1",
            "await together", "wait 3", PUFF_ONTO_THE_BOX, "wait 120",
        ]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 });

        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 180"]);

        // The guest stands in the host's room while the puff still lies there and the box is shut.
        var inRoom = WaitForReport(host.Report, r => r.scene == ModernHouseScene.NAME && r.items.ContainsKey(PowderBox.PUFF_GUID));
        var guestInRoom = WaitForReport(guest.Report, r => r.scene == inRoom.scene && r.players.Length == 2 && r.items.Count > 0);
        Assert.True(guestInRoom.items.ContainsKey(PowderBox.PUFF_GUID), "the guest came in after the puff was gone");
        Assert.Equal(0, guestInRoom.openPowderBoxes);

        // Swallowed on the host, then on the guest: the puff is gone and the box shows its open lid.
        WaitForReport(host.Report, r => r.scene == inRoom.scene && r.openPowderBoxes == 1 && !r.items.ContainsKey(PowderBox.PUFF_GUID));
        var seen = WaitForReport(guest.Report, r => r.scene != inRoom.scene || r.openPowderBoxes == 1);
        Assert.Equal(inRoom.scene, seen.scene);
        Assert.DoesNotContain(PowderBox.PUFF_GUID, seen.items.Keys);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, Dictionary<string, float[]> items, int openPowderBoxes);
}
