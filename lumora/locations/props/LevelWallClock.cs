/*
 * A tap moves one hand's step count, Turn animates the hand, and OnTurnEnd compares both counts
 * with the secret time. _isAnimating is set when a turn starts and blocks taps until it ends or,
 * at the secret time, until the door has toggled. Saving and loading handle only the two counts.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A wall clock whose two hands a tap turns one hour-step each; setting it to its secret time toggles a door half a
/// second after the hand stops. The hands' positions are saved; the door keeps its own state.
/// </summary>
public class LevelWallClock : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const int STEPS = 12;
    public const float STEP_DEGREES = 30f;
    public const float TURN_SECONDS = 0.25f;
    public const float DOOR_DELAY_SECONDS = 0.5f;

    public LevelDoor? _levelDoor;
    public SceneObject? _bigNeedle;
    public SceneObject? _smallNeedle;
    /// <summary>
    /// Both targets are dial steps from 0 to 11, not hours and minutes: twelve o'clock is hour 0,
    /// and a quarter past is minute 3. A value outside that range never matches.
    /// </summary>
    public int _finalHour;
    public int _finalMinute;
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    private bool _isAnimating;
    private int _curHour;
    private int _curMinute;

    public int CurrentHour => _curHour;

    public int CurrentMinute => _curMinute;

    public bool IsAnimating => _isAnimating;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _isAnimating)
        {
            return;
        }

        var hit = e.PressedHitObject;
        if (hit is not null && hit == _bigNeedle)
        {
            // The count changes before the hand moves, so a save during the turn already holds the
            // new step. From 11 it wraps to 0.
            _curMinute = (_curMinute + 1) % STEPS;
            Turn(_bigNeedle!);
        }
        else if (hit is not null && hit == _smallNeedle)
        {
            _curHour = (_curHour + 1) % STEPS;
            Turn(_smallNeedle!);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // Minute first, then hour: SetPersistentData reads them by position.
        PDUtils.AddData(data, new IntArrayPD { values = [_curMinute, _curHour] }, nameof(LevelWallClock));
        return data;
    }

    /// <summary>A record without two steps inside the dial is logged and leaves the hands as they are.</summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<IntArrayPD>(allData, out var record, true, nameof(LevelWallClock)) || record?.values is not { Length: 2 } values)
        {
            return;
        }

        if (values.Any(v => v is < 0 or >= STEPS))
        {
            Log.Error($"LevelWallClock: saved hands out of the dial [{string.Join(", ", values)}]", this);
            return;
        }

        // Loading sets the counts and poses the hands without going through OnTurnEnd, so a saved
        // secret time doesn't toggle the door.
        _curMinute = values[0];
        _curHour = values[1];
        SetHand(_bigNeedle, _curMinute);
        SetHand(_smallNeedle, _curHour);
    }

    private static void SetHand(SceneObject? hand, int step)
    {
        if (hand.IsAlive())
        {
            // Clockwise is negative, so step 3 gives 360 - 90 = 270 degrees, the same pose as
            // three turns of -30.
            hand!.Transform.LocalEulerAngles = new Vector3(0f, 0f, 360f - (STEP_DEGREES * step));
        }
    }

    private void Turn(SceneObject hand)
    {
        _isAnimating = true;
        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer!.Play(_soundName, loop: false, volume: 1f);
        }

        Tweens.RotateBy(hand.Transform, -STEP_DEGREES, TURN_SECONDS).OnDone(OnTurnEnd);
    }

    private void OnTurnEnd()
    {
        // Any turn that ends on the secret time toggles the door, so twelve more taps on one hand
        // toggle it again.
        if (_curMinute != _finalMinute || _curHour != _finalHour)
        {
            _isAnimating = false;
            return;
        }

        Tweens.Call(this, DOOR_DELAY_SECONDS, () =>
        {
            _levelDoor?.ToggleState();
            _isAnimating = false;
        });
    }
}
