using Engine;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A seesaw drawn as a plain plank that turns about its post: it tips hard towards the side with more riders, rocks
/// gently back and forth with a creaking loop while both sides hold as many, and comes back level when empty. Nothing
/// is saved: once the level has restored its beings, the riders found on the seats set it going again.
/// </summary>
public sealed class LevelTweenSeesaw : Component
{
    public List<LevelSitArea> _leftSitAreas = [];
    public List<LevelSitArea> _rightSitAreas = [];
    public SceneObject? _rotateableObject;
    public float _smallChangeMaxLocation = 8f;
    public float _bigChangeMaxLocation = 14f;
    public float _timeForBigChange = 0.4f;
    public float _timeForSmallChange = 1f;
    public string _soundName = SWING_SOUND;
    public GameSoundPlayer? _gameSoundPlayer;

    public const string SWING_SOUND = "Seesaw_Swing_Loop";

    private int _amountOfPeopleOnLeft;
    private int _amountOfPeopleOnRight;
    private int _currentActiveTween = -1;
    private readonly List<(LevelSitArea Area, Action<ILevelCanRest> Begin, Action<ILevelCanRest> PickUp)> _subscriptions = [];

    public int AmountOfPeopleOnLeft => _amountOfPeopleOnLeft;

    public int AmountOfPeopleOnRight => _amountOfPeopleOnRight;

    protected override void OnCreate() => LevelManager.OnPostInitAction += CountSeatedRiders;

    // The lists are filled after the component is added, so the seats are listened to once the scene starts.
    protected override void OnStart()
    {
        Subscribe(_leftSitAreas, left: true);
        Subscribe(_rightSitAreas, left: false);
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= CountSeatedRiders;
        foreach (var (area, begin, pickUp) in _subscriptions)
        {
            if (area.IsAlive())
            {
                area.OnAvatarBeginDropAction -= begin;
                area.OnAvatarPickUpAction -= pickUp;
            }
        }

        _subscriptions.Clear();
    }

    /// <summary>Tips the seesaw to its left end, as a hard tilt.</summary>
    public void MoveHardLeft()
    {
        CancelTween();
        Tilt(_bigChangeMaxLocation);
    }

    // Riders restored onto the seats were seated without landing there, so they are counted as they are found.
    private void CountSeatedRiders()
    {
        _amountOfPeopleOnLeft = _leftSitAreas.Count(a => a.IsAlive() && a.HasRestingAvatar());
        _amountOfPeopleOnRight = _rightSitAreas.Count(a => a.IsAlive() && a.HasRestingAvatar());
        if (_amountOfPeopleOnLeft + _amountOfPeopleOnRight > 0)
        {
            UpdateTilt();
        }
    }

    private void Subscribe(List<LevelSitArea> areas, bool left)
    {
        foreach (var area in areas.Where(a => a.IsAlive()))
        {
            Action<ILevelCanRest> begin = _ => Change(left, 1);
            Action<ILevelCanRest> pickUp = _ => Change(left, -1);
            area.OnAvatarBeginDropAction += begin;
            area.OnAvatarPickUpAction += pickUp;
            _subscriptions.Add((area, begin, pickUp));
        }
    }

    private void Change(bool left, int by)
    {
        if (left)
        {
            _amountOfPeopleOnLeft = Math.Max(0, _amountOfPeopleOnLeft + by);
        }
        else
        {
            _amountOfPeopleOnRight = Math.Max(0, _amountOfPeopleOnRight + by);
        }

        UpdateTilt();
    }

    private void UpdateTilt()
    {
        CancelTween();
        if (_amountOfPeopleOnLeft != _amountOfPeopleOnRight)
        {
            Tilt(_amountOfPeopleOnLeft > _amountOfPeopleOnRight ? _bigChangeMaxLocation : -_bigChangeMaxLocation);
            return;
        }

        if (_amountOfPeopleOnLeft == 0)
        {
            Tilt(0f);
            return;
        }

        Rock();
    }

    private void Tilt(float angle)
    {
        _gameSoundPlayer?.Stop();
        if (_rotateableObject.IsAlive())
        {
            _currentActiveTween = Tweens.RotateZ(_rotateableObject!.Transform, angle, _timeForBigChange).Id;
        }
    }

    // From wherever it leans, first to the nearer far side of the swing, then back and forth between both.
    private void Rock()
    {
        _gameSoundPlayer?.Play(_soundName, true, 1f);
        if (!_rotateableObject.IsAlive())
        {
            return;
        }

        var angle = ((_rotateableObject!.Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        var first = angle < 180f ? -_smallChangeMaxLocation : _smallChangeMaxLocation;
        var plank = _rotateableObject;
        _currentActiveTween = Tweens.RotateZ(plank.Transform, first, _timeForSmallChange).WithEase(Ease.OutExpo).OnDone(() =>
        {
            if (plank.IsAlive())
            {
                _currentActiveTween = Tweens.RotateZ(plank.Transform, -first, _timeForSmallChange).WithEase(Ease.InOutQuad).Repeat(-1, TweenLoop.PingPong).Id;
            }
        }).Id;
    }

    private void CancelTween()
    {
        if (_currentActiveTween >= 0)
        {
            Tweens.Cancel(_currentActiveTween);
            _currentActiveTween = -1;
        }
    }
}
