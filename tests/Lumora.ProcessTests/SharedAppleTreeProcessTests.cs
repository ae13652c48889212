using System.Numerics;
using Lumora.Content.Home;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The park's apple tree between two headless game processes on the relay: it sends nothing, yet the first apple each
/// device's tree lets fall is the same apple, with the same scene GUID, landing at the same place, on the host and on
/// the guest, who both walked into the park from the room after the guest joined.
/// </summary>
public sealed class SharedAppleTreeProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);
    private static readonly string[] s_home = ["--scene", "Home"];

    // The room's door into the park, as the room opens from the map in a 1280x720 window.
    private static readonly Vector2 s_roomDoor = new(100f, 500f);

    // The tree's GUIDs: the host's count of host changes, this marker, then a running number from 1.
    private const string FIRST_APPLE = "_LMPPS_1";

    private readonly RelayProcesses _processes = new("apple-tree", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_first_apple_falls_with_one_scene_guid_at_one_place_on_the_host_and_the_guest()
    {
        // Both walk into the park once the guest has joined, so each tree starts after the join, as in a shared game.
        var park = ParkScene.NAME;
        var room = ModernHouseScene.NAME;
        var host = _processes.Game("host", [
            "await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre),
            "await scene World", "wait 1", Click(ModernHouseDoor), "await scene " + room, "await players 2", "await together", "wait 2",
            Click(s_roomDoor), "await scene " + park, "wait 600",
        ], s_home);
        var hosted = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 } && r.scene == room);
        var guest = _processes.Game("guest", [
            "await scene Home", "wait 1", .. JoinWith(hosted.joinCode!), "await players 2", "await scene " + room, "wait 3", Click(s_roomDoor), "await scene " + park, "wait 600",
        ], s_home);
        WaitForReport(guest.Report, r => r.scene == park && r.players.Length == 2);

        var hostApple = WaitForReport(host.Report, r => FirstApple(r) is not null);
        var (guid, at) = FirstApple(hostApple)!.Value;
        var guestApple = WaitForReport(guest.Report, r => r.scene != park || FirstApple(r) is not null);
        Assert.Equal(park, guestApple.scene);
        var (guestGuid, guestAt) = FirstApple(guestApple)!.Value;

        Assert.Equal(guid, guestGuid);
        Assert.True(MathF.Abs(at.X - guestAt.X) < 0.5f, $"the host's apple fell at {at}, the guest's at {guestAt}");
    }

    private static (string Guid, Vector2 At)? FirstApple(Report report) =>
        report.items.FirstOrDefault(p => p.Key.EndsWith(FIRST_APPLE, StringComparison.Ordinal)) is { Key: not null } apple
            ? (apple.Key, new Vector2(apple.Value[0], apple.Value[1]))
            : null;

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, string scene, Dictionary<string, float[]> items);
}
