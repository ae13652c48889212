/*
 * Collects digits from the key buttons' static events into a row of text lines, with the current
 * index marking the next line to fill. Filling the last line joins the texts into a year, checks
 * it, reports the result and clears the keypad, after which a pass runs the registered calls. Key
 * presses count only while the component is enabled and its object is active.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// A grown-up types a year of birth, one digit a line. A year strictly between the oldest accepted age and the adult
/// age passes and runs the valid-year event; any other shakes the keypad. It starts over after every full entry.
/// </summary>
public sealed class AddressablesParentalGateKeypad : Component
{
    public const int ADULT_AGE = 18;
    public const int OLDEST_AGE = 100;
    public const float SHAKE_AMPLITUDE = 100f;
    public const float SHAKE_SECONDS = 0.15f;
    public const string GATE_EVENT = "Parental_Gate";

    internal List<UiText> _lines = new();
    private int _currentLineIndex;

    /// <summary>The calls a valid year runs, in order.</summary>
    public List<Action> OnDateValidEvent { get; } = new();

    public int CurrentLineIndex => _currentLineIndex;

    /// <summary>
    /// Both ends are excluded: with 2024 as the current year, 1925 to 2005 pass, while 1924 and
    /// 2006 fail.
    /// </summary>
    public static bool IsAdultYear(int year, int currentYear) => year > currentYear - OLDEST_AGE && year < currentYear - ADULT_AGE;

    public void OnKeypadNumberButtonClick(int number)
    {
        if (!IsListening || _currentLineIndex >= _lines.Count)
        {
            return;
        }

        _lines[_currentLineIndex].Text = number.ToString(CultureInfo.InvariantCulture);
        _currentLineIndex++;
        if (_currentLineIndex == _lines.Count)
        {
            OnKeypadNumbersFull();
        }
    }

    public void OnKeypadDeleteButtonClick()
    {
        if (!IsListening || _lines.Count == 0)
        {
            return;
        }

        // The index stands one past the last digit typed, so it steps back before clearing; at 0
        // it stays there and clears a line that holds no digit.
        _currentLineIndex = Math.Max(0, _currentLineIndex - 1);
        _lines[_currentLineIndex].Text = string.Empty;
    }

    public void OnKeypadNumbersFull()
    {
        var text = string.Concat(_lines.Select(l => l.Text));
        // NumberStyles.None accepts digits only, so a sign, a space or empty text does not parse
        // and counts as a failed entry.
        var passed = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var year) && IsAdultYear(year, ParentalGateDate.CurrentYear());
        EventDataFactory.CreateUserInteraction([GATE_EVENT, passed ? "Passed" : "Failed"]);
        ResetKeypad(animateShake: !passed);
        if (passed)
        {
            // Looping over a copy lets a call add or remove entries in the list without breaking
            // the loop.
            foreach (var call in OnDateValidEvent.ToArray())
            {
                call();
            }
        }
    }

    public void ResetKeypad(bool animateShake)
    {
        _currentLineIndex = 0;
        foreach (var line in _lines)
        {
            line.Text = string.Empty;
        }

        if (animateShake)
        {
            var place = Transform.LocalPosition;
            // The path swings right, then left, and ends on the position it started from.
            Span<Vector3> points = [place + new Vector3(SHAKE_AMPLITUDE, 0f, 0f), place - new Vector3(SHAKE_AMPLITUDE, 0f, 0f), place];
            Tweens.MoveLocalSpline(Transform, points, SHAKE_SECONDS);
        }
    }

    protected override void OnCreate()
    {
        // The events are static and outlive this keypad, so OnDestroy has to remove the same
        // handlers or a destroyed keypad would still be called.
        AddressablesParentalGateKeypadNumberButton.OnKeypadNumberButtonClickAction += OnKeypadNumberButtonClick;
        AddressablesParentalGateKeypadDeleteButton.OnKeypadDeleteButtonClickAction += OnKeypadDeleteButtonClick;
    }

    protected override void OnDestroy()
    {
        AddressablesParentalGateKeypadNumberButton.OnKeypadNumberButtonClickAction -= OnKeypadNumberButtonClick;
        AddressablesParentalGateKeypadDeleteButton.OnKeypadDeleteButtonClickAction -= OnKeypadDeleteButtonClick;
    }

    private bool IsListening => Enabled && SceneObject.ActiveInHierarchy;
}
