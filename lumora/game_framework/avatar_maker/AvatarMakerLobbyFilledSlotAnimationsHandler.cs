/*
 * Runs animation steps one after another in a single routine. PlayAnimations replaces the running
 * routine with Play, which drives PlayOne for each step and calls the step's completion once its
 * time has passed. Timing is computed from animation durations, not from events of the skeleton.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Skeletal;

namespace Trov.AvatarMaker;

/// <summary>Plays a sequence of animations on a skeleton's first track, each with its repetitions, timed actions and completion.</summary>
public sealed class AvatarMakerLobbyFilledSlotAnimationsHandler : Component
{
    public const int ANIMATION_TRACK = 0;

    public RigPlayer? _skeletonAnimation;

    private Routine? _currentAnimationCoroutine;

    public bool IsPlaying => _currentAnimationCoroutine is not null;

    public void PlayAnimations(params AnimationsSetParams[] animations)
    {
        // Stopping the old sequence drops its remaining timed actions and completions.
        _currentAnimationCoroutine?.Stop();
        _currentAnimationCoroutine = StartRoutine(Play(animations));
    }

    /// <summary>
    /// Leaves the routine alone, so IsPlaying tells nothing about a loop started here; an unknown
    /// name is ignored.
    /// </summary>
    public void LoopAnimation(string name)
    {
        if (Tracks() is { } tracks && tracks.Data.HasAnimation(name))
        {
            tracks.Play(ANIMATION_TRACK, name, true);
        }
    }

    protected override void OnCreate() => _skeletonAnimation ??= GetComponent<RigPlayer>();

    private RigTracks? Tracks() => _skeletonAnimation?.Tracks;

    private IEnumerator Play(AnimationsSetParams[] animations)
    {
        foreach (var step in animations)
        {
            var routine = PlayOne(step);
            // Steps the inner enumerator by hand and passes on its waits, so the completion runs
            // right after the step's last wait.
            while (routine.MoveNext())
            {
                yield return routine.Current;
            }

            step.OnCompleteAction?.Invoke();
        }

        _currentAnimationCoroutine = null;
    }

    private IEnumerator PlayOne(AnimationsSetParams step)
    {
        // If the animation is missing the length stays 0, but the timed actions and the completion
        // still run.
        var length = 0f;
        if (Tracks() is { } tracks && tracks.Data.TryGetAnimation(step.AnimationName, out var animation))
        {
            tracks.Play(ANIMATION_TRACK, animation, false);
            length = animation.Duration;
            // Starts at 1 because Play has already given the first run; 3 repetitions of 2 seconds
            // queue two more and make a length of 6.
            for (var i = 1; i < step.Repetitions; i++)
            {
                tracks.Queue(ANIMATION_TRACK, animation, false, 0f);
                length += animation.Duration;
            }
        }

        var total = 0f;
        // Each duration counts from the previous action, not from the start: 1 and 2 fire at
        // seconds 1 and 3. An overrun is logged and the action still runs.
        foreach (var (seconds, action) in step.ActionsAfterDurations ?? [])
        {
            total += seconds;
            if (total > length)
            {
                Log.Error($"totalDurations > animationDuration for animation: {step.AnimationName}");
            }

            yield return new WaitSeconds(seconds);
            action();
        }

        // Waits out the rest, 3 seconds for a length of 6 and a total of 3; the clamp keeps an
        // overrun from giving a negative wait.
        yield return new WaitSeconds(MathF.Max(0f, length - total));
    }
}
