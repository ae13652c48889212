using System.Collections;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;
using Trov;

namespace Game.Level;

/// <summary>
/// The scenery outside a travelling vehicle's windows. At a stop it shows the current station's pictures; leaving, the
/// station slides out, an endless background scrolls past at a speed that rises and falls, and after the drive time the
/// new station slides in. The background is a tiled picture whose tiles shift by the scrolled amount, which looks as a
/// scrolled texture does.
/// </summary>
public class MovingBG : Component
{
    public const float TRANSITION_DISTANCE = 113f;

    /// <summary>Drawn tiled, at least one tile wider than the view, so that shifting it by up to a tile never shows a gap.</summary>
    public SpriteView? _bgSpriteRenderer;
    public SpriteView?[] _stationSpriteRenderers = [];
    public Sprite?[] _movingSprites = [];
    public Sprite2DArray?[] _stationsSprites = [];
    public float _mainSpeed = 0.45f;
    public float _transitionTime = 5f;
    public float _driveTime = 15f;
    public GameSoundPlayer? _soundPlayer;
    public string _arrivesSoundName = "School_Bus_Arrives";
    public string _departureSoundName = "School_Bus_Departure";
    public bool _isBackwards;

    private int _tweenID;
    private int _currentBgIndex;
    private float _moveSpeed;
    private bool _isMoving;
    private float _offset;
    private float _bgRestX;

    public event Action? OnTransitionEndStartAction;
    public event Action? OnTransitionEndStopAction;
    public event Action? OnStopMovingAction;

    public int CurrentBgIndex => _currentBgIndex;

    public float MoveSpeed => _moveSpeed;

    public bool IsMoving => _isMoving;

    public bool IsScrolling { get; private set; }

    /// <summary>The scrolled amount, in tiles.</summary>
    public float Offset => _offset;

    public bool MoveToCurrentStation(int stationIndex)
    {
        if (stationIndex == _currentBgIndex)
        {
            return false;
        }

        PlayOnce(_departureSoundName);
        StartMoving();
        SpeedUp();
        _currentBgIndex = stationIndex;
        TransitionMovement(true);
        return true;
    }

    public void StopInStation()
    {
        if (!_isMoving)
        {
            return;
        }

        Tweens.Cancel(SceneObject);
        StopMoving();
        TransitionMovement(false);
    }

    public void SetStation(int index)
    {
        _currentBgIndex = index;
        if (index < 0 || index >= _stationsSprites.Length || _stationsSprites[index] is not { } sprites)
        {
            return;
        }

        for (var k = 0; k < _stationSpriteRenderers.Length && k < sprites.Array.Length; k++)
        {
            if (_stationSpriteRenderers[k].IsAlive())
            {
                _stationSpriteRenderers[k]!.Sprite = sprites.Array[k];
            }
        }
    }

    public void SetMovingBackground(int index)
    {
        if (_bgSpriteRenderer.IsAlive() && index >= 0 && index < _movingSprites.Length)
        {
            _bgSpriteRenderer!.Sprite = _movingSprites[index];
        }
    }

    public void StartMoving()
    {
        _isMoving = true;
        if (!IsScrolling)
        {
            IsScrolling = true;
            StartRoutine(Scroll(), nameof(Scroll));
        }

        Tweens.Call(SceneObject, _driveTime, StopInStation);
    }

    public void SpeedUp()
    {
        Tweens.Cancel(_tweenID);
        _tweenID = Tweens.Value(this, _moveSpeed, 1f, v => _moveSpeed = v, _transitionTime).WithEase(Ease.Linear).Id;
    }

    public void StopMoving()
    {
        _isMoving = false;
        PlayOnce(_arrivesSoundName);
        Tweens.Cancel(_tweenID);
        _tweenID = Tweens.Value(this, _moveSpeed, 0f, v => _moveSpeed = v, _transitionTime).WithEase(Ease.Linear).OnDone(() =>
        {
            if (_isMoving)
            {
                return;
            }

            IsScrolling = false;
            StopRoutine(nameof(Scroll));
            OnStopMovingAction?.Invoke();
        }).Id;
    }

    public void TransitionMovement(bool isStart)
    {
        var s = _isBackwards ? -1f : 1f;
        if (isStart)
        {
            SetMovingBackground(_currentBgIndex);
            Tweens.MoveLocalX(Transform, s * -TRANSITION_DISTANCE, _transitionTime).WithEase(Ease.InQuint).OnDone(() => OnTransitionEndStartAction?.Invoke());
            return;
        }

        SetStation(_currentBgIndex);
        Transform.LocalPosition = Transform.LocalPosition with { X = s * TRANSITION_DISTANCE, Z = 0f };
        Tweens.MoveLocalX(Transform, 0f, _transitionTime).WithEase(Ease.OutQuint).OnDone(() => OnTransitionEndStopAction?.Invoke());
    }

    public float MoveBGSpeed() => Time.DeltaTime * _moveSpeed * _mainSpeed;

    protected override void OnCreate()
    {
        if (_bgSpriteRenderer.IsAlive())
        {
            _bgRestX = _bgSpriteRenderer!.Transform.LocalPosition.X;
        }
    }

    protected override void OnDestroy()
    {
        Tweens.Cancel(_tweenID);
        Tweens.Cancel(SceneObject);
    }

    private IEnumerator Scroll()
    {
        while (true)
        {
            _offset += _isBackwards ? -MoveBGSpeed() : MoveBGSpeed();
            ApplyOffset();
            yield return null;
        }
    }

    // The background does not move with the station scenery: it stays where it stands in the window and only its tiles shift.
    private void ApplyOffset()
    {
        if (!_bgSpriteRenderer.IsAlive() || _bgSpriteRenderer!.Sprite is not { } sprite)
        {
            return;
        }

        var tile = sprite.WorldSize.X;
        var shift = (_offset % 1f + 1f) % 1f * tile;
        var local = _bgSpriteRenderer.Transform.LocalPosition;
        _bgSpriteRenderer.Transform.LocalPosition = local with { X = _bgRestX - shift };
    }

    private void PlayOnce(string name)
    {
        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(name))
        {
            _soundPlayer!.Play(name, loop: false, 1f);
        }
    }
}
