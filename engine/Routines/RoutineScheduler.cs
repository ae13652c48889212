/*
 * Drives coroutine-style routines over three wait lists: frame, fixed step and end of frame.
 * Starting a routine steps it at once through Advance; what it yields goes to Suspend, which
 * either pushes a nested enumerator or files the routine in one list through Wait. The Run methods
 * walk a list, take out each routine whose wait is over and advance it again. A routine sits in
 * one list while it waits and in none while it is being stepped, but stays in its owner's
 * RunningRoutines until it ends or is stopped. The static entry points act on the current engine's
 * scheduler.
 */
using System.Collections;
using System.Reflection;

namespace Engine.Routines;

/// <summary>
/// Steps the routines of one engine. A routine runs its first step inside the start call, then resumes on later frames
/// after the frame step, after fixed steps or after drawing, depending on what it yielded.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Slack for rounding when times are compared. WaitSeconds holds a float, so 0.1 widens to
    /// about 0.1000000015, and a wait begun at 0 would miss a clock standing at 0.1 without it.
    /// </summary>
    private const double TIME_EPSILON = 1e-6;

    private readonly WaitList _frameWaiters = new();
    private readonly WaitList _fixedWaiters = new();
    private readonly WaitList _endOfFrameWaiters = new();
    private readonly EngineClock _clock;

    // Made once: a delegate made from the method at every call would be a new object each frame.
    private readonly Func<Routine, bool> _isFrameWaitOver;

    internal RoutineScheduler(EngineClock clock)
    {
        _clock = clock;
        _isFrameWaitOver = IsFrameWaitOver;
    }

    /// <summary>
    /// A routine in the middle of its own step is in no list and so is not counted.
    /// </summary>
    public int RunningCount => _frameWaiters.Items.Count + _fixedWaiters.Items.Count + _endOfFrameWaiters.Items.Count;

    public static Routine Start(Component owner, IEnumerator body, string? name) => GameEngine.Current.Routines.StartOn(owner, body, name);

    public static Routine StartByName(Component owner, string methodName, object? argument)
    {
        var method = FindRoutineMethod(owner.GetType(), methodName, argument);
        if (method is null)
        {
            Log.Error($"StartRoutine: no routine method named[{methodName}] on type[{owner.GetType().FullName}]", owner);
            return GameEngine.Current.Routines.Finished(owner, methodName);
        }

        IEnumerator? body;
        try
        {
            body = (IEnumerator?)method.Invoke(owner, method.GetParameters().Length == 0 ? null : new[] { argument });
        }
        catch (TargetInvocationException ex)
        {
            // Reflection wraps what the method threw, so the inner exception is logged. An
            // iterator method's body does not run during Invoke; its exceptions surface later, in
            // Advance.
            Log.Exception(ex.InnerException ?? ex, owner);
            body = null;
        }

        return body is null ? GameEngine.Current.Routines.Finished(owner, methodName) : Start(owner, body, methodName);
    }

    public static void StopByName(Component owner, string name)
    {
        if (owner.RunningRoutines is null)
        {
            return;
        }

        // Stop removes the routine from RunningRoutines, so the loop needs a copy; changing the
        // list under its own foreach would throw.
        foreach (var r in owner.RunningRoutines.ToArray())
        {
            if (r.Name == name)
            {
                r.Stop();
            }
        }
    }

    public static void StopAll(Component owner)
    {
        if (owner.RunningRoutines is null || owner.RunningRoutines.Count == 0)
        {
            return;
        }

        var routines = GameEngine.Current.Routines;
        foreach (var r in owner.RunningRoutines.ToArray())
        {
            routines.Stop(r);
        }
    }

    internal Routine StartOn(Component owner, IEnumerator body, string? name)
    {
        if (!owner.IsAlive() || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"StartRoutine: routine[{name ?? body.GetType().Name}] cannot start: its object is inactive or destroyed", owner);
            return Finished(owner, name);
        }

        // The flag and the owner's list are set before the first step, since Advance only loops
        // while IsRunning is true and the body may already stop itself or its owner's routines.
        var routine = new Routine(owner, body, name) { IsRunning = true };
        (owner.RunningRoutines ??= new List<Routine>()).Add(routine);
        // The body may run to its end here, so the returned handle can already be finished.
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }

        // Cleared first so that, when a routine is stopped from inside its own step, Advance sees
        // it after MoveNext returns and leaves the emptied stack alone.
        routine.IsRunning = false;
        routine.Stack.Clear();
        routine.Owner.RunningRoutines?.Remove(routine);
        // WaitKind still names the last wait; for a routine being stepped the list no longer holds
        // it and nothing is removed.
        ListFor(routine.WaitKind).Remove(routine);
    }

    /// <summary>Resumes routines waiting on frames, time, conditions and tasks; runs after the frame step.</summary>
    internal void RunFrameWaiters() => RunList(_frameWaiters, _isFrameWaitOver);

    internal void RunFixedWaiters() => RunList(_fixedWaiters, static _ => true);

    internal void RunEndOfFrameWaiters() => RunList(_endOfFrameWaiters, static _ => true);

    internal void Clear()
    {
        foreach (var list in new[] { _frameWaiters, _fixedWaiters, _endOfFrameWaiters })
        {
            foreach (var r in list.Items.ToArray())
            {
                Stop(r);
            }
        }
    }

    /// <summary>
    /// Gives callers a handle instead of null when nothing could start. It enters no list, and a
    /// routine that yields it resumes on the next frame because IsRunning is false.
    /// </summary>
    internal Routine Finished(Component owner, string? name) => new(owner, EmptyBody(), name) { IsRunning = false };

    private static IEnumerator EmptyBody()
    {
        yield break;
    }

    private void RunList(WaitList list, Func<Routine, bool> ready)
    {
        if (list.Items.Count == 0)
        {
            return;
        }

        // The walk goes over a copy, since a routine stepped here files itself again; the copy is taken anew only
        // when the list changed since it was taken (a frame where every routine still waits copies nothing).
        var walk = list.TakeWalk();
        try
        {
            foreach (var r in walk)
            {
                // A routine stepped earlier in this walk may have stopped this one, or a nested
                // walk may have moved it to another list.
                if (!r.IsRunning || !ReferenceEquals(ListFor(r.WaitKind), list))
                {
                    continue;
                }

                bool isReady;
                try
                {
                    // A condition's KeepWaiting can run game code, so an exception ends only that
                    // routine and the walk goes on.
                    isReady = ready(r);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, r.Owner);
                    Stop(r);
                    continue;
                }

                if (isReady)
                {
                    // Removed before stepping, because Advance may file it in this same list again
                    // and a later removal would take out the new entry.
                    list.Remove(r);
                    Advance(r);
                }
            }
        }
        finally
        {
            list.EndWalk(walk);
        }
    }

    // Counted in frames begun: a wait filed between frames counts the next frame, one filed during a frame never ends in it.
    private bool IsFrameWaitOver(Routine r) => r.WaitBeganFrame < _clock.FramesBegun && r.WaitKind switch
    {
        RoutineWaitKind.Frames => _clock.FramesBegun >= r.ResumeFrame,
        RoutineWaitKind.ScaledTime => _clock.Time + TIME_EPSILON >= r.ResumeTime,
        RoutineWaitKind.UnscaledTime => _clock.UnscaledTime + TIME_EPSILON >= r.ResumeTime,
        RoutineWaitKind.Condition => !r.Condition!.KeepWaiting,
        RoutineWaitKind.Task => r.AwaitedTask!.IsCompleted,
        _ => true,
    };

    /// <summary>Steps the routine until it yields something that makes it wait, or ends.</summary>
    private void Advance(Routine r)
    {
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, r.Owner);
                Stop(r);
                return;
            }

            if (!r.IsRunning)
            {
                return;
            }

            // A finished nested body hands control back to the one below it in the same pass,
            // without waiting a frame.
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }

            if (Suspend(r, top.Current))
            {
                return;
            }
        }

        // Reached with IsRunning still true only when the outermost body has ended; it is in no
        // wait list by now, so just the owner's entry goes.
        if (r.IsRunning)
        {
            r.IsRunning = false;
            r.Owner.RunningRoutines?.Remove(r);
        }
    }

    /// <summary>Files the routine under what it yielded; false when it should go on at once (a nested routine was pushed).</summary>
    private bool Suspend(Routine r, object? yielded)
    {
        switch (yielded)
        {
            case null:
                Wait(r, RoutineWaitKind.Frames, frame: _clock.FramesBegun + 1);
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            case WaitFrames frames:
                // Yielded at frame count 10, WaitFrames(3) resumes once the count reaches 13.
                Wait(r, RoutineWaitKind.Frames, frame: _clock.FramesBegun + frames.Frames);
                return true;
            case WaitSeconds seconds:
                Wait(r, RoutineWaitKind.ScaledTime, time: _clock.Time + seconds.Seconds);
                return true;
            case WaitUnscaledSeconds seconds:
                Wait(r, RoutineWaitKind.UnscaledTime, time: _clock.UnscaledTime + seconds.Seconds);
                return true;
            case WaitEndOfFrame:
                Wait(r, RoutineWaitKind.EndOfFrame);
                return true;
            case WaitFixedStep:
                Wait(r, RoutineWaitKind.FixedStep);
                return true;
            // Another routine's handle lands here too, and keeps this one waiting while it runs.
            case IRoutineWait condition:
                r.Condition = condition;
                Wait(r, RoutineWaitKind.Condition);
                return true;
            case Task task:
                // A failed or cancelled task also counts as completed, so the body resumes and has
                // to inspect the task itself.
                r.AwaitedTask = task;
                Wait(r, RoutineWaitKind.Task);
                return true;
            default:
                Wait(r, RoutineWaitKind.Frames, frame: _clock.FramesBegun + 1);
                return true;
        }
    }

    private void Wait(Routine r, RoutineWaitKind kind, int frame = 0, double time = 0)
    {
        r.WaitKind = kind;
        r.WaitBeganFrame = _clock.FramesBegun;
        r.ResumeFrame = frame;
        r.ResumeTime = time;
        // Drops what an earlier wait referred to; Suspend sets the new condition or task just
        // before calling, so the matching one is kept.
        if (kind != RoutineWaitKind.Condition)
        {
            r.Condition = null;
        }

        if (kind != RoutineWaitKind.Task)
        {
            r.AwaitedTask = null;
        }

        ListFor(kind).Add(r);
    }

    private WaitList ListFor(RoutineWaitKind kind) => kind switch
    {
        RoutineWaitKind.EndOfFrame => _endOfFrameWaiters,
        RoutineWaitKind.FixedStep => _fixedWaiters,
        _ => _frameWaiters,
    };

    private static MethodInfo? FindRoutineMethod(Type type, string name, object? argument)
    {
        const BindingFlags FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Goes from the most derived type down to, but not including, Component, one level at a
        // time, since reflection does not return a base class's private methods from the derived
        // type. The most derived match wins.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(FLAGS | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
                {
                    continue;
                }

                var parameters = m.GetParameters();
                // A null argument fits a method with no parameter or with one, whichever is listed
                // first; an argument of 5 needs a single parameter that accepts an int.
                if ((parameters.Length == 0 && argument is null) ||
                    (parameters.Length == 1 && (argument is null || parameters[0].ParameterType.IsInstanceOfType(argument))))
                {
                    return m;
                }
            }
        }

        return null;
    }

    /// <summary>The routines waiting on one kind of moment, with the copy a walk over them takes while nothing changed.</summary>
    private sealed class WaitList
    {
        private readonly List<Routine> _walk = new();
        private int _version;
        private int _walkVersion = -1;
        private bool _walking;

        public List<Routine> Items { get; } = new();

        public void Add(Routine routine)
        {
            Items.Add(routine);
            _version++;
        }

        public void Remove(Routine routine)
        {
            // The version moves only on a real removal, so a vain one leaves the kept copy valid.
            if (Items.Remove(routine))
            {
                _version++;
            }
        }

        /// <summary>The routines as they stand now: the kept copy while unchanged, a fresh one inside another walk.</summary>
        public List<Routine> TakeWalk()
        {
            // Refilling the shared copy here would break the outer walk's foreach, so a nested
            // walk gets its own list.
            if (_walking)
            {
                return [.. Items];
            }

            _walking = true;
            if (_walkVersion != _version)
            {
                _walk.Clear();
                _walk.AddRange(Items);
                _walkVersion = _version;
            }

            return _walk;
        }

        public void EndWalk(List<Routine> walk)
        {
            // A nested walk's list is not the shared one, so its end must not release the copy the
            // outer walk is still reading.
            if (ReferenceEquals(walk, _walk))
            {
                _walking = false;
            }
        }
    }
}
