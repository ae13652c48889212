using System.Text.Json;
using Engine;
using Trov.Multiplayer;
using Trov.World;

namespace Lumora.Desktop;

/// <summary>
/// Writes what tests read of a run as JSON: the join code, this device's UID, the players' UIDs, the test messages
/// sent and received, the session's last notice, the time of day and every world's stored weather. Rewritten when it changes (at most twice a second) and on exit,
/// whole or not at all.
/// </summary>
public sealed class RunReport
{
    private const double INTERVAL_SECONDS = 0.5;

    private readonly string _path;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _lastWrite = double.NegativeInfinity;
    private string _written = string.Empty;

    public RunReport(string path)
    {
        _path = Path.GetFullPath(path);
    }

    public static string Describe()
    {
        var connection = MPManager.Connection.IsAlive() ? MPManager.Connection : null;
        return JsonSerializer.Serialize(new
        {
            joinCode = connection?.JoinCode,
            playerUID = MPManager.LocalPlayerUID,
            players = MPManager.Players.ToArray(),
            isHost = MPManager.IsHost,
            testMessagesSent = MPManager.TestMessagesSent,
            testMessagesReceived = MPManager.TestMessagesReceived,
            notice = MPManager.LastNotice,
            timeOfDay = (int)BackgroundPlanet.CurrentTimeOfDay,
            weatherPerWorld = WeatherManager.GetWeatherDataOnAllWorlds(),
        });
    }

    /// <summary>Writes the report when it changed and the interval passed, or always when <paramref name="force"/>.</summary>
    public void Update(bool force = false)
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (!force && now - _lastWrite < INTERVAL_SECONDS)
        {
            return;
        }

        _lastWrite = now;
        var text = Describe();
        if (text == _written)
        {
            return;
        }

        if (Engine.Storage.AtomicFile.WriteAllText(_path, text))
        {
            _written = text;
        }
    }
}
