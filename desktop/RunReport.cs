using System.Text.Json;
using Engine;
using Trov.Multiplayer;
using Trov.World;

namespace Lumora.Desktop;

/// <summary>
/// Writes what tests read of a run as JSON: the join code, this device's UID, the players' UIDs, the session's last
/// notice, the time scale, the time of day, every world's stored weather, the active scene, the players' scenes, where the level's items stand and which characters are in it. Rewritten when it changes (at most twice a second) and on exit,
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
            notice = MPManager.LastNotice,
            timeOfDay = (int)BackgroundPlanet.CurrentTimeOfDay,
            weatherPerWorld = WeatherManager.GetWeatherDataOnAllWorlds(),
            isMultiplayerGame = MPManager.IsMultiplayerGame,
            timeScale = Time.TimeScale,
            scene = GameEngine.HasCurrent ? GameEngine.Current.Scenes.ActiveScene.Name : string.Empty,
            playersScenes = MPManager.GetAllPlayersInScenes().ToDictionary(p => p.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), p => p.Value),
            items = ItemPositions(),
            characters = CharacterIds(),
        });
    }

    // Where each saved level item stands, to a centimetre, so two players' rooms can be compared.
    private static Dictionary<string, float[]> ItemPositions()
    {
        var positions = new Dictionary<string, float[]>();
        if (!GameEngine.HasCurrent)
        {
            return positions;
        }

        foreach (var item in Objects.FindAll<Trov.Level.LevelItem>())
        {
            if (item.SceneObject.GetComponent<Trov.PersistentData.PDSceneObject>() is { sceneGuid.Length: > 0 } identity && !item.IsMoving)
            {
                var p = item.Transform.Position;
                positions[identity.sceneGuid] = [MathF.Round(p.X, 2), MathF.Round(p.Y, 2)];
            }
        }

        return positions;
    }

    // The characters standing in the level, by identifier, so a character's move between players can be followed.
    private static int[] CharacterIds() =>
        GameEngine.HasCurrent
            ? Trov.Avatars.LevelCharacter.ListIncludeInactive.Where(c => c.IsAlive() && !c.IsDestroyed).Select(c => c.ID).Order().ToArray()
            : [];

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
