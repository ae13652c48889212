using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Runs the tweens of one engine after the frame step and its routines, before the late step.
/// Records are pooled and never freed while one may still be on the call stack: a finished or
/// cancelled record is only marked dead, and dead records go back to the pool when the active
/// list is compacted (after each pass, or when creating finds the pool empty and nothing runs).
/// </summary>
internal sealed partial class TweenRunner
{
    private const double TIME_EPSILON = 1e-6;

    // A tiny duration looping forever must not spin a frame: whole turns past this are skipped.
    private const int MAX_TURNS_PER_UPDATE = 64;

    // Creating compacts early only when this many dead entries (or a quarter of the list) can be reclaimed.
    private const int COMPACT_MIN_REMOVABLE = 64;

    private const int BEZIER_LENGTH_SAMPLES = 16;

    // Process-wide, so an id kept from an earlier engine never names a tween of a later one.
    private static int s_lastId;

    private readonly List<TweenRecord> _active = new();
    private readonly Stack<TweenRecord> _pool = new();
    private readonly Dictionary<int, TweenRecord> _byId = new();
    private readonly Dictionary<EngineObject, TweenRecord> _ownerHeads = new(ReferenceEqualityComparer.Instance);
    private readonly EngineClock _clock;

    // Entries of _active the next compaction drops: dead records and records moved into a chain.
    private int _removable;

    // Above 0 while records may be on the call stack (a pass, callbacks, an owner walk): no compaction then.
    private int _busyDepth;

    public TweenRunner(GameEngine engine)
    {
        Engine = engine;
        _clock = engine.Clock;
        engine.Hooks.Register(FramePhase.AfterUpdate, 0, Update);
    }

    public GameEngine Engine { get; }

    /// <summary>Live tweens, delayed calls and chains, chain steps included.</summary>
    public int Count => _byId.Count;

    /// <summary>Objects that own live tweens; finished and destroyed owners leave the index.</summary>
    public int OwnerCount => _ownerHeads.Count;

    public static bool IsLive(TweenRecord? record, int id) => record is not null && record.IsAlive && record.Id == id;

    public bool Exists(int id) => _byId.ContainsKey(id);

    public bool IsRunning(int id) => _byId.TryGetValue(id, out var record) && IsRecordRunning(record);

    public bool Cancel(int id, bool callComplete)
    {
        if (!_byId.TryGetValue(id, out var record))
        {
            return false;
        }

        if (callComplete)
        {
            Complete(record);
        }
        else
        {
            Kill(record);
        }

        return true;
    }

    /// <summary>Cancels every tween, delayed call and chain of <paramref name="owner"/>, oldest first; returns how many.</summary>
    public int Cancel(EngineObject? owner, bool callComplete)
    {
        if (owner is null || !_ownerHeads.Remove(owner, out var head))
        {
            return 0;
        }

        // Detach the whole list first: tweens that completions create for this owner start a new one.
        var tail = head;
        for (var r = head; r is not null; r = r.OwnerNext)
        {
            r.OwnerLinked = false;
            tail = r;
        }

        var count = 0;
        _busyDepth++;
        try
        {
            for (var r = tail; r is not null; r = r.OwnerPrevious)
            {
                if (!r.IsAlive)
                {
                    continue;
                }

                count++;
                if (callComplete)
                {
                    Complete(r);
                }
                else
                {
                    Kill(r);
                }
            }
        }
        finally
        {
            _busyDepth--;
        }

        return count;
    }

    public void SetPaused(int id, bool paused)
    {
        if (_byId.TryGetValue(id, out var record))
        {
            record.IsPaused = paused;
        }
    }

    public void SetPaused(EngineObject? owner, bool paused)
    {
        if (owner is null || !_ownerHeads.TryGetValue(owner, out var head))
        {
            return;
        }

        for (var r = head; r is not null; r = r.OwnerNext)
        {
            r.IsPaused = paused;
        }
    }

    public void Clear()
    {
        _busyDepth++;
        try
        {
            foreach (var record in _active)
            {
                Kill(record);
            }
        }
        finally
        {
            _busyDepth--;
        }

        if (_busyDepth == 0)
        {
            Compact();
        }
    }

    public void EnsureCapacity(int capacity)
    {
        if (capacity < 0)
        {
            Log.Error($"Tweens.EnsureCapacity: negative capacity[{capacity}]");
            return;
        }

        _active.EnsureCapacity(capacity);
        _byId.EnsureCapacity(capacity);
        _ownerHeads.EnsureCapacity(capacity);
        for (var i = _pool.Count + _byId.Count; i < capacity; i++)
        {
            _pool.Push(new TweenRecord { Runner = this, IsPooled = true });
        }
    }

