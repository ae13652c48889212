using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Storage;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.Multiplayer;

namespace Trov.FTUE;

/// <summary>
/// A first-time hint on a UI button: once the button has been on screen unpressed for <see cref="FTUETime"/> seconds,
/// counted over every visit, it wiggles and may get a spotlight over the rest of the screen. Once pressed, the hint is
/// done for good. A click on the button's own object marks it pressed; buttons whose clicks land elsewhere call
/// <see cref="SetPressed"/> themselves. A spotlight never traps a child: a press anywhere else ends the hint too, and
/// it is held back while friends play together, where one player's hint would stop everyone's game.
/// </summary>
public sealed class FTUEUIButton : Component, IPointerClickReceiver
{
    public const string BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX = "FTUEUIButtonPress_";
    public const string TIMER_PLAYER_PREFS_KEY_PREFIX = "FTUEUITimer_";
    public const string ROOT_IS_NOT_A_CANVAS = "Root is not a Canvas!";
    public const float WIGGLE_ANGLE = 15f;
    public const float WIGGLE_IN_SECONDS = 0.15f;
    public const float WIGGLE_SWING_SECONDS = 0.3f;
    public const float WIGGLE_OUT_SECONDS = 0.5f;
    public const float SPOTLIGHT_OUT_SECONDS = 0.1f;
    public const float DEFAULT_MIN_SPOTLIGHT_RADIUS = 0.2f;

    /// <summary>Seconds the finger must have been off the screen before a due hint shows: it never dims a game being played.</summary>
    public const float IDLE_SECONDS_BEFORE_HINT = 3f;

    /// <summary>The hint's identifier, part of its preference keys; stored with the scene.</summary>
    public string? ftueGuid;

    /// <summary>An extra condition that must hold before the hint may start; the time still counts while it does not.</summary>
    public Func<bool>? TrySpecificTimerConditionAction;

    [Saved]
    private float _ftueTime;

    [Saved]
    private bool _useWiggle = true;

    [Saved]
    private bool _useSpotlight;

    [Saved]
    private float _minSpotlightRadius = DEFAULT_MIN_SPOTLIGHT_RADIUS;

    private float _timer;
    private bool _didLoadTimer;
    private int _wiggleTweenID;
    private bool _isTimerRunning;
    private Routine? _timerRoutine;
    private FTUESpotlight? _currentSpotlight;
    private UiRaycaster? _sceneGraphicRaycaster;
    private UiCanvas? _addedCanvas;
    private UiRaycaster? _addedRaycaster;

    public float FTUETime => _ftueTime;

    /// <summary>Seconds the button has been on screen unpressed, over all visits.</summary>
    public float Timer => _timer;

    public bool IsTimerRunning => _isTimerRunning;

    /// <summary>The hint has started: wiggling and, with a spotlight, singled out.</summary>
    public bool IsShowing { get; private set; }

    public FTUESpotlight? CurrentSpotlight => _currentSpotlight.IsAlive() ? _currentSpotlight : null;

    public string GetTimerKey() => TIMER_PLAYER_PREFS_KEY_PREFIX + ftueGuid;

    public string GetIsPressedKey() => BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX + ftueGuid;

    public bool IsPressed() => Preferences.GetInt(GetIsPressedKey()) == 1;

    public void SetFTUEGuid(string? guid) => ftueGuid = guid;

    public void SetFTUETime(float seconds) => _ftueTime = seconds;

    public void SetUseWiggle(bool useWiggle) => _useWiggle = useWiggle;

    public void SetUseSpotlight(bool useSpotlight) => _useSpotlight = useSpotlight;

    public void SetMinSpotlightRadius(float radius) => _minSpotlightRadius = radius;

    /// <summary>Stores 0 as the time waited; the time counted in this visit stays.</summary>
    public void ResetTimer() => Preferences.SetFloat(GetTimerKey(), 0f);

    public void StartTimer()
    {
        if (_isTimerRunning)
        {
            return;
        }

        _isTimerRunning = true;
        _timerRoutine = StartRoutine(WaitForHintTime());
    }

    public void StopTimer()
    {
        if (!_isTimerRunning)
        {
            return;
        }

        _timerRoutine?.Stop();
        _timerRoutine = null;
        _isTimerRunning = false;
    }

    /// <summary>The hint is done for good: stored as pressed, stopped, and the scene clickable as before.</summary>
    public void SetPressed()
    {
        Preferences.SetInt(GetIsPressedKey(), 1);
        Preferences.Save();
        StopTimer();
        IsShowing = false;
        if (_useWiggle)
        {
            WiggleOff();
        }

        if (_useSpotlight && _currentSpotlight.IsAlive())
        {
            _currentSpotlight.AnimateOut(true, SPOTLIGHT_OUT_SECONDS);
            _currentSpotlight = null;
            GiveClicksBack();
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!string.IsNullOrEmpty(ftueGuid) && !IsPressed())
        {
            SetPressed();
        }
    }

    /// <summary>A press off the button while the spotlight shows ends the hint; a press on it is left to the button's own click.</summary>
    protected override void OnUpdate()
    {
        if (IsShowing && _currentSpotlight.IsAlive() && Input.PointerDown && !IsOnButton(Input.PointerPosition))
        {
            SetPressed();
        }
    }

