using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A boat that sails to and fro between two points of the sea for ever, facing its way; a tap turns it round with its horn.</summary>
public class MovingBoat : Component, IPointerClickReceiver
{
    public float _targetXPositionLeft;
    public float _targetXPositionRight;
    public float _movementSpeed = 1f;
    public bool _isMovingRight;
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    private int _tweenId;

    public bool IsMovingRight => _isMovingRight;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        TrovUtils.TryCancelTween(SceneObject, ref _tweenId, false, false);
        _isMovingRight = !_isMovingRight;
        Move();
        if (string.IsNullOrEmpty(_soundName))
        {
            return;
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_soundName, loop: false, volume: 1f);
        }
        else
        {
            SoundManager.Instance?.Play(_soundName, 1f);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        TrovUtils.TryCancelTween(SceneObject, ref _tweenId, false, false);
    }

    private void OnLevelPostInit() => Move();

    private void Move()
    {
        var target = _isMovingRight ? _targetXPositionRight : _targetXPositionLeft;
        // A flat z scale would leave the boat without an inverse for its taps; z stays 1.
        Transform.LocalScale = new Vector3(_isMovingRight ? 1f : -1f, 1f, 1f);
        var position = Transform.Position;

        // A speed of 0 or less would never arrive; the boat then stays where it is.
        if (_movementSpeed <= 0f)
        {
            return;
        }

        var seconds = MathF.Abs(target - position.X) / _movementSpeed;
        _tweenId = Tweens.Move(Transform, position with { X = target }, seconds).WithEase(Ease.Linear).OnDone(() =>
        {
            _tweenId = 0;
            _isMovingRight = !_isMovingRight;
            Move();
        }).Id;
    }
}
