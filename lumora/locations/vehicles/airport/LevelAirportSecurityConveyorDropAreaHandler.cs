/*
 * Carries items along a belt with one position tween per item, in two stages: to the scanner, then
 * to the end. Dropping an item sorts it into the before-scan or after-scan list by its x and
 * starts its ride. Reaching the scanner sets _isScanning, which pauses rides, and EndScan clears
 * it, resumes them and sends the scanned item on to LeaveBelt. Picking an item up removes it from
 * the lists and cancels its ride. The belt's animation and sound follow these steps and stop once
 * the drop area has no children.
 */
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// The airport's security belt: what is let go on it rides to the x-ray scanner, where the whole belt stops while the
/// beam sweeps over that one thing, then rides on to the tray at the belt's end. A guard sitting at the scanner works
/// at the screen during every scan.
/// </summary>
public class LevelAirportSecurityConveyorDropAreaHandler : Component
{
    public const string MOVING_ANIMATION = "Moving";
    public const string IDLE_STATIC_ANIMATION = "Idle_Static";
    public const string GUARD_ANIMATION_FOLDER = "CA/Computer_Desk/";
    public const string GUARD_IDLE = "CA/Chair_Sitting/Sit_On_Chair_Idle";
    public const float BEAM_TOP = 4.5f;
    public const float BEAM_REST = 0.1f;
    /// <summary>
    /// Keeps the pace above zero: a _speed of 0 gives tweens 0.0001 to work with.
    /// </summary>
    private const float MIN_SPEED = 0.0001f;

    public LevelDropArea? _dropArea;
    public float _xRayStartXPosition;
    public float _endXPosition;
    public LevelDropArea? _endDropArea;
    public SceneObject? _xRay;
    public RigPlayer? _skeletonAnimation;
    public GameSoundPlayer? _soundPlayer;
    /// <summary>
    /// The sign tells which side of the scanner counts as before it; the size sets the pace of
    /// rides and beam.
    /// </summary>
    public float _speed = 1.8f;
    public string _ConveyorMovmentSoundName = string.Empty;
    public string _startScanSoundName = string.Empty;
    public string _scanLoopSoundName = string.Empty;
    public string _endScanSoundName = string.Empty;
    public LevelSitArea? _sitArea;
    public LevelCAHandlerBase? _levelCADropAreaHandlerWithData;
    public string securityGuardShirt = "Shirt_Special/241";

    private readonly List<LevelItem> _itemsOnConveryorBeforeScan = new();
    private readonly List<LevelItem> _itemsOnConveryorAfterScan = new();
    /// <summary>
    /// The id of each item's current ride, paused or running; an entry goes when the ride ends or
    /// is cancelled.
    /// </summary>
    private readonly Dictionary<LevelItem, int> _tweenIDs = new();
    private bool _isScanning;
    private bool _subscribed;

    public IReadOnlyList<LevelItem> ItemsBeforeScan => _itemsOnConveryorBeforeScan;

    public IReadOnlyList<LevelItem> ItemsAfterScan => _itemsOnConveryorAfterScan;

    public bool IsScanning => _isScanning;

    public void OnItemEndDrop(LevelItem levelItem)
    {
        var x = levelItem.Transform.Position.X;
        // With the scanner at x 2 and a speed of 1.8, an item let go at x 1 is still to be
        // scanned, while one at x 2 or beyond skips the scan. With a speed of 0 neither test
        // holds, so the item counts as scanned.
        if ((_speed > 0f && x < _xRayStartXPosition) || (_speed < 0f && x > _xRayStartXPosition))
        {
            _itemsOnConveryorBeforeScan.Add(levelItem);
            MoveItemBeforeScan(levelItem);
            return;
        }

        _itemsOnConveryorAfterScan.Add(levelItem);
        MoveItemAfterScan(levelItem);
    }

