using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using KelmCore;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// The finish tape of a running track: the first runner across it tears it, on the left, in the middle or on the
/// right after where the runner crosses. It stays torn until the place is opened again.
/// </summary>
public sealed class LevelTrackFieldFinishLine : Component
{
    public const string LEFT_TORN = "left_line";
    public const string CENTER_TORN = "center_line";
    public const string RIGHT_TORN = "right_line";
    public const string FINISH_SOUND = "Finish_Line";
    public const float RIGHT_BELOW = -3f;
    public const float CENTER_BELOW = -0.5f;

    public LevelDragActionArea? _dragActionArea;
    public RigPlayer? _skeletonAnimation;

    /// <summary>A tape drawn as pictures shows the whole one, then the torn one of its side.</summary>
    public SpriteView? _tapeView;
    public Sprite? _leftTornSprite;
    public Sprite? _centerTornSprite;
    public Sprite? _rightTornSprite;

    private bool _isFinishLineTorn;

    public bool IsTorn => _isFinishLineTorn;

    public string? TornAnimation { get; private set; }

    /// <summary>The tape tears for the first runner only: a person put on the track, not one carried over from elsewhere.</summary>
    public void OnItemEnter(LevelItem item)
    {
        if (_isFinishLineTorn || item.GetComponent<LevelRunningAreaItemHandler>() is null)
        {
            return;
        }

        _isFinishLineTorn = true;
        var y = item.Transform.Position.Y;
        if (y < RIGHT_BELOW)
        {
            PlayRightTornAnimation();
        }
        else if (y < CENTER_BELOW)
        {
            PlayCenterTornAnimation();
        }
        else
        {
            PlayLeftTornAnimation();
        }

        SoundManager.Instance?.Play(FINISH_SOUND, 1f);
    }

    public void PlayLeftTornAnimation() => Tear(LEFT_TORN, _leftTornSprite);

    public void PlayCenterTornAnimation() => Tear(CENTER_TORN, _centerTornSprite);

    public void PlayRightTornAnimation() => Tear(RIGHT_TORN, _rightTornSprite);

    protected override void OnCreate()
    {
        if (_dragActionArea is null)
        {
            return;
        }

        _dragActionArea.OnItemEnterAction += OnItemEnter;
        _dragActionArea.SetFilter(static item => item is LevelCharacter);
    }

    protected override void OnDestroy()
    {
        if (_dragActionArea.IsAlive())
        {
            _dragActionArea!.OnItemEnterAction -= OnItemEnter;
        }
    }

    private void Tear(string animation, Sprite? torn)
    {
        TornAnimation = animation;
        if (_skeletonAnimation.IsAlive() && _skeletonAnimation!.Tracks is { } tracks)
        {
            tracks.Play(0, animation, false);
            return;
        }

        if (_tapeView.IsAlive() && torn is not null)
        {
            _tapeView!.Sprite = torn;
        }
    }
}