    protected override void OnStart()
    {
        _sceneGraphicRaycaster = Transform.Root.SceneObject.GetComponent<UiRaycaster>();
        if (_sceneGraphicRaycaster is null)
        {
            TrovUtils.LogErrorWithInfo(ROOT_IS_NOT_A_CANVAS, this);
            return;
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (string.IsNullOrEmpty(ftueGuid))
        {
            TrovUtils.LogErrorWithInfo($"FTUEUIButton: hint on [{Name}] has no guid; it never shows", this);
            return;
        }

        if (IsPressed())
        {
            Objects.Destroy(this);
            return;
        }

        _timer = Preferences.GetFloat(GetTimerKey(), 0f);
        _didLoadTimer = true;
        StartTimer();
    }

    protected override void OnDestroy()
    {
        if (_didLoadTimer && !IsPressed())
        {
            Preferences.SetFloat(GetTimerKey(), _timer);
        }

        // A spotlight left behind would keep the whole screen dark and unclickable.
        if (_currentSpotlight.IsAlive())
        {
            Objects.Destroy(_currentSpotlight.SceneObject);
            GiveClicksBack();
        }
    }

    private IEnumerator WaitForHintTime()
    {
        // Only a finger that played holds a due hint back; one that never touched the screen does not.
        var idle = IDLE_SECONDS_BEFORE_HINT;
        while (true)
        {
            _timer += Time.DeltaTime;
            idle = Input.PointerHeld || Input.PointerDown ? 0f : idle + Time.DeltaTime;
            if (!MPManager.IsMultiplayerGame && idle >= IDLE_SECONDS_BEFORE_HINT && (TrySpecificTimerConditionAction is null || TrySpecificTimerConditionAction()) && _timer >= _ftueTime)
            {
                _isTimerRunning = false;
                _timerRoutine = null;
                StartHint();
                yield break;
            }

            yield return null;
        }
    }

    private void StartHint()
    {
        IsShowing = true;
        if (_useWiggle)
        {
            WiggleOn();
        }

        if (_useSpotlight)
        {
            ShowSpotlight();
        }
    }

    private void ShowSpotlight()
    {
        var root = Transform.Root;
        var template = Utils.LoadFromResources<IObjectTemplate>(FTUESpotlight.TEMPLATE_PATH);
        var spotlightObject = template is null ? null : Objects.Instantiate(template, root);
        var spotlight = spotlightObject?.GetComponentInChildren<FTUESpotlight>();
        if (spotlight is null)
        {
            TrovUtils.LogErrorWithInfo($"FTUEUIButton: template[{FTUESpotlight.TEMPLATE_PATH}] gave no spotlight", this);
            if (spotlightObject.IsAlive())
            {
                Objects.Destroy(spotlightObject);
            }

            return;
        }

        // Another hint's spotlight may be showing: then this one has gone and the button just wiggles.
        if (!spotlight.TryAnimateIn(Center(), _minSpotlightRadius, null))
        {
            return;
        }

        _currentSpotlight = spotlight;
        _sceneGraphicRaycaster!.Enabled = false;
        if (GetComponent<UiCanvas>() is null)
        {
            _addedCanvas = SceneObject.AddComponent<UiCanvas>();
        }

        if (GetComponent<UiRaycaster>() is null)
        {
            _addedRaycaster = SceneObject.AddComponent<UiRaycaster>();
        }
    }

    private void GiveClicksBack()
    {
        if (_sceneGraphicRaycaster.IsAlive())
        {
            _sceneGraphicRaycaster.Enabled = true;
        }

        if (_addedRaycaster.IsAlive())
        {
            Objects.Destroy(_addedRaycaster);
        }

        if (_addedCanvas.IsAlive())
        {
            Objects.Destroy(_addedCanvas);
        }

        _addedRaycaster = null;
        _addedCanvas = null;
    }

    private void WiggleOn()
    {
        Tweens.Cancel(_wiggleTweenID);
        _wiggleTweenID = Tweens.RotateZ(Transform, WIGGLE_ANGLE, WIGGLE_IN_SECONDS).WithEase(Ease.InOutSine).OnDone(() =>
            _wiggleTweenID = Tweens.RotateZ(Transform, -WIGGLE_ANGLE, WIGGLE_SWING_SECONDS).WithEase(Ease.InOutSine).Repeat(-1, TweenLoop.PingPong).Id).Id;
    }

    private void WiggleOff()
    {
        if (_wiggleTweenID == 0)
        {
            return;
        }

        Tweens.Cancel(_wiggleTweenID);
        _wiggleTweenID = 0;
        Tweens.RotateZ(Transform, 0f, WIGGLE_OUT_SECONDS);
    }

    private bool IsOnButton(Vector2 screen)
    {
        var camera = Transform.Root.SceneObject.GetComponent<UiCanvas>()?.EventCamera;
        return GetComponent<UiRect>()?.ContainsScreenPoint(screen, camera) == true;
    }

    // The rectangle's middle: buttons are often pivoted at a corner.
    private Vector2 Center()
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return new Vector2(Transform.Position.X, Transform.Position.Y);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }
}
