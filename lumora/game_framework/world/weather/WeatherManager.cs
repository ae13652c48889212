using Engine;
using Engine.Storage;
using Trov.Level;

namespace Trov.World;

/// <summary>
/// The weather of every world: the weather shown now, one stored value per world, the event every weather listener
/// hears, and the read and write of all worlds at once that shared play hands from the host to a guest. A stored or
/// received value that is neither clear nor rain reads as clear.
/// </summary>
public sealed class WeatherManager : Component
{
    public const float TRANSITION_TIME = 2.5f;
    public const string PLAYERPREFS_KEY_TYPE = "KelmWorld_WeatherType";
    public const float RAIN_INTENSITY = 1.25f;

    public enum WeatherType
    {
        Clear = 0,
        Rain = 1,
    }

    private static readonly LevelWorldType[] s_worlds = Enum.GetValues<LevelWorldType>();

    // The weather belongs to the run: the next engine starts clear, as after a relaunch.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    /// <summary>The weather of the world whose scene is shown.</summary>
    public static WeatherType CurrentWeatherType
    {
        get => s_run.ValueIfMade?.CurrentWeatherType ?? WeatherType.Clear;
        private set => s_run.Value.CurrentWeatherType = value;
    }

    /// <summary>Raised by every <see cref="SetWeather"/> with the weather before it; the new one is already current.</summary>
    public static event Action<WeatherType>? OnWeatherChangeAction;

    public static string GetWeatherTypePrefKey(string world) => PLAYERPREFS_KEY_TYPE + "_" + world;

    /// <summary>The stored weather of <paramref name="world"/>, clear when none or unknown.</summary>
    public static WeatherType GetStoredWeather(string world) => ToKnownWeather(Preferences.GetInt(GetWeatherTypePrefKey(world)));

    public static void SetWeatherData(string world, WeatherType weatherType)
    {
        weatherType = ToKnownWeather((int)weatherType);
        CurrentWeatherType = weatherType;
        Preferences.SetInt(GetWeatherTypePrefKey(world), (int)weatherType);
    }

    /// <summary>Makes <paramref name="weatherType"/> current and stored, then raises the event with the previous weather, also when they are equal.</summary>
    public static void SetWeather(string world, WeatherType weatherType)
    {
        var previous = CurrentWeatherType;
        SetWeatherData(world, weatherType);
        OnWeatherChangeAction?.Invoke(previous);
    }

    public static float GetIntensity(WeatherType weatherType) => weatherType == WeatherType.Rain ? RAIN_INTENSITY : 0f;

    /// <summary>One value per world in the worlds' order; None's is always 0.</summary>
    public static int[] GetWeatherDataOnAllWorlds()
    {
        var data = new int[s_worlds.Length];
        for (var i = 1; i < s_worlds.Length; i++)
        {
            data[i] = (int)GetStoredWeather(s_worlds[i].ToString());
        }

        return data;
    }

    /// <summary>
    /// Stores one value per world without touching the weather shown: a guest shows the host's weather from its next
    /// scene on. An array of the wrong length stores clear everywhere.
    /// </summary>
    public static void SetWeatherDataOnAllWorlds(int[]? data)
    {
        var matches = data is not null && data.Length == s_worlds.Length;
        if (!matches)
        {
            Log.Error("Mismatch in data and number of worlds!");
        }

        for (var i = 0; i < s_worlds.Length; i++)
        {
            var weather = matches ? ToKnownWeather(data![i]) : WeatherType.Clear;
            Preferences.SetInt(GetWeatherTypePrefKey(s_worlds[i].ToString()), (int)weather);
        }
    }

    /// <summary>The world whose map the active scene is, or false ("World not found.").</summary>
    public static bool TryGetActiveWorld(out string world, EngineObject? context = null)
    {
        var sceneName = GameSceneManager.GetActiveSceneName();
        if (Enum.TryParse<LevelWorldType>(sceneName, ignoreCase: false, out var type) && type != LevelWorldType.None && Enum.IsDefined(type)
            && type.ToString() == sceneName)
        {
            world = sceneName;
            return true;
        }

        Log.Error("World not found.", context);
        world = string.Empty;
        return false;
    }

    internal static WeatherType ToKnownWeather(int value)
    {
        if (value is (int)WeatherType.Clear or (int)WeatherType.Rain)
        {
            return (WeatherType)value;
        }

        Log.Warning($"WeatherManager: weather[{value}] is none; read as Clear");
        return WeatherType.Clear;
    }

    protected override void OnCreate()
    {
        // Inside a location its weather manager sets the weather after the level's init.
        if (LevelManager.Instance.IsAlive())
        {
            return;
        }

        if (TryGetActiveWorld(out var world, this))
        {
            CurrentWeatherType = GetStoredWeather(world);
        }
    }

    private sealed class RunState
    {
        public WeatherType CurrentWeatherType { get; set; } = WeatherType.Clear;
    }
}
