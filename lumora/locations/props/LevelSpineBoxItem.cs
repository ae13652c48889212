using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A box with a lid that a tap opens and shuts: its inside takes things only while open, what lies on the lid falls off
/// when it opens, the things inside grow out as it opens and shrink away as it shuts, and the inside hides only once
/// the lid is down.
/// </summary>
public class LevelSpineBoxItem : LevelItem
{
    public const string OPEN_ANIMATION = "open";
    public const string CLOSE_ANIMATION = "close";
    public const float PULSE_SCALE = 1.05f;
    public const float PULSE_SECONDS = 0.05f;
    public const float HIDDEN_SCALE = 0.001f;

    public RigPlayer? _skeletonAnimation;
    public LevelContainerArea? _containerArea;
    public LevelDropArea? _topDropArea;
    public SceneObject? _front;
    public bool _isOpen;

    private int _closeCallId;

    public bool IsOpen => _isOpen;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowInside(_isOpen);
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        _isOpen = !_isOpen;
        var duration = Play(_isOpen ? OPEN_ANIMATION : CLOSE_ANIMATION);
        Tweens.Cancel(_closeCallId);
        if (_isOpen)
        {
            // What lies on the lid falls off before the lid's top goes.
            _topDropArea?.ReleaseAllItems();
            ShowInside(true);
        }
        else
        {
            // A tap that opens it again before the lid is down keeps the inside.
            _closeCallId = Tweens.Call(SceneObject, duration, () =>
            {
                if (!_isOpen)
                {
                    ShowInside(false);
                }
            }).Id;
        }

        if (_containerArea.IsAlive())
        {
            var scale = _isOpen ? Vector3.One : new Vector3(HIDDEN_SCALE);
            foreach (var child in _containerArea!.Transform.Children.ToArray())
            {
                Tweens.Scale(child, scale, duration);
            }
        }

        Tweens.Scale(Transform, Transform.LocalScale * PULSE_SCALE, PULSE_SECONDS).Repeat(2, TweenLoop.PingPong);
    }

    /// <summary>Plays the lid's move and gives its length; a box without it is logged and switches at once.</summary>
    private float Play(string animationName)
    {
        if (!_skeletonAnimation.IsAlive() || _skeletonAnimation!.Data?.HasAnimation(animationName) != true || _skeletonAnimation.Tracks is not { } tracks)
        {
            Log.Error($"{SceneObject.Name}: the box's skeleton has no animation [{animationName}]", SceneObject);
            return 0f;
        }

        return tracks.Play(0, animationName, false).CycleDuration;
    }

    private void ShowInside(bool isOpen)
    {
        _containerArea?.SceneObject.SetActive(isOpen);
        _front?.SetActive(isOpen);
        _topDropArea?.SceneObject.SetActive(!isOpen);
    }
}
