/*
 * Starts a relay and two headless games, then has the guest type the code that the host's report
 * shows. Scripts drive the games while the test follows their log lines and report files. The host
 * must be in the room before the guest starts, because the guest's script is built from its code.
 */
using Lumora.Content.Demos.Qa;
using Trov;
using Trov.Multiplayer;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>The developer's shared-play check between two headless games on the relay: one hosts, the other types its code.</summary>
public sealed class MultiplayerExampleProcessTests : IDisposable
{
    /// <summary>
    /// Limits each wait separately, not the whole test.
    /// </summary>
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);
    private static readonly string[] s_tool = ["--qa", QATools.MULTIPLAYER];

    private readonly RelayProcesses _processes = new("multiplayer-example", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void Hosting_logs_a_join_code_and_a_guest_that_types_it_meets_the_host_in_the_room()
    {
        var room = MultiplayerExample.LEVEL.GetSceneName();
        // The long final wait keeps the host in the session while the guest starts and joins.
        var host = _processes.Game("host", ["await scene " + QAMultiplayerScene.NAME, "wait 1", Click(QAMultiplayerScene.HostButtonCentre), "wait 600"], s_tool);
        var logged = host.Process.WaitForLine(line => line.Contains(MultiplayerExample.JOIN_CODE_LOG_PREFIX, StringComparison.Ordinal), s_timeout);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == room);
        var code = hosted.joinCode!;
        // The log line must end in the masked code, while the report supplies the full one.
        Assert.EndsWith(MultiplayerExample.JOIN_CODE_LOG_PREFIX + Engine.Online.RelayProtocol.MaskJoinCode(code), logged);

        // Typed in lower case, so joining must not depend on the case of the code.
        var guest = _processes.Game("guest", [
            "await scene " + QAMultiplayerScene.NAME, "wait 1", Click(QAMultiplayerScene.CodeFieldCentre), "type " + code.ToLowerInvariant(),
            Click(QAMultiplayerScene.JoinButtonCentre), "wait 600",
        ], s_tool);

        var joined = WaitForReport(guest.Report, r => r.players.Length == 2 && r.scene == room);
        Assert.True(joined.isMultiplayerGame);
        Assert.Equal(2, WaitForReport(host.Report, r => r.players.Length == 2).players.Length);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    /// <summary>
    /// Property names must match the report's JSON keys exactly, as the serializer's default
    /// matching is case-sensitive.
    /// </summary>
    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene);
}
