/*
 * Runs one grab as a chain of tweens, each starting the next when it ends: LowerClaw goes down,
 * Catch picks an item and rises, TravelToChute moves sideways and Release opens. _movement holds
 * the current link and marks the claw as busy, so LowerClaw ignores calls until Release clears it.
 * _heldItem travels along the chain and is emptied by a slip or by Release, whichever comes first.
 * _lateSlip is a timer that runs beside the trip to the chute.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;

namespace Game.Level.Arcade.ClawMachine;

/// <summary>
/// The claw: the side buttons move it in small steps and the push button sends it down; it closes, lifts the nearest
/// thing within reach, carries it to the chute and opens. On the way the toy may slip back inside.
/// </summary>
public sealed class LevelClawMachineClaw : Component
{
    public const float STEP = 0.1f;
    public const float BOTTOM_Y = 3.55f;
    /// <summary>
    /// A threshold for the draw, not the odds of slipping: a value above it slips, so 0.7 loses the
    /// toy and 0.65 keeps it.
    /// </summary>
    public const float SLIP_CHANCE = 0.65f;
    public const float LATE_SLIP_DISTANCE = 2f;
    public const int HELD_ORDER = 1;
    public const string RIGHT_LOOP = "Claw_Machine_Right_Loop";
    public const string LEFT_LOOP = "Claw_Machine_Left_Loop";
    public const string DOWN_SOUND = "Claw_Machine_Down";
    public const string GRAB_SOUND = "Claw_Machine_Grab";
    public const string UP_SOUND = "Claw_Machine_Up";
    public const string RELEASE_SOUND = "Claw_Machine_Release";
    public const string WIN_SOUND = "Claw_Machine_Award_Win";
    public const string CLOSE_ANIMATION = "Close";
    public const string OPEN_ANIMATION = "Open";

    public float _minX;
    public float _maxX;
    public float _speed = 1f;
    public LevelClawMachine? _levelClawMachine;
    public LevelDropArea? _toySpawnArea;
    public LevelDropArea? _toyDropArea;
    public float _catchDistance = 0.6f;
    public RigPlayer? _skeletonAnimation;
    public SpriteView? _prongs;
    public Sprite? _openSprite;
    public Sprite? _closedSprite;
    public GameSoundPlayer? _soundPlayer;
    public bool _dropOnMin;

    /// <summary>Where the grab's chances come from; the engine's random unless a test scripts them.</summary>
    internal Func<float> _randomValue = static () => EngineRandom.Value;

    private Tween _movement;
    private Tween _lateSlip;
    private LevelItem? _heldItem;

    /// <summary>The running down, up or across tween; 0 while the claw is idle.</summary>
    public int MovementTweenID => _movement.Exists ? _movement.Id : 0;

    public LevelItem? HeldItem => _heldItem;

    /// <summary>A slip of the held toy is scheduled on the way to the chute.</summary>
    public bool IsLateSlipPending => _lateSlip.Exists;

    /// <summary>
    /// Any direction but 1 means left. A step that would reach or pass a limit is refused whole,
    /// not shortened: with _maxX at 1 and the claw at 0.95, a step of 0.1 clamps to 1 and the claw
    /// stays at 0.95.
    /// </summary>
    public void MoveClaw(int direction)
    {
        var step = (direction == 1 ? STEP : -STEP) * _speed;
        var x = Transform.LocalPosition.X;
        var target = Math.Clamp(x + step, _minX, _maxX);
        if (target <= _minX || target >= _maxX)
        {
            return;
        }

        Transform.LocalPosition = Transform.LocalPosition with { X = x + step };
        // The loop starts only when nothing is playing, so repeated steps do not restart it from
        // its beginning.
        if (_soundPlayer.IsAlive() && !_soundPlayer!.IsPlaying())
        {
            _soundPlayer.Play(direction == 1 ? RIGHT_LOOP : LEFT_LOOP, loop: true);
        }
    }

    public void StopMovement()
    {
        StopSound();
        _movement.Cancel();
    }

    public void StopSound()
    {
        if (_soundPlayer.IsAlive())
        {
            Tweens.Call(this, 0.1f, () => _soundPlayer?.Stop());
        }
    }

    public void LowerClaw()
    {
        if (_movement.Exists)
        {
            return;
        }

        StopMovement();
        // Taken before the descent, since Catch needs the starting height to bring the claw back
        // up.
        var topY = Transform.LocalPosition.Y;
        SoundManager.Instance?.Play(DOWN_SOUND);
        _movement = Tweens.MoveLocalY(Transform, BOTTOM_Y, 1f).OnDone(() =>
        {
            Animate(CLOSE_ANIMATION, _closedSprite);
            SoundManager.Instance?.Play(GRAB_SOUND);
            // The half-second wait takes over _movement, so the claw still counts as busy while it
            // closes.
            _movement = Tweens.Call(this, 0.5f, () => Catch(topY));
        });
    }

    /// <summary>The closest thing inside the machine within the claw's reach; ties keep the earlier one.</summary>
    public LevelItem? GetClosestLevelItemToClaw()
    {
        if (!_toySpawnArea.IsAlive())
        {
            return null;
        }

        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        LevelItem? closest = null;
        var best = _catchDistance;
        foreach (var item in _toySpawnArea!.SceneObject.GetComponentsInChildren<LevelItem>())
        {
            var distance = Vector2.Distance(at, item.Position2D);
            // Strictly less: an item exactly _catchDistance away is out of reach, and best shrinks
            // with each hit so only a nearer item replaces it.
            if (distance < best)
            {
                best = distance;
                closest = item;
            }
        }

        return closest;
    }

    private void Catch(float topY)
    {
        var item = GetClosestLevelItemToClaw();
        // The draw is made only when something is in reach. An item that slips here never becomes
        // _heldItem, and the claw rises empty.
        if (item is not null && _randomValue() > SLIP_CHANCE)
        {
            FallBack(item);
            item = null;
        }

        if (item is not null)
        {
            // A tween still moving the item would pull against the claw, which is about to become
            // its parent.
            Tweens.Cancel(item.SceneObject);
            item.Transform.SetParent(Transform, keepWorldPose: true);
            item.SetSortingOrder(HELD_ORDER);
            _heldItem = item;
        }

        SoundManager.Instance?.Play(UP_SOUND);
        _movement = Tweens.MoveLocalY(Transform, topY, 1f).OnDone(TravelToChute);
    }

    private void TravelToChute()
    {
        // A second draw at the top; an empty claw skips it and still makes the trip to the chute.
        if (_heldItem is not null && _randomValue() > SLIP_CHANCE)
        {
            DropHeld();
        }

        var x = Transform.LocalPosition.X;
        var distance = _dropOnMin ? x - _minX : _maxX - x;
        // This draw is made even with an empty claw, where DropHeld finds nothing to do. Trips of
        // 2 units or less get no late slip.
        if (distance > LATE_SLIP_DISTANCE && _randomValue() > SLIP_CHANCE)
        {
            var r = _randomValue();
            // The trip takes one second per unit. Toward _maxX, a distance of 3 and an r of 0.4
            // give 3 - 1 - 0.1 = 1.9 s, so the toy falls before the claw arrives.
            var delay = _dropOnMin ? r + x + 1f - (_minX * 0.25f) : distance - 1f - (r * 0.25f);
            _lateSlip = Tweens.Call(this, delay, DropHeld);
        }

        _movement = Tweens.MoveLocalX(Transform, _dropOnMin ? _minX : _maxX, Math.Max(0f, distance)).OnDone(Release);
    }

    // At the chute the claw lets go for good: a slip still pending would take the won toy back out of the tray.
    private void Release()
    {
        Animate(OPEN_ANIMATION, _openSprite);
        // Marks the claw as idle, so LowerClaw accepts the next push.
        _movement = default;
        _lateSlip.Cancel();
        SoundManager.Instance?.Play(RELEASE_SOUND);
        var won = _heldItem;
        _heldItem = null;
        if (won.IsAlive() && _toyDropArea.IsAlive())
        {
            won!.Transform.SetParent(null, keepWorldPose: true);
            won.FallOnDropArea(_toyDropArea!, null);
            LevelClawMachine.SetHitShape(won, true);
            SoundManager.Instance?.PlayDelayed(WIN_SOUND, 0.5f);
        }
    }

    private void DropHeld()
    {
        // Emptying _heldItem here is what keeps Release from awarding a toy that has slipped.
        if (_heldItem is { } item)
        {
            _heldItem = null;
            FallBack(item);
        }
    }

    private void FallBack(LevelItem item)
    {
        if (item.IsAlive() && _toySpawnArea.IsAlive())
        {
            item.Transform.SetParent(null, keepWorldPose: true);
            item.FallOnDropArea(_toySpawnArea!, null);
        }
    }

    private void Animate(string animation, Sprite? sprite)
    {
        if (_skeletonAnimation.IsAlive())
        {
            _skeletonAnimation!.Tracks?.Play(0, animation, false);
        }

        if (_prongs.IsAlive() && sprite is not null)
        {
            _prongs!.Sprite = sprite;
        }
    }
}