    private static bool IsRecordRunning(TweenRecord record) =>
        record.IsAlive && !record.IsPaused && !record.AwaitingChain && (record.Parent is null || IsRecordRunning(record.Parent));

    private static bool IsFinite(Vector4 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);

    internal static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private static string Describe(Vector4 v, TweenValueKind kind) => kind switch
    {
        TweenValueKind.Float => v.X.ToString(System.Globalization.CultureInfo.InvariantCulture),
        TweenValueKind.Vector2 => new Vector2(v.X, v.Y).ToString(),
        TweenValueKind.Vector3 => Xyz(v).ToString(),
        _ => v.ToString(),
    };

    private static bool IsOwnerAlive(TweenRecord record) => record.Owner is null || record.Owner.IsAlive();

    private TweenRecord Allocate(TweenProperty property, TweenValueKind kind, EngineObject? owner, float duration)
    {
        if (_pool.Count == 0 && _busyDepth == 0 && _removable >= Math.Max(COMPACT_MIN_REMOVABLE, _active.Count / 4))
        {
            Compact();
        }

        var record = _pool.Count > 0 ? _pool.Pop() : new TweenRecord();
        record.IsPooled = false;
        record.Runner = this;
        record.Id = ++s_lastId;
        record.IsAlive = true;
        record.Property = property;
        record.ValueKind = kind;
        record.Owner = owner;
        record.Duration = duration;
        _active.Add(record);
        _byId.Add(record.Id, record);
        LinkOwner(record);
        return record;
    }

    private void LinkOwner(TweenRecord record)
    {
        if (record.Owner is null)
        {
            return;
        }

        ref var head = ref CollectionsMarshal.GetValueRefOrAddDefault(_ownerHeads, record.Owner, out _);
        record.OwnerNext = head;
        if (head is not null)
        {
            head.OwnerPrevious = record;
        }

        head = record;
        record.OwnerLinked = true;
    }

    private void UnlinkOwner(TweenRecord record)
    {
        var previous = record.OwnerPrevious;
        var next = record.OwnerNext;
        if (previous is not null)
        {
            previous.OwnerNext = next;
        }
        else if (next is not null)
        {
            _ownerHeads[record.Owner!] = next;
        }
        else
        {
            _ownerHeads.Remove(record.Owner!);
        }

        if (next is not null)
        {
            next.OwnerPrevious = previous;
        }

        record.OwnerPrevious = null;
        record.OwnerNext = null;
        record.OwnerLinked = false;
    }

    /// <summary>Marks a record dead without calling anything; its pending chain steps die with it.</summary>
    private void Kill(TweenRecord record)
    {
        if (!record.IsAlive)
        {
            return;
        }

        record.IsAlive = false;
        _byId.Remove(record.Id);
        if (record.OwnerLinked)
        {
            UnlinkOwner(record);
        }

        if (record.Parent is null)
        {
            _removable++;
        }

        if (record.Steps is { } steps)
        {
            for (var i = record.StepIndex; i < steps.Count; i++)
            {
                if (steps[i].Tween is { } step && step.Id == steps[i].TweenId)
                {
                    Kill(step);
                }
            }
        }
    }

    /// <summary>Kills the record, then runs its completion; nothing touches the record after that.</summary>
    private void Complete(TweenRecord record)
    {
        var call = record.CallAction;
        var done = record.DoneAction;
        var owner = record.Owner;
        Kill(record);
        Invoke(call, owner);
        Invoke(done, owner);
    }

