/*
 * Carries items along a straight line and feeds them to a kill area. OnStart hooks the drop area's
 * events and the level's post-init; a drop, or an item already lying there at post-init, goes
 * through OnItemEndDrop to MoveItem, whose tween ends in OnReachedEnd. A pick-up cancels the ride
 * instead. Both ways out call StopIfEmpty, which judges by the area's child count, not by the item
 * list.
 */
using Engine;
using Engine.Skeletal;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>
/// A straight belt into a machine: what is let go on its area is carried to the belt's end and thrown into the
/// machine's kill area there. The belt's animation and sound run only while something rides.
/// </summary>
public sealed class LevelEndKillConveyorDropAreaHandler : Component
{
    public LevelDropArea? _dropArea;
    /// <summary>
    /// A world X: MoveItem puts it into the item's world position and keeps the Y and Z it was
    /// dropped at.
    /// </summary>
    public float _endXPosition;
    public LevelKillArea? _endKillArea;
    public RigPlayer? _skeletonAnimation;
    public GameSoundPlayer? _soundPlayer;
    public float _speed = 1.8f;
    public string _ConveyorMovmentSoundName = string.Empty;

    private List<LevelItem>? _itemsOnConveryor;
    private bool _subscribed;

    public IReadOnlyList<LevelItem> ItemsOnConveyor => _itemsOnConveryor ?? [];

    private void OnItemEndDrop(LevelItem item)
    {
        _itemsOnConveryor?.Add(item);
        MoveItem(item);
    }

    private void OnItemPickUp(LevelItem item)
    {
        _itemsOnConveryor?.Remove(item);
        // Without this the tween would go on pulling the picked-up item towards the belt's end.
        Tweens.Cancel(item.SceneObject);
        StopIfEmpty();
    }

    private void MoveItem(LevelItem item)
    {
        var target = item.Transform.Position with { X = _endXPosition };
        // The target alone sets the direction, so the speed's sign is dropped and zero becomes a
        // tiny positive value. At 1.8, a path of 3.6 units takes 2 seconds.
        Tweens.Move(item.Transform, target, 1f).AtSpeed(MathF.Max(MathF.Abs(_speed), 0.0001f)).OnDone(() => OnReachedEnd(item));
        if (_skeletonAnimation?.Tracks is { } tracks)
        {
            // With no current animation the check yields null, which is not false, so the belt
            // starts then too; one already moving is not restarted.
            if (tracks.CurrentAnimationName(0)?.Contains("Idle", StringComparison.Ordinal) != false)
            {
                tracks.Play(0, LevelRoundConveyorDropAreaHandler.MOVING_ANIMATION, true);
            }

            // StopIfEmpty freezes the belt by its speed and leaves the track in place, so the
            // speed must be restored here.
            if (_skeletonAnimation.Speed == 0f)
            {
                _skeletonAnimation.Speed = 1f;
            }
        }

        if (_soundPlayer.IsAlive() && !_soundPlayer!.IsPlaying() && !string.IsNullOrEmpty(_ConveyorMovmentSoundName))
        {
            _soundPlayer.Play(_ConveyorMovmentSoundName, true, 1f);
        }
    }

    private void OnReachedEnd(LevelItem item)
    {
        _itemsOnConveryor?.Remove(item);
        if (item.IsAlive() && _endKillArea.IsAlive())
        {
            _endKillArea!.KillItem(item, true);
        }
        else if (!_endKillArea.IsAlive())
        {
            Log.Error("LevelEndKillConveyorDropAreaHandler: no kill area at the belt's end", this);
        }

        StopIfEmpty();
    }

    private void StopIfEmpty()
    {
        if (!_dropArea.IsAlive() || _dropArea!.Transform.ChildCount > 0)
        {
            return;
        }

        if (_skeletonAnimation.IsAlive())
        {
            _skeletonAnimation!.Speed = 0f;
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    private void OnLevelPostInit()
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        var items = _dropArea!.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true);
        // Only direct children get a ride; an item nested in another moves along with its parent.
        foreach (var item in items.Where(i => i.Transform.Parent == _dropArea.Transform))
        {
            OnItemEndDrop(item);
        }

        if (items.Count == 0)
        {
            _skeletonAnimation?.Tracks?.Play(0, LevelRoundConveyorDropAreaHandler.IDLE_STATIC_ANIMATION, true);
            _soundPlayer?.Stop();
        }
    }

    // Before the first frame, so the belt's references are all set by then.
    protected override void OnStart()
    {
        _itemsOnConveryor = new List<LevelItem>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemEndDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        // Destroyed before OnStart ran, the handler has hooked nothing.
        if (!_subscribed)
        {
            return;
        }

        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }
}
