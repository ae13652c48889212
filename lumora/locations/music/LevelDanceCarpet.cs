/*
 * Runs the mat's light show through GameSetActive, the one place that switches the steady lights
 * and starts or stops the blinking routine. The standing area calls it as dancers come and go,
 * while this class calls it for dancers already present at level start and when the mat is folded.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A foldable dance mat that comes alive while somebody dances on it: its lights switch on and one random light
/// after another blinks, until the last dancer leaves or the mat is folded.
/// </summary>
public class LevelDanceCarpet : LevelFoldableItem
{
    public const float MIN_BLINK_SECONDS = 0.1f;
    public const float MAX_BLINK_SECONDS = 0.5f;
    private const string BLINK_ROUTINE = nameof(RandomLightsCoroutine);

    public Transform? _danceCarpetArea;
    public List<SceneObject> _onObjects = new();
    public List<SceneObject> _randomLights = new();

    public static event Action<bool>? OnGameSetActiveAction;

    public bool IsGameOn { get; private set; }

    public void GameSetActive(bool value)
    {
        // Listeners are told before IsGameOn changes, so one that reads the property during the
        // event still sees the old value.
        OnGameSetActiveAction?.Invoke(value);
        IsGameOn = value;
        foreach (var obj in _onObjects.Where(o => o.IsAlive()))
        {
            obj.SetActive(value);
        }

        if (value)
        {
            StartRoutine(RandomLightsCoroutine(), BLINK_ROUTINE);
            return;
        }

        // The routine can be stopped in the middle of a blink with its light still on, so the
        // random lights are all switched off afterwards.
        StopRoutine(BLINK_ROUTINE);
        foreach (var light in _randomLights.Where(l => l.IsAlive()))
        {
            light.SetActive(false);
        }
    }

    public IEnumerator RandomLightsCoroutine()
    {
        if (_randomLights.Count == 0)
        {
            yield break;
        }

        while (true)
        {
            var light = _randomLights[TrovUtils.GetRandomNumberInRange(0, _randomLights.Count)];
            light.SetActive(true);
            yield return new WaitSeconds(TrovUtils.GetRandomNumberInRange(MIN_BLINK_SECONDS, MAX_BLINK_SECONDS));
            light.SetActive(false);
        }
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        // Dancers already on the mat when the level starts need this check, as the area starts the
        // game only from a drop.
        if (_danceCarpetArea is not null && _danceCarpetArea.Children.Any(c => c.SceneObject.GetComponent<LevelCharacter>() is not null))
        {
            GameSetActive(true);
        }
    }

    public override void ToggleState()
    {
        base.ToggleState();
        if (IsFolded)
        {
            GameSetActive(false);
        }
    }
}
