using Engine;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// Hooks that bob gently while their slider rests at its start; moving the slider stops them. Each starts after a
/// random moment so that several hooks never bob in step.
/// </summary>
public class LevelFloatingHooksDaycareHandler : Component
{
    public const float MIN_START_SECONDS = 0.1f;
    public const float MAX_START_SECONDS = 1f;
    public const float BOB_SECONDS = 1.5f;

    public LevelSlider? _levelSlider;
    public float _range = 0.1f;

    private int _tweenID;
    private LevelSlider? _subscribedSlider;
    private float _restLocalY;

    public bool IsFloating => _tweenID != 0 && Tweens.Exists(_tweenID);

    public void StartFloating(SliderDestinationType destination)
    {
        StopFloating(destination);
        if (destination != SliderDestinationType.Min)
        {
            return;
        }

        var delay = TrovUtils.GetRandomNumberInRange(MIN_START_SECONDS, MAX_START_SECONDS);
        _tweenID = Tweens.Call(this, delay, Bob).Id;
    }

    /// <summary>
    /// Ends a pending start and a bobbing under way alike (the bob's id takes the start's place), and hangs the hook
    /// where it rests: a bob stopped half-way would otherwise start the next one higher, and the hooks creep upwards.
    /// </summary>
    public void StopFloating(SliderDestinationType destination)
    {
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _restLocalY };
    }

    protected override void OnCreate()
    {
        _restLocalY = Transform.LocalPosition.Y;
        if (_levelSlider is null)
        {
            return;
        }

        _subscribedSlider = _levelSlider;
        _subscribedSlider.OnSliderEndAnimationAction += StartFloating;
        _subscribedSlider.OnSliderBeginAnimationAction += StopFloating;
        LevelManager.OnPostInitAction += OnPostLevelInit;
    }

    protected override void OnDestroy()
    {
        if (_subscribedSlider is not null)
        {
            _subscribedSlider.OnSliderEndAnimationAction -= StartFloating;
            _subscribedSlider.OnSliderBeginAnimationAction -= StopFloating;
            _subscribedSlider = null;
            LevelManager.OnPostInitAction -= OnPostLevelInit;
        }

        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);
    }

    private void OnPostLevelInit()
    {
        if (_levelSlider.IsAlive() && !_levelSlider!.IsExactlyAtMax())
        {
            StartFloating(SliderDestinationType.Min);
        }
    }

    private void Bob() => _tweenID = Tweens.MoveY(Transform, Transform.Position.Y + _range, BOB_SECONDS).Repeat(-1, TweenLoop.PingPong).Id;
}
