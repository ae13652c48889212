/*
 * Runs the chopping as a chain of tweens: entering a choppable area starts the swing, and each
 * turn of the endless loop calls OnTurn, which advances _loopCounter through PerformCutAction.
 * That count decides between sound, chips and a new item. Leaving the area cancels the tween and
 * resets the count, so an interrupted chop starts over.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Tweening;
using KelmCore;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// An axe: held against a choppable area its blade swings, chips fly at every other turn, and every third blow of chips
/// after the second makes a new item (at most five from one axe stay, the oldest goes first).
/// </summary>
public sealed class LevelAxe : LevelSimpleDragActionItemBase
{
    public const string BEAT_SOUND = "Axe_Beat";
    public const float SWING_DEGREES = 35f;
    public const float SWING_SECONDS = 0.25f;
    public const int START_COUNTER = 2;
    public const int SPAWN_EVERY = 6;
    public const int MAX_SPAWNED = 5;

    public SceneObject? _sprite;
    public ParticleEmitter? _particleSystem;
    public LevelSpawner? _spawner;
    public Transform? _spawnPoint;
    public List<IObjectTemplate> _prefabs = new();

    /// <summary>
    /// Id of the tween now running, first the swing out and then the loop that replaces it, so one
    /// Cancel stops either; 0 means none.
    /// </summary>
    private int _tweenId;
    private int _loopCounter = START_COUNTER;
    /// <summary>
    /// True only while the base handles the end of a drag, so OnTargetExit can tell a release from
    /// moving away.
    /// </summary>
    private bool _isEndDrag;
    private bool _isAnimating;

    public bool IsAnimating => _isAnimating;

    public int LoopCounter => _loopCounter;

    public void Animate(bool isAnimating)
    {
        if (!isAnimating)
        {
            _isAnimating = false;
            if (_tweenId != 0)
            {
                // The blade stays where it is.
                Tweens.Cancel(_tweenId);
                _tweenId = 0;
            }

            _loopCounter = START_COUNTER;
            return;
        }

        if (!_sprite.IsAlive())
        {
            return;
        }

        _isAnimating = true;
        SoundManager.Instance?.Play(BEAT_SOUND);
        var blade = _sprite!.Transform;
        _tweenId = Tweens.RotateZ(blade, SWING_DEGREES, SWING_SECONDS).OnDone(() =>
        {
            // This first burst of chips comes at the end of the swing out and is not counted.
            _particleSystem?.Play();
            _tweenId = Tweens.RotateZ(blade, 0f, SWING_SECONDS).Repeat(-1, TweenLoop.PingPong).DoneEachTurn().OnDone(OnTurn).Id;
        }).Id;
    }

    public void PerformCutAction()
    {
        // From the start value 2, turn one gives 3 and does nothing, turn two gives 4 and throws
        // chips, and turn four gives 6 and also spawns. The next spawn is at 12, six turns later.
        _loopCounter++;
        if (_loopCounter % 2 != 0)
        {
            return;
        }

        _particleSystem?.Play();
        if (_loopCounter % SPAWN_EVERY == 0)
        {
            Spawn();
        }
    }

    public void Spawn()
    {
        if (_prefabs.Count == 0 || !_spawner.IsAlive() || _spawnPoint is null)
        {
            return;
        }

        var template = _prefabs[TrovUtils.GetRandomNumberInRange(0, _prefabs.Count)];
        var at = new Vector2(_spawnPoint.Position.X, _spawnPoint.Position.Y);
        if (_spawner!.TryInstantiate(template, at, null, MAX_SPAWNED, useFifo: true, out var instance) && instance?.GetComponent<LevelItem>() is { } item)
        {
            item.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
        }
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelAxeableArea;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelAxeableArea)
        {
            Animate(true);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target)
    {
        if (target is not LevelAxeableArea)
        {
            return;
        }

        Animate(false);
        // An exit raised by the release skips ForceStand; only leaving the area in mid-drag
        // reaches it.
        if (_isEndDrag)
        {
            _isEndDrag = false;
            return;
        }

        OrientationHandler?.ForceStand(false);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        _isEndDrag = true;
        base.OnEndDragInternal(e);
        // Cleared here too, since a release away from any choppable area may bring no exit to
        // clear it.
        _isEndDrag = false;
    }

    private void OnTurn()
    {
        // Tests the count before PerformCutAction raises it, so the sound falls on the turns
        // between those that throw chips: at 2 it sounds and the count becomes 3, at 3 it is
        // silent and chips follow at 4.
        if (_isAnimating && _loopCounter % 2 == 0)
        {
            SoundManager.Instance?.Play(BEAT_SOUND);
        }

        PerformCutAction();
    }
}
