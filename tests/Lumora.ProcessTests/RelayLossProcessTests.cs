using System.Net;
using System.Numerics;
using System.Security.Cryptography;
using Engine.Online;
using Lumora.Content.Home;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// Shared play between real game processes when the relay fails them: the relay process killed mid-session, and links
/// that take the host's code and never speak. Every script waits on the game's own state, never on the clock alone.
/// </summary>
public sealed class RelayLossProcessTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window: home's play button, the consent's accept, the back button, a message's button.
    private static readonly Vector2 s_play = Lumora.Content.Home.HubContent.PlayButtonCentre;
    private static readonly Vector2 s_messageOk = new(638f, 469f);
    private static readonly Vector2 s_accept = new(1044f, 572f);
    private static readonly Vector2 s_back = new(94f, 95f);

    private readonly RelayProcesses _processes = new("relay-loss", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void When_the_relay_is_killed_host_and_guest_are_told_go_on_alone_and_keep_their_own_worlds()
    {
        // The host played alone once (the girls' room, then the map), so that its world has a save of its own.
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, Click(s_play), "await scene Level_GirlsRoom_Z1B1L2", "wait 2", Click(s_back), "await scene World", "wait 1",
            Click(s_back), "await scene Home", .. Host, "await players 2", .. PlayOnAlone,
        ]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 });
        var hostWorld = Snapshot("host");
        Assert.NotEmpty(hostWorld);

        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "await players 2", .. PlayOnAlone]);
        WaitForReport(guest.Report, r => r.players.Length == 2);
        WaitForReport(host.Report, r => r.players.Length == 2);
        var guestWorld = Snapshot("guest");

        _processes.Relay.Kill();

        foreach (var player in new[] { host, guest })
        {
            var told = WaitForReport(player.Report, r => !r.isMultiplayerGame && r.notice.Length > 0);
            Assert.Equal("The world closed.", told.notice);
            Assert.Equal(1f, told.timeScale);

            // Each plays on in its own world: past the notice, home's play opens it (the map, or a new world's first room).
            WaitForReport(player.Report, r => r.scene is not "Home" and not "" && !r.isMultiplayerGame);
            Assert.False(player.Process.HasExited);
        }

        Assert.False(Directory.Exists(Path.Combine(_processes.DataFolder("host"), "Multiplayer")));
        Assert.False(Directory.Exists(Path.Combine(_processes.DataFolder("guest"), "Multiplayer")));
        Assert.Equal(hostWorld, Snapshot("host"));
        Assert.Equal(guestWorld, Snapshot("guest"));
    }

    [Fact]
    public void Links_that_take_the_code_and_never_speak_are_dropped_and_a_real_friend_still_joins()
    {
        var host = _processes.Game("host", [.. Host, "wait 600"], ["--scene", "Home"]);
        var friend = _processes.Game("friend", [.. JoinWith(WaitForCodeThen(host.Report, out var silent)), "wait 600"], ["--scene", "Home"]);
        try
        {
            Assert.Equal(2, WaitForReport(friend.Report, r => r.players.Length == 2).playerUID);
            Assert.Equal([1, 2], WaitForReport(host.Report, r => r.players.Length == 2).players);
            Assert.True(SpinWait.SpinUntil(() => silent.All(l =>
            {
                l.Poll();
                return l.IsClosed;
            }), s_timeout));
            Assert.All(silent, l => Assert.Equal(RelayProtocol.REJECT_SILENT, l.RejectReason));
        }
        finally
        {
            silent.ForEach(l => l.Dispose());
        }
    }

    // The host's code, once it shows; as many links as the host has places take it and then say nothing.
    private string WaitForCodeThen(string hostReport, out List<RelayLink> silent)
    {
        var code = WaitForReport(hostReport, r => r.joinCode is { Length: >= 6 }).joinCode!;
        var relay = IPEndPoint.Parse(_processes.RelayAddress);
        var links = new List<RelayLink>();
        silent = links;
        for (var i = 0; i < Trov.Multiplayer.MPHost.ALLOCATION_CONNECTIONS; i++)
        {
            var link = new RelayLink(isHost: false);
            Assert.True(link.Connect(relay, w =>
            {
                w.Put(RelayProtocol.ROLE_GUEST);
                w.Put(code);
            }));
            links.Add(link);
        }

        Assert.True(SpinWait.SpinUntil(() => links.All(l =>
        {
            l.Poll();
            return l.IsConnected;
        }), s_timeout));
        return code;
    }

    private static string[] Host => ["await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre)];

    private static string[] JoinWith(string code) =>
    [
        "await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.JoinButtonCentre), "wait 1",
        Click(HomeMultiplayerContent.CodeFieldCentre), "type " + code, Click(HomeMultiplayerContent.JoinWindowButtonCentre),
    ];

    // Out of the session (the notice on home in front): close the notice and play.
    private static string[] PlayOnAlone =>
        ["await alone", "await scene Home", "await message", "wait 1", Click(s_messageOk), "await message closed", "wait 1", Click(s_play), "wait 600"];

    // A fresh data folder starts with the grown-ups' consent; home follows the splash and the game's start.
    private static string[] ThroughTheFirstScreens => ["await scene GDPR", "wait 1", Click(s_accept), "await scene Home", "wait 1"];

    private Dictionary<string, string> Snapshot(string player)
    {
        var folder = Path.Combine(_processes.DataFolder(player), "PersistantData");
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
                f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))))
            : [];
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int playerUID, int[] players, bool isMultiplayerGame, float timeScale, string notice, string scene);
}
