/*
 * Sorts a tap into press button, wheel or neither, with CodeWheel finding the tapped object and
 * stepping the wheel. The wheel texts themselves hold the code, so Check reads them afresh after a
 * step or a restore and passes the result to the lock handler. Only the digits are saved; whether
 * the safe is solved is worked out from them again.
 */
using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Text;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A safe with three digit wheels: a tap on a wheel steps it, and the combination unlocks and opens the door; the
/// press button taps the door. The digits are saved; a restored solution unlocks the door without opening it.
/// </summary>
public class LevelSafeWithNumbers : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelSafeWithNumbers";
    public const int WHEELS = 3;

    public TextView? _leftCode;
    public TextView? _centerCode;
    public TextView? _rightCode;
    public LevelDoor? _door;
    public LevelLockedDoorHandler? _lockedDoorHandler;
    public int _leftCodeSolution;
    public int _centerCodeSolution;
    public int _rightCodeSolution;
    public SceneObject? _pressButton;
    public string _codeButtonSound = string.Empty;

    private bool _isSecretSolved;

    public bool IsSecretSolved => _isSecretSolved;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || CodeWheel.TappedObject(e) is not { } tapped)
        {
            return;
        }

        // The button is tested before the wheels, and a hit on one of its children counts as a hit
        // on it.
        if (_pressButton.IsAlive() && (tapped == _pressButton || tapped.Transform.IsChildOf(_pressButton.Transform)))
        {
            if (_door.IsAlive())
            {
                _door.OnPointerClick(e);
            }

            // A tap on the button ends here even without a living door, so it cannot also step a
            // wheel.
            return;
        }

        // Sound and check follow only when Advance reports that the wheel took the step.
        if (CodeWheel.TappedWheel(tapped, _leftCode, _centerCode, _rightCode) is { } wheel && CodeWheel.Advance(wheel))
        {
            ToggleStep.PlaySound(null, _codeButtonSound, 1f);
            Check(openWhenSolved: true);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntArrayPD { values = [Digit(_leftCode), Digit(_centerCode), Digit(_rightCode)] }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A record that does not hold exactly three digits is ignored as a whole, leaving the
        // wheels as the scene set them.
        if (!PDUtils.TryGetData<IntArrayPD>(allData, out var record, true, PD_KEY) || record?.values is not { Length: WHEELS } digits)
        {
            return;
        }

        SetDigit(_leftCode, digits[0]);
        SetDigit(_centerCode, digits[1]);
        SetDigit(_rightCode, digits[2]);
        Check(openWhenSolved: false);
    }

    private void Check(bool openWhenSolved)
    {
        // With the solution 3, 1, 4, the wheels 3, 1, 3 keep the door locked. Turning a wheel away
        // from a solved code locks it again, as the flag is recomputed and not latched.
        _isSecretSolved = CodeWheel.Shows(_leftCode, _leftCodeSolution) && CodeWheel.Shows(_centerCode, _centerCodeSolution) && CodeWheel.Shows(_rightCode, _rightCodeSolution);
        if (_lockedDoorHandler.IsAlive())
        {
            _lockedDoorHandler.SetLockState(!_isSecretSolved);
        }

        if (_isSecretSolved && openWhenSolved && _door.IsAlive())
        {
            _door.ForceOpen();
        }
    }

    /// <summary>
    /// A missing wheel, or one whose text is not a whole number, is saved as 0.
    /// </summary>
    private static int Digit(TextView? wheel) =>
        wheel.IsAlive() && int.TryParse(wheel.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static void SetDigit(TextView? wheel, int digit)
    {
        if (wheel.IsAlive())
        {
            wheel.Text = digit.ToString(CultureInfo.InvariantCulture);
        }
    }
}
