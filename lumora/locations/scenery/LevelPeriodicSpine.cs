/*
 * Plays a skeleton's listed animations one at a time with an idle between them. Once the level's
 * post-init has run, the rig, the idle name and the list are checked, and only then does an
 * endless routine start. Each round picks an index, plays that animation, queues the idle behind
 * it and waits.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Skeletal;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A skeleton decoration that plays one of its animations every few seconds, in turn or at random (never the same one
/// twice running), and idles between them. Its timing is each device's own.
/// </summary>
public class LevelPeriodicSpine : Component
{
    public bool _isRandom;
    public float _minPeriod = 3f;
    public float _maxPeriod = 6f;
    public RigPlayer? _skeletonAnimation;
    public string _idleAnimationName = string.Empty;
    public string[] _periodicAnimationsNames = [];

    /// <summary>
    /// Starts at 0 and is moved on before the first play, so three names in turn run 1, 2, 0, 1.
    /// </summary>
    private int _currentAnimationIndex;

    public int CurrentAnimationIndex => _currentAnimationIndex;

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        if (_skeletonAnimation?.Tracks is not { } tracks)
        {
            Log.Error("Skeleton Animation is null", this);
            return;
        }

        if (!tracks.Data.HasAnimation(_idleAnimationName))
        {
            Log.Error("Idle Animation is null", this);
            return;
        }

        // An empty list must stop here: the routine takes an index modulo the count, which would
        // divide by zero.
        if (_periodicAnimationsNames.Length == 0)
        {
            return;
        }

        StartRoutine(PlayPeriodically(tracks));
    }

    private IEnumerator PlayPeriodically(RigTracks tracks)
    {
        var random = new Random();
        while (true)
        {
            // Falls between the two periods, 3 to 6 s by default, and counts from the animation's
            // start, not its end.
            var wait = _minPeriod + ((float)random.NextDouble() * (_maxPeriod - _minPeriod));
            var count = _periodicAnimationsNames.Length;
            int next;
            if (_isRandom)
            {
                next = random.Next(0, count);
                // A repeat moves on to the next name: with 3 names and 2 just played, a draw of 2
                // becomes 0. A single name still repeats, as (0 + 1) % 1 is 0.
                if (next == _currentAnimationIndex)
                {
                    next = (next + 1) % count;
                }
            }
            else
            {
                next = (_currentAnimationIndex + 1) % count;
            }

            _currentAnimationIndex = next;
            var name = _periodicAnimationsNames[next];
            // An unknown name costs only its turn: the wait below still runs and the next round
            // picks again.
            if (tracks.Data.HasAnimation(name))
            {
                tracks.Play(0, name, false).Blend = 0f;
                tracks.Queue(0, _idleAnimationName, true, 0f);
            }
            else
            {
                Log.Error($"Animation is null for animationName[{name}]", this);
            }

            yield return new WaitSeconds(wait);
        }
    }
}
