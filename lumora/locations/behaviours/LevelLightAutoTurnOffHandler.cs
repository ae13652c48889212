using System.Collections;
using Engine;
using Engine.Routines;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A lamp that, once tapped, stays lit for a moment and goes out by itself; it cannot be tapped while lit.</summary>
public class LevelLightAutoTurnOffHandler : Component
{
    public const string NO_LIGHT_ERROR = "No LevelLight component found!!";

    public float _timer = 1f;

    private LevelLight? _levelLight;

    protected override void OnCreate()
    {
        _levelLight = GetComponent<LevelLight>();
        if (!_levelLight.IsAlive())
        {
            Log.Error(NO_LIGHT_ERROR, this);
            return;
        }

        _levelLight.OnLampClickAction += OnLampClick;
    }

    protected override void OnDestroy()
    {
        if (_levelLight.IsAlive())
        {
            _levelLight.OnLampClickAction -= OnLampClick;
        }
    }

    // Whatever state the tap left, the lamp lights now and goes dark after the timer.
    private void OnLampClick(bool isOn)
    {
        if (!_levelLight.IsAlive())
        {
            return;
        }

        var shape = _levelLight.CShape;
        var wasTouchable = shape.IsAlive() && shape.Enabled;
        if (shape.IsAlive())
        {
            shape.Enabled = false;
        }

        _levelLight.SetState(true, true);
        StartRoutine(TurnOffLater(wasTouchable));
    }

    private IEnumerator TurnOffLater(bool wasTouchable)
    {
        yield return new WaitSeconds(_timer);
        if (!_levelLight.IsAlive())
        {
            yield break;
        }

        _levelLight.SetState(false, true);
        if (_levelLight.CShape is { } shape && shape.IsAlive())
        {
            shape.Enabled = wasTouchable;
        }
    }
}