    private void Invoke(Action? action, EngineObject? context)
    {
        if (action is null)
        {
            return;
        }

        _busyDepth++;
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, context);
        }
        finally
        {
            _busyDepth--;
        }
    }

    // After any callback: false when the record died, and a record whose owner died is killed silently.
    private bool StillRunning(TweenRecord record, int id)
    {
        if (!IsLive(record, id))
        {
            return false;
        }

        if (IsOwnerAlive(record))
        {
            return true;
        }

        Kill(record);
        return false;
    }

    private void Update()
    {
        var scaled = _clock.DeltaTime;
        var unscaled = _clock.UnscaledDeltaTime;
        _busyDepth++;
        try
        {
            // Tweens created during the pass are appended after count and start next frame.
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var record = _active[i];
                if (!record.IsAlive || record.Parent is not null)
                {
                    continue;
                }

                // Before the pause test, so a paused tween of a destroyed object does not linger.
                if (!IsOwnerAlive(record))
                {
                    Kill(record);
                    continue;
                }

                if (!record.IsPaused)
                {
                    Advance(record, record.Unscaled ? unscaled : scaled, out _);
                }
            }
        }
        finally
        {
            _busyDepth--;
        }

        if (_busyDepth == 0 && _removable > 0)
        {
            Compact();
        }
    }

    /// <summary>True when the record finished or died in this call; <paramref name="leftover"/> is the time a finished record did not use.</summary>
    private bool Advance(TweenRecord record, double deltaTime, out double leftover)
    {
        leftover = 0d;
        var id = record.Id;
        if (!record.Started)
        {
            record.Elapsed += deltaTime;
            if (record.Elapsed < record.Delay - TIME_EPSILON)
            {
                return false;
            }

            deltaTime = Math.Max(0d, record.Elapsed - record.Delay);
            record.Elapsed = 0d;
            if (!Start(record, id))
            {
                return true;
            }
        }

        if (record.Property == TweenProperty.Sequence)
        {
            return AdvanceSequence(record, id, deltaTime, out leftover);
        }

        var pingPong = record.Loop == TweenLoop.PingPong;
        var endRatio = pingPong ? 0f : 1f;
        if (record.Duration <= 0f)
        {
            // Nothing to spread over time: each update runs one whole turn.
            if (!Apply(record, id, endRatio))
            {
                return true;
            }

            leftover = deltaTime;
            return EndTurn(record, id);
        }

        double turnLength = pingPong ? 2f * record.Duration : record.Duration;
        record.Elapsed += deltaTime;
        var turns = 0;
        while (record.Elapsed >= turnLength - TIME_EPSILON)
        {
            var rest = Math.Max(0d, record.Elapsed - turnLength);
            record.Elapsed = rest;
            if (!Apply(record, id, endRatio))
            {
                return true;
            }

            if (EndTurn(record, id))
            {
                leftover = rest;
                return true;
            }

            if (++turns == MAX_TURNS_PER_UPDATE)
            {
                SkipTurns(record, turnLength);
            }
        }

        var ratio = (float)(record.Elapsed / record.Duration);
        return !Apply(record, id, pingPong && ratio > 1f ? 2f - ratio : ratio);
    }

    private static void SkipTurns(TweenRecord record, double turnLength)
    {
        var whole = Math.Floor(record.Elapsed / turnLength);
        if (record.LoopCount >= 0)
        {
            // Leave the last turn to run, so the tween still ends through its completion.
            whole = Math.Min(whole, record.LoopCount - 1 - record.TurnsDone);
        }

        record.TurnsDone += (int)whole;
        record.Elapsed -= whole * turnLength;
    }

    private bool EndTurn(TweenRecord record, int id)
    {
        record.TurnsDone++;
        if (record.LoopCount >= 0 && record.TurnsDone >= record.LoopCount)
        {
            Complete(record);
            return true;
        }

        if (record.DoneEachTurn)
        {
            var owner = record.Owner;
            Invoke(record.CallAction, owner);
            Invoke(record.DoneAction, owner);
        }

        return !StillRunning(record, id);
    }

    private bool AdvanceSequence(TweenRecord sequence, int id, double deltaTime, out double leftover)
    {
        leftover = 0d;
        while (sequence.Steps is { } steps && sequence.StepIndex < steps.Count)
        {
            var step = steps[sequence.StepIndex];
            switch (step.Kind)
            {
                case SequenceStepKind.Wait:
                    sequence.Elapsed += deltaTime;
                    if (sequence.Elapsed < step.Seconds - TIME_EPSILON)
                    {
                        return false;
                    }

                    deltaTime = Math.Max(0d, sequence.Elapsed - step.Seconds);
                    sequence.Elapsed = 0d;
                    break;
                case SequenceStepKind.Do:
                    Invoke(step.Action, sequence.Owner);
                    break;
                default:
                    var tween = step.Tween!;
                    if (IsLive(tween, step.TweenId))
                    {
                        tween.AwaitingChain = false;
                        if (!IsOwnerAlive(tween))
                        {
                            Kill(tween);
                        }
                        else if (tween.IsPaused)
                        {
                            return false;
                        }
                        else if (Advance(tween, deltaTime, out var rest))
                        {
                            deltaTime = rest;
                        }
                        else
                        {
                            return !StillRunning(sequence, id);
                        }
                    }

                    break;
            }

            if (!StillRunning(sequence, id))
            {
                return true;
            }

            sequence.StepIndex++;
        }

        leftover = deltaTime;
        Complete(sequence);
        return true;
    }

    private bool Start(TweenRecord record, int id)
    {
        record.Started = true;
        if (!ReadStart(record))
        {
            Kill(record);
            return false;
        }

        if (record.Speed > 0f)
        {
            record.Duration = Distance(record) / record.Speed;
        }

        Invoke(record.StartedAction, record.Owner);
        return StillRunning(record, id);
    }

    /// <summary>Reads the start value; false (logged) when the getter throws or gives a value that is not finite.</summary>
    private bool ReadStart(TweenRecord record)
    {
        try
        {
            TweenTargets.ReadStart(record);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, record.Owner);
            return false;
        }

        if (IsFinite(record.From))
        {
            return true;
        }

        Log.Error($"Tweens: not a finite start value[{Describe(record.From, record.ValueKind)}]", record.Owner);
        return false;
    }

    private static float Distance(TweenRecord record)
    {
        switch (record.Property)
        {
            case TweenProperty.Spline or TweenProperty.LocalSpline:
                return record.Spline!.Length;
            case TweenProperty.Bezier or TweenProperty.LocalBezier:
                {
                    var length = 0f;
                    var previous = Xyz(record.From);
                    for (var i = 1; i <= BEZIER_LENGTH_SAMPLES; i++)
                    {
                        var point = PathMath.CubicBezier(Xyz(record.From), Xyz(record.Aux1), Xyz(record.Aux2), Xyz(record.To), (float)i / BEZIER_LENGTH_SAMPLES);
                        length += Vector3.Distance(previous, point);
                        previous = point;
                    }

                    return length;
                }

            default:
                return Vector4.Distance(record.From, record.To);
        }
    }

    /// <summary>
    /// Sets the value at <paramref name="ratio"/> of the way (0 start, 1 end) and reports it. An exception from
    /// the setter or a step callback is logged and ends the tween, so a broken tween logs once, not every frame.
    /// </summary>
    private bool Apply(TweenRecord record, int id, float ratio)
    {
        if (record.ValueKind == TweenValueKind.None)
        {
            return true;
        }

        var eased = record.Curve is { } curve ? curve.Evaluate(ratio) : EaseFunctions.Evaluate(record.Ease, ratio);
        var value = record.Property switch
        {
            TweenProperty.Bezier or TweenProperty.LocalBezier =>
                new Vector4(PathMath.CubicBezier(Xyz(record.From), Xyz(record.Aux1), Xyz(record.Aux2), Xyz(record.To), eased), 0f),
            TweenProperty.Spline or TweenProperty.LocalSpline => new Vector4(record.Spline!.PointAtRatio(eased), 0f),
            _ => record.From + (record.To - record.From) * eased,
        };

        try
        {
            TweenTargets.Write(record, value);
            ReportStep(record, value, ratio);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, record.Owner);
            Kill(record);
            return false;
        }

        return StillRunning(record, id);
    }

    private static void ReportStep(TweenRecord record, Vector4 value, float ratio)
    {
        if (record.Step is null && record.StepWithRatio is null)
        {
            return;
        }

        switch (record.ValueKind)
        {
            case TweenValueKind.Float:
                (record.Step as Action<float>)?.Invoke(value.X);
                (record.StepWithRatio as Action<float, float>)?.Invoke(value.X, ratio);
                break;
            case TweenValueKind.Vector2:
                {
                    var v = new Vector2(value.X, value.Y);
                    (record.Step as Action<Vector2>)?.Invoke(v);
                    (record.StepWithRatio as Action<Vector2, float>)?.Invoke(v, ratio);
                    break;
                }

            case TweenValueKind.Vector3:
                {
                    var v = Xyz(value);
                    (record.Step as Action<Vector3>)?.Invoke(v);
                    (record.StepWithRatio as Action<Vector3, float>)?.Invoke(v, ratio);
                    break;
                }

            case TweenValueKind.Color:
                {
                    var c = new Color(value.X, value.Y, value.Z, value.W);
                    (record.Step as Action<Color>)?.Invoke(c);
                    (record.StepWithRatio as Action<Color, float>)?.Invoke(c, ratio);
                    break;
                }
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var record = _active[read];

            // A chain releases its own steps; a step its chain released earlier in this loop is skipped too.
            if (record.IsPooled || record.Parent is not null)
            {
                continue;
            }

            if (!record.IsAlive)
            {
                Release(record);
                continue;
            }

            _active[write++] = record;
        }

        _active.RemoveRange(write, _active.Count - write);
        _removable = 0;
    }

    private void Release(TweenRecord record)
    {
        if (record.Steps is { } steps)
        {
            foreach (var step in steps)
            {
                if (step.Tween is { IsPooled: false } tween)
                {
                    Release(tween);
                }
            }
        }

        record.Reset();
        record.IsPooled = true;
        _pool.Push(record);
    }
}
