using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text.Json;
using Lumora.Content.Home;
using Lumora.Content.Places.ModernHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The whole road of shared play between two headless game processes and the relay, driven through home's own
/// controls: host, join by code, the guest lands in the host's room with its state, a drag comes out alike, and after
/// both left the session's folder is gone and the host's own saved world is byte for byte as it was.
/// </summary>
public sealed class SharedSceneProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window: the room's house on the map, the back button, the mug on the table and the ball.
    private static readonly Vector2 s_back = new(94f, 95f);
    private static readonly Vector2 s_play = Lumora.Content.Home.HubContent.PlayButtonCentre;
    private static readonly Vector2 s_accept = new(1044f, 572f);

    // The mug the host drags across the table (its scene GUID).
    private const string MUG = "d1172301-25ef-45fb-8079-6e0dca67ceac";

    private readonly RelayProcesses _processes = new("scene", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void A_guest_joins_into_the_hosts_room_sees_its_drag_and_after_leaving_both_own_worlds_are_as_before()
    {
        // The host first plays alone (the first play opens the girls' room, then the map; its room gets a save of its own),
        // then hosts, goes back into the room and waits.
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, Click(s_play), "await scene Level_GirlsRoom_Z1B1L2", "wait 1", Click(s_back), "await scene World", "wait 1",
            Click(ModernHouseDoor), "await scene " + ModernHouseScene.NAME, "wait 1", "drag 780 560 1000 560 0.6", "wait 2",
            Click(s_back), "await scene World", "wait 1", Click(s_back), "await scene Home", "wait 1",
            Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre), "await scene World", "wait 1",
            Click(ModernHouseDoor), "await scene " + ModernHouseScene.NAME, "await players 2", "await together", "wait 3", "drag 590 468 290 410 0.8", "wait 600",
        ]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 });
        var before = Snapshot(Path.Combine(_processes.DataFolder("host"), "PersistantData"));
        Assert.NotEmpty(before);

        var guest = _processes.Game("guest", [
            .. ThroughTheFirstScreens, Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.JoinButtonCentre), "wait 1",
            Click(HomeMultiplayerContent.CodeFieldCentre), "type " + hosted.joinCode!.ToLowerInvariant(), Click(HomeMultiplayerContent.JoinWindowButtonCentre),
            "await players 2", "await scene " + ModernHouseScene.NAME, _processes.AwaitGo("seen"), Click(s_back), "await scene World", "wait 1", Click(s_back), "await scene Home", "wait 1",
            Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.LeaveYesCentre), "wait 600",
        ]);

        // The guest lands in the host's room, with the room as the host saved it (the ball where the host left it).
        var inRoom = WaitForReport(host.Report, r => r.scene != "World" && r.scene != "Home" && r.playersScenes.Count == 2 && r.playersScenes.Values.Distinct().Count() == 1);
        var guestInRoom = WaitForReport(guest.Report, r => r.scene == inRoom.scene && r.players.Length == 2);
        Assert.Equal(2, guestInRoom.playerUID);
        AssertSameItems(inRoom, guestInRoom);

        // The host's drag of the mug: both rooms end with every item at the same place.
        // Moved and come to rest: the mug counted again away from where it stood (a moving item is left out), and no fewer
        // items than before, since on a loaded machine another item may still have been falling into place then.
        var moved = WaitForReport(host.Report, r => r.items.Count >= inRoom.items.Count && r.items.TryGetValue(MUG, out var mug)
            && (!inRoom.items.TryGetValue(MUG, out var stood) || MathF.Abs(mug[0] - stood[0]) > 1f));
        var seen = WaitForReport(guest.Report, r => SameItems(r, moved) || r.scene != moved.scene);
        AssertSameItems(moved, seen);
        _processes.Go("seen");

        // The guest leaves from home: its session ends, its folder goes, and the host plays on alone.
        var left = WaitForReport(guest.Report, r => !r.isMultiplayerGame && r.scene == "Home");
        Assert.Empty(left.players);
        Assert.False(Directory.Exists(Path.Combine(_processes.DataFolder("guest"), "Multiplayer")));
        Assert.Equal([1], WaitForReport(host.Report, r => r.players.Length == 1).players);

        // The host's game is closed (a stop signal, as a window's close): the session's folder goes, its own world is untouched.
        using (var kill = Process.Start("kill", ["-TERM", host.Process.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        Assert.True(SpinWait.SpinUntil(() => host.Process.HasExited, s_timeout));
        Assert.False(Directory.Exists(Path.Combine(_processes.DataFolder("host"), "Multiplayer")));
        Assert.Equal(before, Snapshot(Path.Combine(_processes.DataFolder("host"), "PersistantData")));
    }

    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
                f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))))
            : [];

    private static bool SameItems(Report a, Report b) =>
        a.items.Count > 0 && a.items.Count == b.items.Count && a.items.All(p => b.items.TryGetValue(p.Key, out var q)
            && MathF.Abs(p.Value[0] - q[0]) < 0.06f && MathF.Abs(p.Value[1] - q[1]) < 0.06f);

    private static void AssertSameItems(Report a, Report b) =>
        Assert.True(SameItems(a, b), $"items differ: {JsonSerializer.Serialize(a.items)} against {JsonSerializer.Serialize(b.items)}");

    // A fresh data folder starts with the grown-ups' consent; home follows the splash and the game's start.
    private static string[] ThroughTheFirstScreens => ["await scene GDPR", "wait 1", Click(s_accept), "await scene Home", "wait 1"];

    private static Report? ReadReport(string path) => ReportFile.Read<Report>(path);

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int playerUID, int[] players, bool isMultiplayerGame, string scene,
        Dictionary<string, string> playersScenes, Dictionary<string, float[]> items);
}
