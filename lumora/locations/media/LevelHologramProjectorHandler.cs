/*
 * Runs a picture countdown as a routine and sets off a celebration animation on the characters in
 * LevelCharacter.List near its end. A tap starts the routine or, while _isCounting is set, stops
 * it through StopCountdown. Fades run as tweens beside the routine, so stopping has to end both.
 * ResetCountdown brings back the idle look after a stop, a normal end or a failed start.
 */
using System.Collections;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Trov;
using Trov.Avatars;

namespace Game.Level;

/// <summary>
/// The hologram toy: a tap lights it and counts down in pictures, after which everybody in the place celebrates. A
/// second tap during the count stops it at once.
/// </summary>
public class LevelHologramProjectorHandler : Component, IPointerClickReceiver
{
    public const string CELEBRATING_ANIMATION_NAME = "CA/Celebrating/Celebrating_";
    public const float STEP_SHOW_SECONDS = 0.4f;
    public const float STEP_FADE_SECONDS = 0.6f;
    public const float CELEBRATION_WAIT_SECONDS = 0.5f;
    public const float MAX_CELEBRATION_DELAY = 0.3f;
    public const float END_SECONDS = 1.5f;

    public SpriteView? _countdownSpriteRenderer;
    public SpriteView? _projectorSpriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public Sprite?[] _countdownSprites = [];
    public string _countSoundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    private bool _isCounting;
    private Routine? _countdownCoroutine;
    private int _TweenID;

    public bool IsCounting => _isCounting;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        if (_isCounting)
        {
            StopCountdown();
            return;
        }

        // Set before the routine starts: with too few pictures Countdown resets the flag, and
        // setting it afterwards could leave it stuck on.
        _isCounting = true;
        SetProjectorSprite(_onSprite);
        _countdownCoroutine = StartRoutine(Countdown());
    }

    public void StopCountdown()
    {
        // The routine is stopped before the tween is cancelled, so it cannot start another fade in
        // between.
        StopRoutine(_countdownCoroutine);
        _countdownCoroutine = null;
        TrovUtils.TryCancelTween(SceneObject, ref _TweenID, false, false);
        ResetCountdown();
        _isCounting = false;
    }

    public void ResetCountdown()
    {
        if (_countdownSpriteRenderer.IsAlive())
        {
            _countdownSpriteRenderer!.Enabled = false;
        }

        SetProjectorSprite(_offSprite);
        // Puts the first picture back at full alpha, undoing whatever a fade left, though the view
        // stays hidden.
        ShowPicture(0);
        _isCounting = false;
    }

    public void SetSpriteAlpha(float value)
    {
        if (_countdownSpriteRenderer.IsAlive())
        {
            _countdownSpriteRenderer!.Color = new Color(1f, 1f, 1f, value);
        }
    }

    protected override void OnCreate() => ResetCountdown();

    protected override void OnDisable()
    {
        if (_isCounting)
        {
            StopCountdown();
        }
    }

    private IEnumerator Countdown()
    {
        var n = _countdownSprites.Length;
        // The last two pictures are shown by index n - 2 and n - 1, so fewer than two would leave
        // nothing valid to show there.
        if (n < 2)
        {
            Log.Error($"The hologram needs two countdown pictures or more, it has {n}", this);
            ResetCountdown();
            yield break;
        }

        _soundPlayer?.Play(_countSoundName, false, 1f);
        if (_countdownSpriteRenderer.IsAlive())
        {
            _countdownSpriteRenderer!.Enabled = true;
        }

        // The last two pictures are held back for the celebration. With 5 pictures, 0 to 2 take 1
        // second each (0.4 shown, 0.6 fading), then after 0.5 seconds the characters start and
        // pictures 3 and 4 follow. With 2 pictures the loop does not run.
        for (var i = 0; i <= n - 3; i++)
        {
            ShowPicture(i);
            yield return new WaitSeconds(STEP_SHOW_SECONDS);
            yield return Fade(STEP_FADE_SECONDS);
        }

        yield return new WaitSeconds(CELEBRATION_WAIT_SECONDS);
        foreach (var character in LevelCharacter.List.ToList())
        {
            _TweenID = Tweens.Call(SceneObject, EngineRandom.Range(0f, MAX_CELEBRATION_DELAY), () =>
            {
                // The call comes up to 0.3 seconds later, and the character may be gone by then.
                if (character.IsAlive())
                {
                    character.Animator?.SetAnimation(CELEBRATING_ANIMATION_NAME + TrovUtils.GetRandomNumberInRange(1, 6), false, 0);
                }
            }).Id;
        }

        ShowPicture(n - 2);
        yield return new WaitSeconds(0.2f);
        yield return Fade(0.5f);
        ShowPicture(n - 1);
        yield return new WaitSeconds(0.3f);
        yield return Fade(0.5f);
        yield return new WaitSeconds(END_SECONDS);
        _countdownCoroutine = null;
        ResetCountdown();
    }

    private IEnumerator Fade(float seconds)
    {
        // The tween changes the alpha while the routine waits the same time; its id is kept so
        // that StopCountdown can cancel it. ShowPicture makes the next picture opaque again.
        _TweenID = Tweens.Value(this, 1f, 0f, SetSpriteAlpha, seconds).Id;
        yield return new WaitSeconds(seconds);
    }

    private void ShowPicture(int index)
    {
        // The range check also covers an empty picture list, for which ResetCountdown still asks
        // for picture 0.
        if (!_countdownSpriteRenderer.IsAlive() || index < 0 || index >= _countdownSprites.Length)
        {
            return;
        }

        _countdownSpriteRenderer!.Sprite = _countdownSprites[index];
        SetSpriteAlpha(1f);
    }

    private void SetProjectorSprite(Sprite? sprite)
    {
        if (_projectorSpriteRenderer.IsAlive() && sprite is not null)
        {
            _projectorSpriteRenderer!.Sprite = sprite;
        }
    }
}
