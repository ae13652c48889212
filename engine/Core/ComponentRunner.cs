/*
 * Holds the work lists that drive components through a frame: pending starts, the three frame-call
 * lists, and pending destroys. GameEngine.RunFrame promotes due timed destroys, runs starts, walks
 * FixedUpdates, Updates and LateUpdates, then runs destroys before and after scene loads. Requests
 * made in between only join a queue, and the Run methods drain it in batches. Flags and slots kept
 * on the objects themselves guard against double entry, so a list and its flag must change
 * together.
 */
namespace Engine;

/// <summary>The engine's bookkeeping of components: who gets which frame call, who starts next, what is destroyed at the frame's end.</summary>
internal sealed class ComponentRunner
{
    /// <summary>
    /// Starts that add components, and destroys that destroy more, run in the same pass for this many rounds; a longer
    /// chain is most likely a component re-creating itself, so the rest waits for the next frame (logged) rather than
    /// stall this one.
    /// </summary>
    public const int MAX_CASCADE_ROUNDS = 8;

    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();
    /// <summary>
    /// Unsorted, so each promotion scans the whole list; one target may appear several times with
    /// different times.
    /// </summary>
    private readonly List<(double Time, EngineObject Target)> _timedDestroys = new();
    private readonly List<Component> _appCallbackComponents = new();
    private readonly List<Component> _deferredCreation = new();

    public ComponentRunner()
    {
        // Each list has its own slot property on the component, so one component can sit in all
        // three and be removed by index without a search.
        Updates = new ComponentList(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
        LateUpdates = new ComponentList(c => c.LateUpdateSlot, (c, s) => c.LateUpdateSlot = s);
        FixedUpdates = new ComponentList(c => c.FixedUpdateSlot, (c, s) => c.FixedUpdateSlot = s);
    }

    public ComponentList Updates { get; }

    public ComponentList LateUpdates { get; }

    public ComponentList FixedUpdates { get; }

    /// <summary>While above zero, creation callbacks wait until the outermost build scope ends.</summary>
    public int BuildDepth { get; set; }

    public List<Component> DeferredCreation => _deferredCreation;

    public IReadOnlyList<Component> AppCallbackComponents => _appCallbackComponents;

    public void QueueStart(Component c)
    {
        if (c.IsStarted || c.IsStartQueued)
        {
            return;
        }

        c.IsStartQueued = true;
        _startQueue.Add(c);
    }

    public void RunStarts()
    {
        for (var round = 0; round < MAX_CASCADE_ROUNDS && _startQueue.Count > 0; round++)
        {
            // Start callbacks may queue more components, so the walk runs over a copy while the
            // emptied queue collects the next round.
            _startBatch.Clear();
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startBatch)
            {
                // Cleared before the checks, so a component skipped for being inactive can be
                // queued again later.
                c.IsStartQueued = false;
                if (c.IsStarted || c.IsDestroyed || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                // Set before the call, so a QueueStart for the same component from inside its own
                // start is ignored.
                c.IsStarted = true;
                ObjectLifecycle.Invoke(c, static x => x.CallStart());
            }
        }

        _startBatch.Clear();
        if (_startQueue.Count > 0)
        {
            Log.Warning($"ComponentRunner: starts cascaded past {MAX_CASCADE_ROUNDS} rounds; {_startQueue.Count} wait for the next frame, first[{_startQueue[0].GetType().Name}]", _startQueue[0]);
        }
    }

    public void RegisterFrameCalls(Component c)
    {
        var info = c.TypeInfo;
        if (info.HasUpdate)
        {
            Updates.Add(c);
        }

        if (info.HasLateUpdate)
        {
            LateUpdates.Add(c);
        }

        if (info.HasFixedUpdate)
        {
            FixedUpdates.Add(c);
        }
    }

    /// <summary>
    /// Needs no look at the type: ComponentList.Remove ignores a component whose slot is negative.
    /// </summary>
    public void UnregisterFrameCalls(Component c)
    {
        Updates.Remove(c);
        LateUpdates.Remove(c);
        FixedUpdates.Remove(c);
    }

    public void TrackAppCallbacks(Component c)
    {
        if (c.TypeInfo.HasAppCallbacks)
        {
            _appCallbackComponents.Add(c);
        }
    }

    public void UntrackAppCallbacks(Component c)
    {
        if (c.TypeInfo.HasAppCallbacks)
        {
            _appCallbackComponents.RemoveUnique(c);
        }
    }

    public void QueueDestroy(EngineObject target, double atTime, double now)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        // With now 10, a time of 12.5 is stored without marking the target pending, so an
        // immediate request can still destroy it earlier; the stored entry is then dropped on
        // promotion by the check above.
        if (atTime > now)
        {
            _timedDestroys.Add((atTime, target));
            return;
        }

        if (target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        _destroyQueue.Add(target);
    }

    public void PromoteTimedDestroys(double now)
    {
        for (var i = 0; i < _timedDestroys.Count; i++)
        {
            var (time, target) = _timedDestroys[i];
            if (time > now)
            {
                continue;
            }

            // Stepping back revisits the index the next entry slid into: at now 8, times 5, 20, 7
            // leave only 20.
            _timedDestroys.RemoveAt(i--);
            // Equal times fail the "later than now" test, so the target goes straight to the
            // destroy queue.
            QueueDestroy(target, 0, 0);
        }
    }

    public void RunDestroys()
    {
        for (var round = 0; round < MAX_CASCADE_ROUNDS && _destroyQueue.Count > 0; round++)
        {
            _destroyBatch.Clear();
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroyBatch)
            {
                ObjectLifecycle.DestroyNow(target);
            }
        }

        // Drops the references, so the batch does not keep destroyed objects reachable until the
        // next run.
        _destroyBatch.Clear();
        if (_destroyQueue.Count > 0)
        {
            Log.Warning($"ComponentRunner: destroys cascaded past {MAX_CASCADE_ROUNDS} rounds; {_destroyQueue.Count} wait for the next frame", _destroyQueue[0]);
        }
    }

    /// <summary>
    /// Drops queued starts and destroys without running them, which is why GameEngine.Dispose calls
    /// RunDestroys first.
    /// </summary>
    public void Clear()
    {
        Updates.Clear();
        LateUpdates.Clear();
        FixedUpdates.Clear();
        _startQueue.Clear();
        _destroyQueue.Clear();
        _timedDestroys.Clear();
        _appCallbackComponents.Clear();
        _deferredCreation.Clear();
    }
}
