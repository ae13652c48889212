using Engine;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>Solved when a tap switches its lamp to the wanted state, unsolved when a tap switches it away; only taps count.</summary>
public sealed class LevelSolveSecretOnLightStateHandler : Component, ICanSolveSecrets
{
    public bool _solveOnLightOn = true;

    private LevelLight? _levelLight;

    public Action? OnSolvedSecretAction { get; set; }

    public Action? OnUnsolvedSecretAction { get; set; }

    public void OnLampClickHandler(bool isOn)
    {
        if (isOn == _solveOnLightOn)
        {
            OnSolvedSecretAction?.Invoke();
        }
        else
        {
            OnUnsolvedSecretAction?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        _levelLight = GetComponent<LevelLight>();
        if (_levelLight.IsAlive())
        {
            _levelLight.OnLampClickAction += OnLampClickHandler;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelLight is not null)
        {
            _levelLight.OnLampClickAction -= OnLampClickHandler;
        }
    }
}
