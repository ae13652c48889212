/*
 * Writes option values into a tween's pooled record and appends steps to a chain's list; nothing
 * is played here. Each option setter first checks the record against the caller's id, because a
 * pooled record may by now serve another tween. Bad arguments are logged against the owner and
 * leave the record as it was. The stored values take effect later, when the frame update starts
 * and advances the record, so options read only at the start must be set before it.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>The options of a live tween (ease, delay, loops, callbacks) and the steps of chains; a stale id changes nothing.</summary>
internal sealed partial class TweenRunner
{
    public static void SetEase(TweenRecord? record, int id, Ease ease)
    {
        if (!IsLive(record, id))
        {
            return;
        }

        if (!Enum.IsDefined(ease))
        {
            Log.Error($"Tween.WithEase: unknown ease[{(int)ease}]", record!.Owner);
            return;
        }

        record!.Ease = ease;
        // Apply prefers Curve over Ease, so a curve left here would hide the new ease.
        record.Curve = null;
    }

    public static void SetCurve(TweenRecord? record, int id, EaseCurve? curve)
    {
        if (!IsLive(record, id))
        {
            return;
        }

        if (curve is null)
        {
            Log.Error("Tween.WithCurve: the curve is null", record!.Owner);
            return;
        }

        record!.Curve = curve;
    }

    public static void SetDelay(TweenRecord? record, int id, float seconds)
    {
        if (!IsLive(record, id))
        {
            return;
        }

        if (!float.IsFinite(seconds))
        {
            Log.Error($"Tween.After: not a finite delay[{seconds}]", record!.Owner);
            return;
        }

        // Advance compares the delay only until the record starts; a negative delay becomes 0.
        record!.Delay = MathF.Max(0f, seconds);
    }

    public static void SetRepeat(TweenRecord? record, int id, int count, TweenLoop loop)
    {
        if (!IsLive(record, id))
        {
            return;
        }

        if (count < -1 || !Enum.IsDefined(loop))
        {
            Log.Error($"Tween.Repeat: invalid count[{count}] or loop[{(int)loop}]", record!.Owner);
            return;
        }

        // Zero repeats or Clamp means a single turn, even with count -1. Otherwise -1 loops
        // without end, since EndTurn completes only when LoopCount is 0 or more; 3 with PingPong
        // gives three there-and-back turns.
        var once = count == 0 || loop == TweenLoop.Clamp;
        record!.Loop = once ? TweenLoop.Clamp : loop;
        record.LoopCount = once ? 1 : count;
    }

    public static void SetSpeed(TweenRecord? record, int id, float unitsPerSecond)
    {
        if (!IsLive(record, id))
        {
            return;
        }

        // The negated comparison also rejects NaN, which a plain "<= 0" test would let through.
        if (!(unitsPerSecond > 0f) || float.IsInfinity(unitsPerSecond))
        {
            Log.Error($"Tween.AtSpeed: the speed must be a positive number, got[{unitsPerSecond}]", record!.Owner);
            return;
        }

        if (record!.ValueKind == TweenValueKind.None)
        {
            Log.Error("Tween.AtSpeed: a delayed call has no distance", record.Owner);
            return;
        }

        // Start replaces Duration with distance divided by speed: 10 units at 5 per second take 2
        // seconds.
        record.Speed = unitsPerSecond;
    }

    public static void SetStarted(TweenRecord? record, int id, Action? action)
    {
        if (IsLive(record, id))
        {
            record!.StartedAction = action;
        }
    }

    public static void SetDone(TweenRecord? record, int id, Action? action)
    {
        if (IsLive(record, id))
        {
            record!.DoneAction = action;
        }
    }

    public static void SetDoneEachTurn(TweenRecord? record, int id)
    {
        if (IsLive(record, id))
        {
            record!.DoneEachTurn = true;
        }
    }

    public static void SetUnscaled(TweenRecord? record, int id)
    {
        if (IsLive(record, id))
        {
            // Update reads this only for records without a parent; a chain step receives its
            // chain's time.
            record!.Unscaled = true;
        }
    }

    public static void SetStep(TweenRecord? record, int id, Delegate? step)
    {
        if (IsLive(record, id))
        {
            // ReportStep casts this to the Action type matching ValueKind, and a delegate of
            // another type is silently not called.
            record!.Step = step;
        }
    }

    public static void SetStepWithRatio(TweenRecord? record, int id, Delegate? step)
    {
        if (IsLive(record, id))
        {
            record!.StepWithRatio = step;
        }
    }

    public void AddTweenStep(TweenRecord sequence, Tween tween)
    {
        var step = tween.Record;
        if (!IsLive(step, tween.Id))
        {
            Log.Error("TweenSequence.Then: the tween is empty, finished or cancelled", sequence.Owner);
            return;
        }

        if (step!.Parent is not null || step.Started || step.Runner != this)
        {
            Log.Error("TweenSequence.Then: the tween has already started or belongs to another chain", sequence.Owner);
            return;
        }

        // With a parent set, Update skips the record and AdvanceSequence drives it instead.
        step.Parent = sequence;
        step.AwaitingChain = true;
        // The step's entry in _active can now be dropped although it is alive. Kill counts only
        // parentless records, so it is not counted twice.
        _removable++;
        (sequence.Steps ??= new List<SequenceStep>()).Add(new SequenceStep(SequenceStepKind.Tween, step, step.Id, 0f, null));
    }

    public static void AddWaitStep(TweenRecord sequence, float seconds)
    {
        if (!float.IsFinite(seconds))
        {
            Log.Error($"TweenSequence.Wait: not a finite time[{seconds}]", sequence.Owner);
            return;
        }

        (sequence.Steps ??= new List<SequenceStep>()).Add(new SequenceStep(SequenceStepKind.Wait, null, 0, MathF.Max(0f, seconds), null));
    }

    public static void AddDoStep(TweenRecord sequence, Action? action)
    {
        if (action is null)
        {
            Log.Error("TweenSequence.Do: the action is null", sequence.Owner);
            return;
        }

        (sequence.Steps ??= new List<SequenceStep>()).Add(new SequenceStep(SequenceStepKind.Do, null, 0, 0f, action));
    }
}
