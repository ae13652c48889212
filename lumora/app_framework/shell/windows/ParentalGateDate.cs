/*
 * Takes four keypad digits, reads them as a year and decides whether the gate opens. Init resets
 * the panel and shows it; OnTapNumber fills the labels and, at the fourth digit, locks input and
 * checks the year. A right year scales the panel away and then runs the callbacks, while a wrong
 * one shakes it, clears the digits and unlocks for another try. OnTapClose takes the same scaling
 * path but ends as not passed.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>The date gate: a birth year of four digits on a keypad; an adult's year passes, any other shakes the panel for a retry.</summary>
public sealed class ParentalGateDate : Component
{
    public const int DIGIT_COUNT = 4;
    public const int MAX_AGE = 120;
    public const int MIN_AGE = 18;
    public const float TWEEN_SECONDS = 0.3f;
    public const float SHAKE_DEGREES = -10f;
    public const string BUTTON_CLICK_SOUND = "Library_ButtonClick";

    internal SceneObject? _window;
    internal UiText?[] _dateDigitsTexts = new UiText?[DIGIT_COUNT];
    private Action? _onRightAnswer;
    private Action? _onWrongAnswer;
    /// <summary>
    /// Both the count of digits entered and the index of the next label to fill, from 0 to
    /// DIGIT_COUNT.
    /// </summary>
    private int _currentdigit;
    /// <summary>
    /// The panel's resting scale and rotation, read in OnCreate; Init restores both, and each shake
    /// turns around the rotation and ends on it.
    /// </summary>
    private Vector3 _startScale = Vector3.One;
    private Quaternion _startRotation = Quaternion.Identity;
    private bool _isEnteredLastNumber;
    private string _context = string.Empty;

    /// <summary>Raised whenever the gate closes: true when it was passed.</summary>
    public static event Action<bool>? OnCloseAction;

    /// <summary>True while input is ignored: the fourth digit is in, or the gate is closing.</summary>
    public bool IsInputLocked => _isEnteredLastNumber;

    /// <summary>The digits entered so far, in order.</summary>
    public string EnteredDigits => string.Concat(_dateDigitsTexts.Take(_currentdigit).Select(t => t?.Text ?? string.Empty));

    /// <summary>An adult's birth year: more than 18 and less than 120 years before <paramref name="currentYear"/>, both bounds excluded.</summary>
    public static bool IsAdultYear(int year, int currentYear) => currentYear - MAX_AGE < year && year < currentYear - MIN_AGE;

    public static int CurrentYear() => new DateTime(WallClock.LocalTicks).Year;

    public void Init(Action? onRightAnswer, Action? onWrongAnswer, string context)
    {
        _context = context;
        ParentalGateEvents.Report(ParentalGateOutcome.Opened, ParentalGateType.Date, _context);
        _onRightAnswer = onRightAnswer;
        _onWrongAnswer = onWrongAnswer;
        _isEnteredLastNumber = false;
        if (_window is not null)
        {
            // A shake still running on the window would overwrite the rotation restored below.
            Tweens.Cancel(_window);
            _window.Transform.LocalScale = _startScale;
            _window.Transform.LocalRotation = _startRotation;

            // A gate scaled away last time comes back at its screen's size and place.
            foreach (var fitter in _window.GetComponents<ScreenTypeFitterBase>())
            {
                fitter.ApplyValuesForCurrentScreen();
            }
        }

        ClearDigits();
        SceneObject.SetActive(true);
    }

    public void OnTapNumber(int number)
    {
        // The lock also guards the array: after the fourth digit _currentdigit is 4, one past the
        // last label.
        if (_isEnteredLastNumber || number < 0 || number > 9)
        {
            return;
        }

        WindowSounds.PlayOnChannel(BUTTON_CLICK_SOUND, WindowSounds.DEFAULT_CHANNEL);
        // The label is the only store of the digit, since EnteredDigits reads the texts back.
        if (_dateDigitsTexts[_currentdigit] is { } label)
        {
            label.Text = number.ToString(CultureInfo.InvariantCulture);
        }

        _currentdigit++;
        if (_currentdigit < DIGIT_COUNT)
        {
            return;
        }

        _isEnteredLastNumber = true;
        var entered = int.TryParse(EnteredDigits, NumberStyles.None, CultureInfo.InvariantCulture, out var year);
        // Both bounds are excluded: with a current year of 2000, 1881 to 1981 pass, while 1880 and
        // 1982 fail.
        if (entered && IsAdultYear(year, CurrentYear()))
        {
            // Success is reported and the callback run only after the panel has scaled away. The
            // lock stays on until the next Init.
            ScaleAway(() =>
            {
                ParentalGateEvents.Report(ParentalGateOutcome.Succeeded, ParentalGateType.Date, _context);
                _onRightAnswer?.Invoke();
                SceneObject.SetActive(false);
                OnCloseAction?.Invoke(true);
            });
        }
        else
        {
            // The gate stays open after a wrong year, so neither the wrong-answer callback nor
            // OnCloseAction is run here; closing the gate does that.
            ParentalGateEvents.Report(ParentalGateOutcome.Failed, ParentalGateType.Date, _context);
            WindowManager.Instance?.PlayHideSound();
            Shake();
        }
    }

    public void OnTapUndo()
    {
        if (_isEnteredLastNumber)
        {
            return;
        }

        WindowSounds.PlayOnChannel(BUTTON_CLICK_SOUND, WindowSounds.DEFAULT_CHANNEL);
        if (_currentdigit > 0)
        {
            // Step back first, because the index points at the next empty label: with two digits
            // in, it goes from 2 to 1 and the second label is cleared.
            _currentdigit--;
            if (_dateDigitsTexts[_currentdigit] is { } label)
            {
                label.Text = string.Empty;
            }
        }
    }

    /// <summary>The close button and the back key: a closed gate counts as not passed.</summary>
    public void OnTapClose()
    {
        if (_isEnteredLastNumber)
        {
            return;
        }

        // Locked before the animation starts, so neither a digit nor a second close gets in while
        // the panel scales away.
        _isEnteredLastNumber = true;
        WindowSounds.PlayOnChannel(BUTTON_CLICK_SOUND, WindowSounds.DEFAULT_CHANNEL);
        ScaleAway(() =>
        {
            ParentalGateEvents.Report(ParentalGateOutcome.Closed, ParentalGateType.Date, _context);
            SceneObject.SetActive(false);
            _onWrongAnswer?.Invoke();
            OnCloseAction?.Invoke(false);
        });
    }

    protected override void OnCreate()
    {
        // Comes before the reads below, so the remembered scale includes the one set for this
        // screen.
        FitToScreen();
        if (_window is not null)
        {
            _startScale = _window.Transform.LocalScale;
            _startRotation = _window.Transform.LocalRotation;
        }
    }

    private void FitToScreen()
    {
        // Landscape gates carry their screens' fitters.
        switch (Utils.GetScreenType())
        {
            case ScreenType.PortraitTablet:
                Place(0.6f, new Vector3(-14f, 24f, 0f));
                break;
            case ScreenType.Tall:
                Place(0.9f, new Vector3(0f, -20f, 0f));
                break;
        }
    }

    private void Place(float scale, Vector3 localPosition)
    {
        if (_window is null)
        {
            return;
        }

        _window.Transform.LocalScale = new Vector3(scale, scale, 1f);
        _window.Transform.LocalPosition = localPosition;
    }

    private void ScaleAway(Action onDone)
    {
        if (_window is null)
        {
            // With no panel to animate, the gate must still finish, so the end runs at once.
            onDone();
            return;
        }

        Tweens.Scale(_window.Transform, Vector3.Zero, TWEEN_SECONDS).WithEase(Ease.InBack).OnDone(onDone);
    }

    private void Shake()
    {
        if (_window is null)
        {
            AfterShake();
            return;
        }

        var panel = _window.Transform;
        // The sine makes two full swings while the factor 1 - t shrinks them: at t = 0.125 the
        // angle is -10 * 1 * 0.875 = -8.75 degrees, and at t = 1 it is 0. Multiplying by
        // _startRotation keeps the panel's own tilt.
        Tweens.Value(_window, 0f, 1f, t =>
            {
                // A punch: swings to the angle and back, dying out.
                var angle = SHAKE_DEGREES * MathF.Sin(t * MathF.PI * 4f) * (1f - t);
                panel.LocalRotation = _startRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
            }, TWEEN_SECONDS)
            .WithEase(Ease.Linear)
            .OnDone(AfterShake);
    }

    private void AfterShake()
    {
        if (_window is not null)
        {
            _window.Transform.LocalRotation = _startRotation;
        }

        // Digits go before the lock does, so the next tap starts again at the first label.
        ClearDigits();
        _isEnteredLastNumber = false;
    }

    private void ClearDigits()
    {
        foreach (var label in _dateDigitsTexts)
        {
            if (label is not null)
            {
                label.Text = string.Empty;
            }
        }

        _currentdigit = 0;
    }
}
