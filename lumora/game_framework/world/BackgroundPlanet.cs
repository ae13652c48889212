using Engine;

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

    /// <summary>What a tap on the planet does: the time of day changes and listeners hear of it.</summary>
    public static void ChangeTimeOfDay(TimeOfDay timeOfDay)
    {
        CurrentTimeOfDay = timeOfDay;
        OnBackgroundPlanetClickAction?.Invoke();
    }
}
