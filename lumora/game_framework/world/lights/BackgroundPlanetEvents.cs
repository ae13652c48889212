/*
 * Splits the sun and moon's time of day into three events a scene can hook separately. The static
 * load event is taken in OnCreate and dropped at its first call; the planet's own OnClickAction is
 * taken in OnStart, if a planet is alive by then. Both lead to InvokeEventByDayState, the load
 * only when InvokeActionOnLoad is set.
 */
using Engine;
using Trov.World;

/// <summary>A scene's own reactions to day, sunset and night, and optionally to the time of day the scene loads at.</summary>
public sealed class BackgroundPlanetEvents : Component
{
    private BackgroundPlanet? _instance;
    private bool _isListeningToLoad;

    [field: Saved]
    public bool InvokeActionOnLoad { get; set; }

    public event Action? OnDay;

    public event Action? OnSunset;

    public event Action? OnNight;

    public void InvokeEventByDayState(TimeOfDay timeOfDay)
    {
        // Sunrise falls to the default arm, so it raises OnDay.
        var handler = timeOfDay switch
        {
            TimeOfDay.Sunset => OnSunset,
            TimeOfDay.Night => OnNight,
            _ => OnDay,
        };
        handler?.Invoke();
    }

    /// <summary>Reacts to the first load only.</summary>
    public void InvokeOnLoad()
    {
        // Unsubscribing comes before the flag check, so a later load raises nothing even when the
        // flag was off at the first.
        StopListeningToLoad();
        if (InvokeActionOnLoad)
        {
            InvokeEventByDayState(BackgroundPlanet.CurrentTimeOfDay);
        }
    }

    protected override void OnCreate()
    {
        BackgroundPlanet.OnLoadIsDayAction += InvokeOnLoad;
        _isListeningToLoad = true;
    }

    protected override void OnStart()
    {
        if (BackgroundPlanet.Instance.IsAlive())
        {
            _instance = BackgroundPlanet.Instance;
            _instance.OnClickAction += InvokeEventByDayState;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance.IsAlive())
        {
            _instance.OnClickAction -= InvokeEventByDayState;
        }

        // The load event is static and would otherwise keep calling this component after its scene
        // is gone.
        StopListeningToLoad();
    }

    private void StopListeningToLoad()
    {
        if (_isListeningToLoad)
        {
            BackgroundPlanet.OnLoadIsDayAction -= InvokeOnLoad;
            _isListeningToLoad = false;
        }
    }
}
