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
internal sealed class TweenRunner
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

    public TweenRecord? CreateTransformTween(string caller, Transform? target, TweenProperty property, TweenValueKind kind, Vector4 to, float duration)
    {
        if (target is null || !target.SceneObject.IsAlive())
        {
            Log.Error($"{caller}: the target is null or destroyed");
            return null;
        }

        if (!IsFinite(to))
        {
            Log.Error($"{caller}: not a finite value[{Describe(to, kind)}]", target.SceneObject);
            return null;
        }

        if (!IsValidDuration(caller, duration, target.SceneObject))
        {
            return null;
        }

        var record = Allocate(property, kind, target.SceneObject, duration);
        record.Transform = target;
        record.To = to;
        return record;
    }

    public TweenRecord? CreateBezier(string caller, Transform? target, bool local, Vector3 control1, Vector3 control2, Vector3 end, float duration)
    {
        if (!IsFinite(new Vector4(control1, 0f)) || !IsFinite(new Vector4(control2, 0f)))
        {
            Log.Error($"{caller}: not a finite control point[{control1}, {control2}]", target?.SceneObject);
            return null;
        }

        var record = CreateTransformTween(caller, target, local ? TweenProperty.LocalBezier : TweenProperty.Bezier, TweenValueKind.Vector3, new Vector4(end, 0f), duration);
        if (record is not null)
        {
            record.Aux1 = new Vector4(control1, 0f);
            record.Aux2 = new Vector4(control2, 0f);
        }

        return record;
    }

    public TweenRecord? CreateSpline(string caller, Transform? target, bool local, ReadOnlySpan<Vector3> points, float duration)
    {
        if (target is null || !target.SceneObject.IsAlive())
        {
            Log.Error($"{caller}: the target is null or destroyed");
            return null;
        }

        if (points.Length < 2)
        {
            Log.Error($"{caller}: a path needs at least 2 points, got[{points.Length}]", target.SceneObject);
            return null;
        }

        foreach (var point in points)
        {
            if (!IsFinite(new Vector4(point, 0f)))
            {
                Log.Error($"{caller}: not a finite point[{point}]", target.SceneObject);
                return null;
            }
        }

        if (!IsValidDuration(caller, duration, target.SceneObject))
        {
            return null;
        }

        var record = Allocate(local ? TweenProperty.LocalSpline : TweenProperty.Spline, TweenValueKind.Vector3, target.SceneObject, duration);
        record.Transform = target;
        record.Spline = new CatmullRomPath(points);
        return record;
    }

    public TweenRecord? CreateCameraTween(string caller, Camera? camera, TweenProperty property, float to, float duration)
    {
        if (!camera.IsAlive())
        {
            Log.Error($"{caller}: the camera is null or destroyed");
            return null;
        }

        if (!float.IsFinite(to) || (property == TweenProperty.CameraSize && to <= 0f))
        {
            Log.Error($"{caller}: invalid value[{to}]", camera);
            return null;
        }

        if (!IsValidDuration(caller, duration, camera))
        {
            return null;
        }

        var record = Allocate(property, TweenValueKind.Float, camera, duration);
        record.Camera = camera;
        record.Transform = camera.Transform;
        record.To = new Vector4(to, 0f, 0f, 0f);
        return record;
    }

    /// <summary>A value handed to <paramref name="setter"/>; it starts at <paramref name="from"/>, or at the getter's value when the tween starts.</summary>
    public TweenRecord? CreateValue(string caller, EngineObject? owner, TweenValueKind kind, Vector4? from, Delegate? getter, Delegate? setter, Vector4 to, float duration)
    {
        if (!IsValidOwner(caller, owner))
        {
            return null;
        }

        if (setter is null || (from is null && getter is null))
        {
            Log.Error($"{caller}: {(setter is null ? "the setter" : "the getter")} is null", owner);
            return null;
        }

        if (!IsFinite(to) || (from is { } start && !IsFinite(start)))
        {
            Log.Error($"{caller}: not a finite value from[{(from is { } f ? Describe(f, kind) : "getter")}] to[{Describe(to, kind)}]", owner);
            return null;
        }

        if (!IsValidDuration(caller, duration, owner))
        {
            return null;
        }

        var record = Allocate(TweenProperty.Custom, kind, owner, duration);
        record.Getter = getter;
        record.Setter = setter;
        record.HasFrom = from is not null;
        record.From = from ?? default;
        record.To = to;
        return record;
    }

    public TweenRecord? CreateAlpha(string caller, EngineObject? owner, Func<Color>? getter, Action<Color>? setter, float to, float duration)
    {
        if (!IsValidOwner(caller, owner))
        {
            return null;
        }

        if (getter is null || setter is null)
        {
            Log.Error($"{caller}: {(getter is null ? "the getter" : "the setter")} is null", owner);
            return null;
        }

        if (!float.IsFinite(to))
        {
            Log.Error($"{caller}: not a finite alpha[{to}]", owner);
            return null;
        }

        if (!IsValidDuration(caller, duration, owner))
        {
            return null;
        }

        var record = Allocate(TweenProperty.Alpha, TweenValueKind.Float, owner, duration);
        record.Getter = getter;
        record.Setter = setter;
        record.To = new Vector4(to, 0f, 0f, 0f);
        return record;
    }

    public TweenRecord? CreateCall(EngineObject? owner, float seconds, Action? action)
    {
        const string CALLER = "Tweens.Call";
        if (!IsValidOwner(CALLER, owner))
        {
            return null;
        }

        if (action is null)
        {
            Log.Error($"{CALLER}: the action is null", owner);
            return null;
        }

        if (!IsValidDuration(CALLER, seconds, owner))
        {
            return null;
        }

        var record = Allocate(TweenProperty.Call, TweenValueKind.None, owner, seconds);
        record.CallAction = action;
        return record;
    }

    public TweenRecord? CreateSequence(EngineObject? owner) =>
        IsValidOwner("Tweens.Chain", owner) ? Allocate(TweenProperty.Sequence, TweenValueKind.None, owner, 0f) : null;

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
            record!.Unscaled = true;
        }
    }

    public static void SetStep(TweenRecord? record, int id, Delegate? step)
    {
        if (IsLive(record, id))
        {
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

        step.Parent = sequence;
        step.AwaitingChain = true;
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

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private static string Describe(Vector4 v, TweenValueKind kind) => kind switch
    {
        TweenValueKind.Float => v.X.ToString(System.Globalization.CultureInfo.InvariantCulture),
        TweenValueKind.Vector2 => new Vector2(v.X, v.Y).ToString(),
        TweenValueKind.Vector3 => Xyz(v).ToString(),
        _ => v.ToString(),
    };

    private static bool IsOwnerAlive(TweenRecord record) => record.Owner is null || record.Owner.IsAlive();

    private static bool IsValidOwner(string caller, EngineObject? owner)
    {
        if (owner is null || owner.IsAlive())
        {
            return true;
        }

        Log.Error($"{caller}: the owner is destroyed", owner);
        return false;
    }

    // Zero and negative durations are fine: such a tween ends on its first update.
    private static bool IsValidDuration(string caller, float duration, EngineObject? context)
    {
        if (float.IsFinite(duration))
        {
            return true;
        }

        Log.Error($"{caller}: not a finite duration[{duration}]", context);
        return false;
    }

    // The shortest turn from one angle to another, in (-180, 180].
    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta <= -180f)
        {
            delta += 360f;
        }

        return delta;
    }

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
        var transform = record.Transform;
        try
        {
            switch (record.Property)
            {
                case TweenProperty.Custom when !record.HasFrom:
                    record.From = ReadGetter(record);
                    break;
                case TweenProperty.Alpha:
                    record.From = new Vector4(((Func<Color>)record.Getter!)().A, 0f, 0f, 0f);
                    break;
                case TweenProperty.Position or TweenProperty.Bezier:
                    record.From = new Vector4(transform!.Position, 0f);
                    break;
                case TweenProperty.LocalPosition or TweenProperty.LocalBezier:
                    record.From = new Vector4(transform!.LocalPosition, 0f);
                    break;
                case TweenProperty.LocalX:
                    record.From.X = transform!.LocalPosition.X;
                    break;
                case TweenProperty.LocalY:
                    record.From.X = transform!.LocalPosition.Y;
                    break;
                case TweenProperty.PositionY:
                    record.From.X = transform!.Position.Y;
                    break;
                case TweenProperty.LocalScale:
                    record.From = new Vector4(transform!.LocalScale, 0f);
                    break;
                case TweenProperty.LocalScaleY:
                    record.From.X = transform!.LocalScale.Y;
                    break;
                case TweenProperty.LocalAngleZ:
                    {
                        var angles = transform!.LocalEulerAngles;
                        record.Aux1 = new Vector4(angles.X, angles.Y, 0f, 0f);
                        record.From.X = angles.Z;
                        record.To.X = angles.Z + (record.IsRelative ? record.To.X : DeltaAngle(angles.Z, record.To.X));
                        break;
                    }

                case TweenProperty.LocalEulerAngles:
                    {
                        var angles = transform!.LocalEulerAngles;
                        record.From = new Vector4(angles, 0f);
                        record.To = new Vector4(
                            angles.X + DeltaAngle(angles.X, record.To.X),
                            angles.Y + DeltaAngle(angles.Y, record.To.Y),
                            angles.Z + DeltaAngle(angles.Z, record.To.Z),
                            0f);
                        break;
                    }

                case TweenProperty.CameraSize:
                    record.From.X = record.Camera!.OrthographicSize;
                    break;
                case TweenProperty.CameraX:
                    record.From.X = transform!.Position.X;
                    break;
            }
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

    private static Vector4 ReadGetter(TweenRecord record)
    {
        switch (record.ValueKind)
        {
            case TweenValueKind.Float:
                return new Vector4(((Func<float>)record.Getter!)(), 0f, 0f, 0f);
            case TweenValueKind.Vector2:
                {
                    var v = ((Func<Vector2>)record.Getter!)();
                    return new Vector4(v.X, v.Y, 0f, 0f);
                }

            case TweenValueKind.Vector3:
                return new Vector4(((Func<Vector3>)record.Getter!)(), 0f);
            default:
                {
                    var c = ((Func<Color>)record.Getter!)();
                    return new Vector4(c.R, c.G, c.B, c.A);
                }
        }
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
            SetValue(record, value);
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

    private static void SetValue(TweenRecord record, Vector4 value)
    {
        var transform = record.Transform;
        switch (record.Property)
        {
            case TweenProperty.Custom:
                SetCustom(record, value);
                break;
            case TweenProperty.Alpha:
                ((Action<Color>)record.Setter!)(((Func<Color>)record.Getter!)().WithAlpha(value.X));
                break;
            case TweenProperty.Position or TweenProperty.Bezier or TweenProperty.Spline:
                transform!.Position = Xyz(value);
                break;
            case TweenProperty.LocalPosition or TweenProperty.LocalBezier or TweenProperty.LocalSpline:
                transform!.LocalPosition = Xyz(value);
                break;
            case TweenProperty.LocalX:
                {
                    var p = transform!.LocalPosition;
                    p.X = value.X;
                    transform.LocalPosition = p;
                    break;
                }

            case TweenProperty.LocalY:
                {
                    var p = transform!.LocalPosition;
                    p.Y = value.X;
                    transform.LocalPosition = p;
                    break;
                }

            case TweenProperty.PositionY:
                {
                    var p = transform!.Position;
                    p.Y = value.X;
                    transform.Position = p;
                    break;
                }

            case TweenProperty.LocalScale:
                transform!.LocalScale = Xyz(value);
                break;
            case TweenProperty.LocalScaleY:
                {
                    var s = transform!.LocalScale;
                    s.Y = value.X;
                    transform.LocalScale = s;
                    break;
                }

            case TweenProperty.LocalAngleZ:
                transform!.LocalEulerAngles = new Vector3(record.Aux1.X, record.Aux1.Y, value.X);
                break;
            case TweenProperty.LocalEulerAngles:
                transform!.LocalEulerAngles = Xyz(value);
                break;
            case TweenProperty.CameraSize:
                record.Camera!.OrthographicSize = value.X;
                break;
            case TweenProperty.CameraX:
                {
                    var p = transform!.Position;
                    p.X = value.X;
                    transform.Position = p;
                    break;
                }
        }
    }

    private static void SetCustom(TweenRecord record, Vector4 value)
    {
        switch (record.ValueKind)
        {
            case TweenValueKind.Float:
                ((Action<float>)record.Setter!)(value.X);
                break;
            case TweenValueKind.Vector2:
                ((Action<Vector2>)record.Setter!)(new Vector2(value.X, value.Y));
                break;
            case TweenValueKind.Vector3:
                ((Action<Vector3>)record.Setter!)(Xyz(value));
                break;
            case TweenValueKind.Color:
                ((Action<Color>)record.Setter!)(new Color(value.X, value.Y, value.Z, value.W));
                break;
        }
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
