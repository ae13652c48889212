using Engine;
using Engine.Storage;

namespace Trov.World;

/// <summary>
/// The sun or the moon of the world map. What others rely on so far: the present time of day, and the news that the
/// player tapped the planet and the time of day changed.
/// </summary>
public class BackgroundPlanet : Component
{
    public static TimeOfDay CurrentTimeOfDay { get; private set; } = TimeOfDay.Day;

    /// <summary>Raised after a tap on the sun or the moon changed the time of day.</summary>
    public static event Action? OnBackgroundPlanetClickAction;

    public const string PLAYERPREFS_KEY = "KelmWorld_IsDay";

    public static BackgroundPlanet? Instance { get; private set; }

    /// <summary>Raised after the stored time of day was loaded.</summary>
    public static event Action? OnLoadIsDayAction;

    /// <summary>True unless it is night; sunset and sunrise count as day.</summary>
    public static bool IsDay => CurrentTimeOfDay != TimeOfDay.Night;

    /// <summary>Loads the stored time of day; a new player starts at sunset.</summary>
    public virtual void Init()
    {
        var stored = Preferences.GetInt(PLAYERPREFS_KEY, (int)TimeOfDay.Sunset);
        CurrentTimeOfDay = Enum.IsDefined((TimeOfDay)stored) ? (TimeOfDay)stored : TimeOfDay.Sunset;
        OnLoadIsDayAction?.Invoke();
    }

    /// <summary>What a tap on the planet does: the time of day changes and listeners hear of it.</summary>
    public static void ChangeTimeOfDay(TimeOfDay timeOfDay)
    {
        CurrentTimeOfDay = timeOfDay;
        OnBackgroundPlanetClickAction?.Invoke();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
