using Engine;
using Trov.Level;
using Trov.World;

namespace Game.Level;

/// <summary>
/// Fires a day event when the sky leaves the night and a night event when it falls; sunset and sunrise keep what the
/// day event showed.
/// </summary>
public sealed class LevelDayNightInteractionHandler : Component
{
    public readonly SceneEvent _onNightEvent = new();
    public readonly SceneEvent _onDayEvent = new();

    private bool _hasPlayedDayEvent;

    public void OnBackgroundPlanetClick()
    {
        var time = BackgroundPlanet.CurrentTimeOfDay;
        if (!_hasPlayedDayEvent && time != TimeOfDay.Night)
        {
            _hasPlayedDayEvent = true;
            _onDayEvent.Invoke();
        }
        else if (time == TimeOfDay.Night)
        {
            _hasPlayedDayEvent = false;
            _onNightEvent.Invoke();
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnBackgroundPlanetClick;
        BackgroundPlanet.OnBackgroundPlanetClickAction += OnBackgroundPlanetClick;
        if (LevelManager.IsManagerPostInit())
        {
            OnBackgroundPlanetClick();
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnBackgroundPlanetClick;
        BackgroundPlanet.OnBackgroundPlanetClickAction -= OnBackgroundPlanetClick;
    }
}