    public void OnItemPickUp(LevelItem levelItem)
    {
        // Leaving this list is also how EndScan learns that the item was taken away in the middle
        // of its scan.
        _itemsOnConveryorBeforeScan.Remove(levelItem);
        _itemsOnConveryorAfterScan.Remove(levelItem);
        // A ride left running would keep writing the x of an item that is being dragged.
        CancelTween(levelItem);
        StopIfEmpty();
    }

    public void MoveItemBeforeScan(LevelItem item) => Ride(item, _xRayStartXPosition, () => ReachScanner(item));

    public void MoveItemAfterScan(LevelItem item) => Ride(item, _endXPosition, () => LeaveBelt(item));

    public void ScanItem(LevelItem item)
    {
        _isScanning = true;
        _soundPlayer?.Stop();
        PlayOnce(_startScanSoundName);
        _skeletonAnimation?.Tracks?.Play(0, IDLE_STATIC_ANIMATION, true);
        if (!string.IsNullOrEmpty(_scanLoopSoundName) && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_scanLoopSoundName, true, 1f);
        }

        if (!_xRay.IsAlive())
        {
            EndScan(item);
            return;
        }

        // The beam rises to 4.5 and sinks to 0.1 at the belt's pace, so a faster belt also scans
        // faster. The guard starts working at the turn, and the scan ends when the beam is down.
        Tweens.MoveLocalY(_xRay!.Transform, BEAM_TOP, 1f).AtSpeed(Speed).OnDone(() =>
        {
            GuardWorks();
            Tweens.MoveLocalY(_xRay.Transform, BEAM_REST, 1f).AtSpeed(Speed).OnDone(() => EndScan(item));
        });
    }

    /// <summary>
    /// The direction of a ride comes from its target x, so the sign is dropped here.
    /// </summary>
    private float Speed => MathF.Max(MathF.Abs(_speed), MIN_SPEED);

    private void Ride(LevelItem item, float x, Action done)
    {
        // An item has one ride at a time; two would both write its x.
        CancelTween(item);
        var tween = Tweens.Value(item.SceneObject, () => item.Transform.Position.X, v => item.Transform.Position = item.Transform.Position with { X = v }, x, 1f)
            .AtSpeed(Speed).OnDone(() =>
            {
                // Removed before the callback, which may start the item's next ride and store a
                // new id under the same key.
                _tweenIDs.Remove(item);
                done();
            });
        _tweenIDs[item] = tween.Id;
        // An item let go during a scan gets its ride but holds still until ResumeAll, and the belt
        // is not set moving for it.
        if (_isScanning)
        {
            Tweens.Pause(tween.Id);
            return;
        }

        StartMoving();
    }

    private void StartMoving()
    {
        // No current animation gives null, which passes as idle. A belt already playing its moving
        // animation is not restarted from the first frame.
        if (_skeletonAnimation?.Tracks is { } tracks && tracks.CurrentAnimationName(0)?.Contains("Idle", StringComparison.Ordinal) != false)
        {
            tracks.Play(0, MOVING_ANIMATION, true);
        }

        // The belt hums only where it also has scan sounds: a quiet belt stays quiet.
        if (_soundPlayer.IsAlive() && !_soundPlayer!.IsPlaying() && !string.IsNullOrEmpty(_startScanSoundName) && !string.IsNullOrEmpty(_ConveyorMovmentSoundName))
        {
            _soundPlayer.Play(_ConveyorMovmentSoundName, true, 1f);
        }
    }

    private void ReachScanner(LevelItem item)
    {
        ScanItem(item);
        // When there is a beam to wait for, the scanned item's finished ride is already out of the
        // map, so this halts the other items until EndScan resumes them.
        foreach (var id in _tweenIDs.Values)
        {
            Tweens.Pause(id);
        }
    }

    private void GuardWorks()
    {
        if (!_sitArea.IsAlive() || !_levelCADropAreaHandlerWithData.IsAlive())
        {
            return;
        }

        // The guard is the first active character under the seat who wears the configured shirt;
        // with nobody matching, the scan goes on without the screen work.
        var guard = _sitArea!.SceneObject.GetComponentsInChildren<LevelCharacter>(includeInactive: false)
            .FirstOrDefault(c => c.ClothingHandler?.CurrentSkins.Values.Contains(securityGuardShirt) == true);
        var configs = _levelCADropAreaHandlerWithData!.GetAnimations();
        if (guard?.Animator is not { } animator || configs.Count == 0)
        {
            return;
        }

        var config = configs[TrovUtils.GetRandomNumberInRange(0, configs.Count)];
        animator.SetAnimation(GUARD_ANIMATION_FOLDER + config.name, false, 0);
        // Queued behind the one-off clip, so the guard returns to sitting once it is over.
        animator.AddAnimation(GUARD_IDLE, true, 0);
    }

    private void EndScan(LevelItem item)
    {
        // Cleared before any ride starts below, because Ride pauses new tweens while it is set.
        _isScanning = false;
        _soundPlayer?.Stop();
        // The removal is also the test: false means the item was picked up during the scan, so it
        // must not be sent on.
        if (!_itemsOnConveryorBeforeScan.Remove(item) || !item.IsAlive())
        {
            // Taken off the belt during its scan: the rest rides on.
            ResumeAll();
            StopIfEmpty();
            return;
        }

        _itemsOnConveryorAfterScan.Add(item);
        ResumeAll();
        MoveItemAfterScan(item);
        PlayOnce(_endScanSoundName);
        if (!string.IsNullOrEmpty(_startScanSoundName) && !string.IsNullOrEmpty(_ConveyorMovmentSoundName) && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_ConveyorMovmentSoundName, true, 1f);
        }
    }

    private void ResumeAll()
    {
        foreach (var id in _tweenIDs.Values)
        {
            Tweens.Resume(id);
        }
    }

    private void LeaveBelt(LevelItem item)
    {
        // Off the list before it is handed to the end area, so the item no longer counts as
        // riding.
        _itemsOnConveryorAfterScan.Remove(item);
        if (item.IsAlive() && _endDropArea.IsAlive())
        {
            item.DropOnDropArea(_endDropArea!, true, null);
        }
        else if (!_endDropArea.IsAlive())
        {
            Log.Error($"{SceneObject.Name}: no drop area at the belt's end", this);
        }

        StopIfEmpty();
    }

    private void CancelTween(LevelItem item)
    {
        // Removes and reads the id in one step, so an item without a ride is simply ignored.
        if (_tweenIDs.Remove(item, out var id))
        {
            Tweens.Cancel(id);
        }
    }

    private void PlayOnce(string name)
    {
        if (!string.IsNullOrEmpty(name) && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(name, false, 1f);
        }
    }

    private void StopIfEmpty()
    {
        // Emptiness is judged by the drop area's children, not by the two lists, so an item that
        // is still parented there keeps the belt running.
        if (!_dropArea.IsAlive() || _dropArea!.Transform.ChildCount > 0)
        {
            return;
        }

        _skeletonAnimation?.Tracks?.Play(0, IDLE_STATIC_ANIMATION, true);
        // During a scan the player may be sounding the scan loop, which EndScan stops itself.
        if (!_isScanning)
        {
            _soundPlayer?.Stop();
        }
    }

    private void OnLevelPostInit()
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        var items = _dropArea!.GetImmediateChildrenItems();
        foreach (var item in items)
        {
            // Items already on the belt are treated as if just dropped, so their place along x
            // decides whether they still get scanned.
            OnItemEndDrop(item);
        }

        if (items.Count == 0)
        {
            _skeletonAnimation?.Tracks?.Play(0, IDLE_STATIC_ANIMATION, true);
            _soundPlayer?.Stop();
        }
    }

    // The level starts in its manager's first step, which may come before this one's.
    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnStart()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemEndDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }

        // Set even without a drop area; it records that OnStart has run, so OnDestroy knows
        // whether there are item handlers to take off.
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        // Added in OnCreate, so it is removed before the check, even if OnStart never ran.
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (!_subscribed)
        {
            return;
        }

        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }

    }
}
