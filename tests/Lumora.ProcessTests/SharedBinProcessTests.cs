using System.Numerics;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The room's bin between two headless game processes on the relay: a bottle the host drops in it, once the guest is
/// in the room, is swallowed on the guest's screen too, and the host's tap on the bin brings it back on both.
/// </summary>
public sealed class SharedBinProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // In the room, scrolled once to its right: the body of the bin the sky bottle is dropped in.
    private static readonly Vector2 s_bin = new(745f, 540f);
    private const string SKY_BOTTLE_GUID = "0b8e52f1-6a3c-4d7e-9f10-2a4b6c8d0e11";

    private readonly RelayProcesses _processes = new("bin", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void A_bottle_the_host_drops_in_the_bin_is_swallowed_on_the_guests_screen_too_and_a_tap_on_the_bin_brings_it_back_on_both()
    {
        // The host plays once alone (the first play opens the girls' room), hosts from home, goes into the room,
        // scrolls to the bin and, once the guest is in the room too, drops the bottle in and then taps the bin.
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, Click(ModernHouseDoor), "await scene " + ModernHouseScene.NAME, "wait 1",
            "drag 1200 680 300 680 1.0", "await together", "wait 3", "drag 1015 455 745 455 0.8", "wait 4", Click(s_bin), "wait 120",
        ]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 });

        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 180"]);

        // The guest stands in the host's room while the bottle is still on its shelf there.
        var inRoom = WaitForReport(host.Report, r => r.scene is not ("World" or "Home") && r.items.ContainsKey(SKY_BOTTLE_GUID));
        var guestInRoom = WaitForReport(guest.Report, r => r.scene == inRoom.scene && r.players.Length == 2 && r.items.Count > 0);
        Assert.True(guestInRoom.items.TryGetValue(SKY_BOTTLE_GUID, out var onShelf), "the guest came in after the bottle was gone");
        Assert.InRange(onShelf![0], PlacingCorner.BOTTLE_SHELF_X - 1f, PlacingCorner.BOTTLE_SHELF_X + 1f);

        // Swallowed on the host: put away, it is no longer among the items standing in the room; then on the guest.
        WaitForReport(host.Report, r => r.scene == inRoom.scene && r.items.Count > 0 && !r.items.ContainsKey(SKY_BOTTLE_GUID));
        var seen = WaitForReport(guest.Report, r => r.scene != inRoom.scene || !r.items.ContainsKey(SKY_BOTTLE_GUID));
        Assert.Equal(inRoom.scene, seen.scene);

        // The tap: back out of the bin and come to rest, on the host and then on the guest.
        WaitForReport(host.Report, r => r.scene == inRoom.scene && r.items.ContainsKey(SKY_BOTTLE_GUID));
        var back = WaitForReport(guest.Report, r => r.scene != inRoom.scene || r.items.ContainsKey(SKY_BOTTLE_GUID));
        Assert.Equal(inRoom.scene, back.scene);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, Dictionary<string, float[]> items);
}
