using System.Collections;
using Engine;
using Engine.Routines;
using Trov.Level;

namespace Trov.World;

/// <summary>
/// Designer-wired events of a level's weather: the start event of the weather after the level's init, and on each
/// change the end event of the old weather at once and the start event of the new one when the change is over.
/// </summary>
public sealed class LevelWeatherInteractionHandler : Component
{
    public SceneEvent OnClearStartEvent { get; } = new();

    public SceneEvent OnClearEndEvent { get; } = new();

    public SceneEvent OnRainStartEvent { get; } = new();

    public SceneEvent OnRainEndEvent { get; } = new();

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        WeatherManager.OnWeatherChangeAction += OnWeatherChange;
        if (LevelManager.IsManagerPostInit())
        {
            OnLevelPostInit();
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        WeatherManager.OnWeatherChangeAction -= OnWeatherChange;
    }

    private void OnLevelPostInit() => StartEvent(WeatherManager.CurrentWeatherType)?.Invoke();

    private void OnWeatherChange(WeatherManager.WeatherType previous)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Change(previous));
        }
    }

    private IEnumerator Change(WeatherManager.WeatherType previous)
    {
        EndEvent(previous)?.Invoke();
        yield return new WaitSeconds(WeatherManager.TRANSITION_TIME);
        StartEvent(WeatherManager.CurrentWeatherType)?.Invoke();
    }

    private SceneEvent? StartEvent(WeatherManager.WeatherType weather) => weather switch
    {
        WeatherManager.WeatherType.Rain => OnRainStartEvent,
        WeatherManager.WeatherType.Clear => OnClearStartEvent,
        _ => null,
    };

    private SceneEvent? EndEvent(WeatherManager.WeatherType weather) => weather switch
    {
        WeatherManager.WeatherType.Rain => OnRainEndEvent,
        WeatherManager.WeatherType.Clear => OnClearEndEvent,
        _ => null,
    };
}
