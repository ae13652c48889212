using Engine;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>Tells the scene when a child switches the lamp of its object on or off; restores and sync do not count.</summary>
public sealed class LevelLightTurnOnOffEventListener : Component
{
    public readonly SceneEvent _onLampTurnOn = new();
    public readonly SceneEvent _onLampTurnOff = new();

    private LevelLight? _lamp;

    protected override void OnCreate()
    {
        _lamp = GetComponent<LevelLight>();
        if (_lamp.IsAlive())
        {
            _lamp!.OnLampClickAction += OnLampClick;
        }
    }

    protected override void OnDestroy()
    {
        if (_lamp is not null)
        {
            _lamp.OnLampClickAction -= OnLampClick;
        }
    }

    private void OnLampClick(bool isOn) => (isOn ? _onLampTurnOn : _onLampTurnOff).Invoke();
}
