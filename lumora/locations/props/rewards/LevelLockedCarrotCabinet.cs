using System.Collections;
using Engine;
using Engine.Routines;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A cabinet whose lamps flash three times and then chase one by one before its door opens, once a puzzle is solved.</summary>
public class LevelLockedCarrotCabinet : Component
{
    public const float STEP_SECONDS = 0.25f;
    public const int FLASHES = 3;

    public LevelLight[] _lamps = [];
    public LevelDoor? _door;

    /// <summary>Bound to the puzzle that opens the cabinet.</summary>
    public void OnSolved() => StartRoutine(Celebrate());

    private IEnumerator Celebrate()
    {
        for (var flash = 0; flash < FLASHES; flash++)
        {
            SetAll(true);
            yield return new WaitSeconds(STEP_SECONDS);
            SetAll(false);
            yield return new WaitSeconds(STEP_SECONDS);
        }

        for (var i = _lamps.Length - 1; i >= 0; i--)
        {
            _lamps[i].SetState(true, true);
            yield return new WaitSeconds(STEP_SECONDS);
            if (i > 0)
            {
                _lamps[i].SetState(false, true);
                yield return new WaitSeconds(STEP_SECONDS);
            }
        }

        yield return new WaitSeconds(STEP_SECONDS);
        _door?.ToggleState();
    }

    private void SetAll(bool isOn)
    {
        foreach (var lamp in _lamps)
        {
            lamp.SetState(isOn, true);
        }
    }
}
