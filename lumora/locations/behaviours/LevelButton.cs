using System.Collections;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A push button of a place: a tap switches it on or off (or presses it for a moment), shows the matching picture,
/// clicks and fires the events the scene wires to it. A locked button only shakes. After the level has loaded it fires
/// its state once more, so what it drives takes that state on every visit.
/// </summary>
public class LevelButton : Component, IPointerClickReceiver, IPointerDownReceiver, IPointerUpReceiver, ILevelMakerDisabledWhileInEditMode
{
    public const string SHAKE_SOUND = "Button_Shake";
    public const float DEFAULT_PRESS_DURATION = 0.3f;

    public readonly SceneEvent _onClickEvent = new();
    public readonly SceneEvent _onPressEvent = new();
    public readonly SceneEvent _onPointerDownEvent = new();
    public readonly SceneEvent _onPointerUpEvent = new();
    public readonly SceneEvent _onTurnOffEvent = new();
    public readonly SceneEvent _onTurnOnEvent = new();

    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public Sprite? _disabledSprite;
    public string _soundName = string.Empty;
    public bool _shouldBeLocked;
    public bool _isShakeOnClickTry;
    public bool _isPressedForDuration;
    public float _pressDuration = DEFAULT_PRESS_DURATION;
    public bool _ignorePostInit;

    protected bool _isUnlockedInternal;
    protected bool _isPressed;

    private const string PRESS_ROUTINE = "Press";

    private bool _isEnabled = true;
    private bool _isShaking;
    private int _tweenId;

    public SpriteView? SpriteRenderer => _spriteRenderer;

    public bool IsPressed => _isPressed;

    public bool IsLocked => _shouldBeLocked && !_isUnlockedInternal;

    public bool IsShaking => _isShaking;

    /// <summary>Always true: the lock is read from the button's own state, not from here.</summary>
    public bool IsUnlocked() => true;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            OnClick();
        }
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (!IsLocked && _isEnabled)
        {
            _onPointerUpEvent.Invoke();
        }
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (IsLocked)
        {
            if (_isShakeOnClickTry)
            {
                Shake();
            }

            return;
        }

        if (!_isEnabled)
        {
            return;
        }

        _onPointerDownEvent.Invoke();
        if (_onPressEvent.Count > 0)
        {
            StartRoutine(Press(), PRESS_ROUTINE);
        }
    }

    public virtual void SetEnabled(bool isEnabled) => Enabled = isEnabled;

    /// <summary>The tap itself, also for other components pressing the button without a finger.</summary>
    public void OnClick()
    {
        if (IsLocked)
        {
            if (_isShakeOnClickTry)
            {
                Shake();
            }

            return;
        }

        if (!_isEnabled)
        {
            return;
        }

        _onClickEvent.Invoke();
        if (_isPressedForDuration)
        {
            _isPressed = true;
            _isEnabled = false;
            UpdateButtonDisplay();
            TrovUtils.TryCancelTween(SceneObject, ref _tweenId, false, false);
            _tweenId = Tweens.Call(this, _pressDuration, EndPress).Id;
        }
        else
        {
            ToggleOnOff();
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f);
        }
    }

    public void SetOn()
    {
        _isPressed = true;
        _onTurnOnEvent.Invoke();
        UpdateButtonDisplay();
    }

    public void SetOff()
    {
        _isPressed = false;
        _onTurnOffEvent.Invoke();
        UpdateButtonDisplay();
    }

    /// <summary>Shows <paramref name="isPressed"/> without firing anything.</summary>
    public void SetPressedState(bool isPressed)
    {
        _isPressed = isPressed;
        UpdateButtonDisplay();
    }

    public void SetUnlockedState(bool isUnlocked)
    {
        _isUnlockedInternal = isUnlocked;
        UpdateButtonDisplay();
    }

    public void ToggleOnOff()
    {
        _isPressed = !_isPressed;
        (_isPressed ? _onTurnOnEvent : _onTurnOffEvent).Invoke();
        UpdateButtonDisplay();
    }

    public void UpdateButtonDisplay()
    {
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        _spriteRenderer!.Sprite = IsLocked ? _disabledSprite : _isPressed ? _onSprite : _offSprite;
    }

    /// <summary>The locked button's wobble with its sound; a touch while it wobbles does not start another.</summary>
    public void Shake()
    {
        if (_isShaking)
        {
            return;
        }

        _isShaking = true;
        SoundManager.Instance?.Play(SHAKE_SOUND, 1f);
        LevelShakeHandler.ShakeObject(Transform, () => _isShaking = false);
    }

    protected override void OnCreate()
    {
        if (!_ignorePostInit)
        {
            LevelManager.OnPostInitAction += OnLevelPostInit;
        }
    }

    /// <summary>Fires the state again so lamps and machines it drives follow it; the look was set by the restore.</summary>
    protected virtual void OnLevelPostInit() => (_isPressed ? _onTurnOnEvent : _onTurnOffEvent).Invoke();

    protected override void OnDestroy()
    {
        TrovUtils.TryCancelTween(SceneObject, ref _tweenId, false, false);
        StopRoutine(PRESS_ROUTINE);
        if (!_ignorePostInit)
        {
            LevelManager.OnPostInitAction -= OnLevelPostInit;
        }
    }

    private void EndPress()
    {
        _tweenId = 0;
        _isPressed = false;
        _isEnabled = true;
        UpdateButtonDisplay();
        _onTurnOffEvent.Invoke();
    }

    // Fires once a fixed step while the button stays on. It checks again after each wait, so a button turned off
    // meanwhile gets no press after it went off.
    private IEnumerator Press()
    {
        while (_isPressed)
        {
            yield return WaitFixedStep.Instance;
            if (_isPressed)
            {
                _onPressEvent.Invoke();
            }
        }
    }
}
