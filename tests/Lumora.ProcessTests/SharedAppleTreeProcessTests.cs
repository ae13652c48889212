using System.Numerics;
using Game.Level;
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

    [Fact]
    public void A_guest_joining_a_park_whose_tree_already_runs_sees_the_hosts_next_apple_with_its_guid_and_place()
    {
        // The guest waits at home with the code until the host stands in the park with an apple down, so that its
        // join is quick and comes before the tree holds its three; the host walks there once the guest is ready.
        var park = ParkScene.NAME;
        var host = _processes.Game("host", [
            "await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre),
            "await scene World", _processes.AwaitGo("walk"), "wait 1", Click(ModernHouseDoor), "await scene " + ModernHouseScene.NAME, "wait 2",
            Click(s_roomDoor), "await scene " + park, "wait 600",
        ], s_home);
        var hosted = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 });
        var guest = _processes.Game("guest", ["await scene Home", "wait 1", _processes.AwaitGo("join"), .. JoinWith(hosted.joinCode!), "wait 600"], s_home);
        WaitForReport(guest.Report, r => r.scene == "Home");
        _processes.Go("walk");
        WaitForReport(host.Report, r => r.scene == park && Apples(r).Any());
        _processes.Go("join");

        var joined = WaitForReport(guest.Report, r => r.scene == park && r.players.Length == 2);
        var before = Apples(WaitForReport(host.Report, r => r.players.Length == 2)).ToHashSet();
        Assert.True(before.Count < ParkFountainAndAppleTree.MAX_APPLES, $"the tree was full before the guest came: {string.Join(' ', before)}");

        var next = WaitForReport(host.Report, r => Apples(r).Any(k => !before.Contains(k)));
        var guid = Apples(next).First(k => !before.Contains(k));
        var seen = WaitForReport(guest.Report, r => r.scene != park || r.items.ContainsKey(guid), () => $"the host's apple {guid}; the guest's: {string.Join(' ', Apples(joined))}");
        Assert.Equal(park, seen.scene);
        Assert.True(MathF.Abs(next.items[guid][0] - seen.items[guid][0]) < 0.5f, $"the host's apple fell at x {next.items[guid][0]}, the guest's at {seen.items[guid][0]}");
    }

    private static bool IsApple(string guid) => guid.Contains(LevelMultiPrefabPeriodicSpawner.GUID_INFIX, StringComparison.Ordinal);

    private static IEnumerable<string> Apples(Report report) => report.items.Keys.Where(IsApple);

    private static (string Guid, Vector2 At)? FirstApple(Report report) =>
        report.items.FirstOrDefault(p => p.Key.EndsWith(FIRST_APPLE, StringComparison.Ordinal)) is { Key: not null } apple
            ? (apple.Key, new Vector2(apple.Value[0], apple.Value[1]))
            : null;

    private static Report WaitForReport(string path, Func<Report, bool> done, Func<string>? context = null)
    {
        try
        {
            return ReportFile.WaitFor(path, done, s_timeout);
        }
        catch (TimeoutException e) when (context is not null)
        {
            throw new TimeoutException(context() + "; " + e.Message, e);
        }
    }

    private sealed record Report(string? joinCode, int[] players, string scene, Dictionary<string, float[]> items);
}
