/*
 * Attaches animation handlers to a target, plays their configs on it, and saves and replays the
 * running play. Adding or removing handlers updates the target's list and lock, then the
 * animation, and raises a menu event last. A play writes its state on the target, starts a track
 * and hands the rest to a Play object, whose track callbacks end it and may start the next phase
 * through the same entry method. All state lives on the target; its counter ties each callback to
 * the play that subscribed it.
 */
using Engine;
using Engine.Skeletal;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// The play engine: the only code that changes a target's handlers, its locked handler and its current play. It plays a
/// config through pre-animation, animation and alternate idle, and ends, chains or drops plays from the track callbacks;
/// the target's play counter turns the callbacks of superseded plays into no-ops.
/// </summary>
public static class CATargetExtensionMethods
{
    /// <summary>
    /// A destroyed component is still a non-null reference behind the interface, so a plain null
    /// test would let it through; the cast reaches the engine's own check. A target that is no
    /// component counts as alive whenever it is not null.
    /// </summary>
    public static bool IsAlive(this ICATarget? target) => target switch
    {
        null => false,
        Component component => component.IsAlive(),
        _ => true,
    };

    /// <summary>
    /// Refuses None as well as numbers outside the enum, which a cast or a saved record can carry:
    /// 2 passes, 0 and 7 do not.
    /// </summary>
    public static bool IsKnownPlayType(CAPlayType playType) =>
        playType is CAPlayType.PlayingNormalAnimation or CAPlayType.PlayingAlternateIdle or CAPlayType.PlayingPreAnimation;

    /// <summary>
    /// Refusals come first and leave the target untouched; after them the order is former handler,
    /// counter, new state, track, callbacks. With no playType given, the phase is picked from the
    /// config and the handler.
    /// </summary>
    public static void PlayContextualAnimation(this ICATarget target, LevelCAHandlerBase handler, LevelCAConfig config, CAPlayType? playType = null)
    {
        if (!target.IsAlive())
        {
            Log.Error("target is null!");
            return;
        }

        var context = target.GetTransform().SceneObject;
        if (!config.IsValid)
        {
            TrovUtils.LogErrorWithInfo($"{context.Name} animationConfig.name is null or empty!", context);
            return;
        }

        // A handler's refusal is a normal outcome, so it is not logged, unlike the dead target and
        // the nameless config above.
        if (!handler.CanPlayContextualAnimations(target))
        {
            return;
        }

        // An explicit type wins over the choice made here. The completion chain relies on that:
        // after a pre-animation it passes PlayingNormalAnimation, otherwise the same config would
        // pick its pre-animation again and never move on.
        var type = playType ?? (!string.IsNullOrEmpty(config.preAnimation) && handler.ShouldPlayPreAnimation(config)
            ? CAPlayType.PlayingPreAnimation
            : CAPlayType.PlayingNormalAnimation);

        // Checked before anything changes, so a bad value (from a saved record, say) leaves the target as it was.
        if (!IsKnownPlayType(type))
        {
            Log.Error($"No case found for playType[{type}]");
            return;
        }

        // Runs while the target's fields still describe the former play, so the hook can read what
        // is about to be replaced.
        target.OnBeforePlayContextualAnimation();
        // The former handler is told before the fields are overwritten, as nothing points to it
        // afterwards. A handler that follows itself gets no end call here.
        if (target.CurrentCAHandler is { } previous && previous != handler)
        {
            previous.OnAnimationEnd(target, config);
        }

        // Must rise before SetAnimation: replacing a track can fire the old play's interrupt
        // callback. With the counter going from 4 to 5, the old play still holds 4, fails its
        // IsCurrent test and cannot clear the state written below.
        target.ContexualAnimationCounter++;
        var play = new Play(target, handler, config, type, target.ContexualAnimationCounter);
        target.CurrentCAPlayType = type;
        target.CurrentCAHandler = handler;
        target.CurrentCAConfig = config;
        // The alternate-idle pair is filled for that phase and emptied for the others, so it never
        // outlives the idle it describes.
        var isAlternateIdle = type == CAPlayType.PlayingAlternateIdle;
        target.AlternateIdleCAConfig = isAlternateIdle ? config : null;
        target.AlternateIdleCAHandler = isAlternateIdle ? handler : null;
        handler.OnAnimationBegin(target, config);

        // For a normal play, repetitions of 1 gives a one-shot, 3 loops until the third cycle
        // completes it, and 0 or less loops until something interrupts or ends it.
        var (name, loop) = type switch
        {
            CAPlayType.PlayingPreAnimation => (config.preAnimation, false),
            CAPlayType.PlayingAlternateIdle => (config.alternateIdleAnimation, true),
            _ => (LevelCAConfig.CreateAnimationName(handler, config), config.repetitions < 1 || config.repetitions > 1),
        };
        var entry = target.SetAnimation(name, loop, config.ensureRequiredTextures, config.trackIndex);
        if (entry is null || entry.IsDetached)
        {
            // Nothing will ever call back: end now through the completion chain, so the target never stays "playing".
            play.Complete(reportCycle: true);
            // The post-begin hook is skipped, as there is no entry to give it. A pre-animation
            // that could not start still leads on to its normal animation through the chain.
            return;
        }

        play.Subscribe(entry, loop);
        (target as Trov.Avatars.LevelToddler)?.KeepSeatedLegs(handler);
        // Plays started before the level manager's post-init get a blend of 0; later ones keep the
        // entry's own.
        if (!LevelManager.IsManagerPostInit())
        {
            entry.Blend = 0f;
        }

        handler.OnAnimationPostBegin(target, config, entry);
    }

    /// <summary>
    /// A bare add: no check for validity or duplicates, no lock, no notification and no menu event.
    /// The methods below do those steps.
    /// </summary>
    public static void AddCAHandler(this ICATarget target, LevelCAHandlerBase handler) => target.CAHandlers.Add(handler);

    /// <summary>
    /// True means at least one handler was added, and then the list is not null; callers rely on
    /// this. The lock, the notifications and the menu are left to the caller.
    /// </summary>
    public static bool AddCAHandlers(this ICATarget target, SceneObject? sceneObject, out List<LevelCAHandlerBase>? addedHandlers, out bool atLeastOneRelevant)
    {
        addedHandlers = null;
        atLeastOneRelevant = false;
        if (!sceneObject.IsAlive())
        {
            return false;
        }

        // The rented list goes back to the pool on return, so the added handlers are collected in
        // a list of their own that the caller may keep.
        using var components = ListPool<LevelCAHandlerBase>.Rent();
        sceneObject.GetComponents(components.List);
        foreach (var handler in components.List)
        {
            // Skipping handlers already attached makes a second call for the same object add
            // nothing and return false.
            if (!handler.Enabled || !handler.IsValidForTarget(target) || target.CAHandlers.Contains(handler))
            {
                continue;
            }

            target.CAHandlers.Add(handler);
            (addedHandlers ??= new List<LevelCAHandlerBase>()).Add(handler);
            atLeastOneRelevant = atLeastOneRelevant || handler.IsRelevantForTarget(target);
        }

        return addedHandlers is not null;
    }

    /// <summary>Attaches the object's handlers, locks and plays as they ask; <paramref name="silent"/> keeps the menu from popping up.</summary>
    public static void AddCAHandlersAndUpdateGame(this ICATarget target, SceneObject? sceneObject, bool silent = false)
    {
        if (!target.AddCAHandlers(sceneObject, out var added, out var relevant))
        {
            return;
        }

        // With several locking handlers on one object, the first in component order wins, and it
        // replaces a lock the target already had.
        var locked = added!.Find(h => h.IsLockedToTarget());
        if (locked is not null)
        {
            target.LockedCAHandler = locked;
            target.OnAddedCAHandlerWithLockedAnimation(locked);
        }

        // Runs once the new handlers and lock are in place, so the validity tests judge the older
        // handlers against the new situation.
        target.EnsureContextualAnimationTypes();

        // A thing handed over during a play (a newspaper pulled from the bag by a seated reader) leaves the play going:
        // the seat's locked animation comes back when the play ends, as always.
        if (locked is not null || target.CurrentCAPlayType is not (CAPlayType.PlayingNormalAnimation or CAPlayType.PlayingPreAnimation))
        {
            PlayLockedAnimation(target);
        }

        // Handlers are notified after the whole set is attached and the lock settled. One silent
        // handler among them makes the single menu event silent for the set.
        var anySilent = false;
        foreach (var handler in added)
        {
            handler.OnAddedToTarget(target);
            anySilent |= handler.IsSilent();
        }

        if (relevant)
        {
            CATargetEvents.RaiseUpdateCAList(target, true, anySilent || silent);
        }
    }

    /// <summary>Attaches the handler; with <paramref name="announce"/> off the menu hears nothing and catches up when the target is next selected.</summary>
    public static void AddCAHandlerAndUpdateGame(this ICATarget target, LevelCAHandlerBase? handler, bool announce = true)
    {
        // Unlike the method for a whole object, this one does not sweep out invalid handlers, and
        // it restarts the locked animation even during a normal play.
        if (!handler.IsAlive() || !handler.Enabled || !handler.IsValidForTarget(target) || target.CAHandlers.Contains(handler))
        {
            return;
        }

        target.CAHandlers.Add(handler);
        if (handler.IsLockedToTarget())
        {
            target.LockedCAHandler = handler;
            target.OnAddedCAHandlerWithLockedAnimation(handler);
        }

        PlayLockedAnimation(target);
        handler.OnAddedToTarget(target);
        if (announce && handler.IsRelevantForTarget(target))
        {
            CATargetEvents.RaiseUpdateCAList(target, true, handler.IsSilent());
        }
    }

    /// <summary>
    /// Finds handlers through the object's components, so it must run while the object is alive;
    /// for a destroyed one it returns false, and EnsureContextualAnimationTypes is what drops its
    /// handlers.
    /// </summary>
    public static bool RemoveCAHandlers(this ICATarget target, SceneObject? sceneObject, out List<LevelCAHandlerBase>? removedHandlers)
    {
        removedHandlers = null;
        if (!sceneObject.IsAlive())
        {
            return false;
        }

        using var components = ListPool<LevelCAHandlerBase>.Rent();
        sceneObject.GetComponents(components.List);
        foreach (var handler in components.List)
        {
            if (target.CAHandlers.Remove(handler))
            {
                (removedHandlers ??= new List<LevelCAHandlerBase>()).Add(handler);
            }
        }

        return removedHandlers is not null;
    }

    public static void RemoveCAHandlersAndUpdateGame(this ICATarget target, SceneObject? sceneObject, bool playIdleAnimationIfPossible)
    {
        if (!target.RemoveCAHandlers(sceneObject, out var removed))
        {
            return;
        }

        target.EnsureContextualAnimationTypes();
        foreach (var handler in removed!)
        {
            handler.OnRemovedFromTarget(target);
        }

        // The lock is cleared before any return to idle, so the idle does not start under a lock
        // that is gone. The local keeps the removed handler because the decision below still needs
        // its answer.
        LevelCAHandlerBase? removedLocked = null;
        if (target.LockedCAHandler is { } locked && removed.Contains(locked))
        {
            removedLocked = locked;
            target.LockedCAHandler = null;
        }

        if (playIdleAnimationIfPossible && !target.IsMoving)
        {
            // A removed lock decides alone whether the target goes idle. Without one, only the
            // handler now playing is asked, so removing a bystander leaves the animation running.
            if (removedLocked is not null ? removedLocked.AllowReturnToIdleAnimationWhenRemovedFromTarget()
                : removed.Find(h => h == target.CurrentCAHandler && h.AllowReturnToIdleAnimationWhenRemovedFromTarget()) is not null)
            {
                target.ReturnToIdleAnimation();
            }
        }

        target.OnCARemoved();
        // Raised whether or not the removed handlers were relevant, unlike the event for adding.
        CATargetEvents.RaiseUpdateCAList(target, false, removed.Exists(h => h.IsSilent()));
    }

    public static void RemoveCAHandlerAndUpdateGame(this ICATarget target, LevelCAHandlerBase? handler, bool playIdleAnimationIfPossible)
    {
        if (handler is null || !target.CAHandlers.Remove(handler))
        {
            return;
        }

        handler.OnRemovedFromTarget(target);
        // Noted before the lock is cleared, since the idle test below needs to know it.
        var wasLocked = target.LockedCAHandler == handler;
        if (wasLocked)
        {
            target.LockedCAHandler = null;
        }

        if (playIdleAnimationIfPossible && !target.IsMoving && (wasLocked || target.CurrentCAHandler == handler) &&
            handler.AllowReturnToIdleAnimationWhenRemovedFromTarget())
        {
            target.ReturnToIdleAnimation();
        }

        target.OnCARemoved();
        CATargetEvents.RaiseUpdateCAList(target, false, handler.IsSilent());
    }

    /// <summary>Drops destroyed handlers and those no longer valid for the target; they are not told.</summary>
    public static void EnsureContextualAnimationTypes(this ICATarget target)
    {
        var handlers = target.CAHandlers;
        // Walks backwards so that RemoveAt shifts only entries already visited. The target is
        // asked first and may exempt a handler; that question can concern a destroyed handler.
        for (var i = handlers.Count - 1; i >= 0; i--)
        {
            var handler = handlers[i];
            if (target.ShouldIncludeInEnsureCheck(handler) && (!handler.IsAlive() || !handler.IsValidForTarget(target)))
            {
                handlers.RemoveAt(i);
            }
        }
    }

    /// <summary>A seated person whose lock allows sitting keeps sitting: the forced pose on the special track.</summary>
    public static void SetForceSitIfNeeded(this ICATarget target)
    {
        // Does nothing unless the target is a character resting in a sit area and its locked
        // handler agrees to both questions.
        if (target is Avatars.LevelCharacter { CurrentRestArea: LevelSitArea } person && target.LockedCAHandler is { } locked &&
            locked.CanSitWhileLocked() && locked.IsForceToSitWhenPossible())
        {
            person.GetSkeletonAnimation()?.Tracks?.Play(LevelCAHandlerBase.SPECIAL_TRACK, LevelCAHandlerBase.FORCED_TO_SIT, true);
        }
    }

    /// <summary>What the menu shows: live relevant handlers by ascending priority, attach order kept among equals.</summary>
    public static IReadOnlyList<LevelCAHandlerBase> GetRelevantHandlers(this ICATarget target)
    {
        // Destroyed handlers are filtered out first so that none is asked anything below. The
        // results are new lists, and the target's own list stays as it is.
        var live = target.CAHandlers.Where(h => h.IsAlive()).ToList();
        if (live.Exists(h => h.IsSingleCAInMenu()))
        {
            // Relevant single-menu handlers hide the others. If none of them is relevant, the full
            // list below is used instead of an empty menu.
            var single = live.Where(h => h.IsSingleCAInMenu() && h.IsRelevantForTarget(target)).OrderBy(h => h.GetPriority()).ToList();
            if (single.Count > 0)
            {
                return single;
            }
        }

        return live.Where(h => h.IsRelevantForTarget(target)).OrderBy(h => h.GetPriority()).ToList();
    }

    public static LevelCAPD CreatePersistentData(this ICATarget target)
    {
        var record = new LevelCAPD();
        if (target.CurrentCAPlayType == CAPlayType.None || target.CurrentCAHandler is not { } handler)
        {
            return record;
        }

        record.playType = target.CurrentCAPlayType;
        // A copy, so the record does not share the config object with the running play.
        record.config = target.CurrentCAConfig?.Copy();
        // The replay finds the handler by its object's scene guid and then by name, so a handler
        // on an object without a PDSceneObject gets neither written here.
        if (handler.SceneObject.GetComponent<PDSceneObject>() is { } sceneObject)
        {
            record.handlerSceneGuid = sceneObject.SceneGuid;
            record.handlerName = handler.GetHandlerName();
        }

        return record;
    }

    /// <summary>
    /// The replay of a saved play, or null when there is nothing to replay: no record, a play type this game does not know,
    /// no handler object, no handler of the saved name, or a config without a name.
    /// </summary>
    public static Action? GetApplyPersistentDataAction(this ICATarget target, IReadOnlyDictionary<string, string>? savedData,
        IReadOnlyDictionary<string, PDSceneObject> sceneObjects)
    {
        if (savedData is null || !savedData.ContainsKey(nameof(LevelCAPD)) || !PDUtils.TryGetData(savedData, out LevelCAPD? record, false) || record is null)
        {
            return null;
        }

        var playType = record.playType;
        // A record with this flag set replays as a normal animation whatever its stored play type;
        // the override comes before the type is checked.
        if (record.isPlaying)
        {
            record.isPlaying = false;
            playType = CAPlayType.PlayingNormalAnimation;
        }

        if (!IsKnownPlayType(playType) || string.IsNullOrEmpty(record.handlerSceneGuid) || record.config is not { IsValid: true } config ||
            !sceneObjects.TryGetValue(record.handlerSceneGuid, out var sceneObject) || !sceneObject.IsAlive())
        {
            return null;
        }

        var handler = sceneObject.SceneObject.GetComponents<LevelCAHandlerBase>().Find(h => h.GetHandlerName() == record.handlerName);
        if (handler is null)
        {
            return null;
        }

        // Handler and target are tested again because either may be gone or changed by the time
        // the action runs. The saved phase is passed explicitly, so a saved alternate idle resumes
        // as that idle without its animation playing first.
        return () =>
        {
            if (handler.IsAlive() && target.IsAlive() && handler.IsValidForTarget(target))
            {
                target.PlayContextualAnimation(handler, config, playType);
            }
        };
    }

    /// <summary>
    /// Loops the lock's animation on track 0 without making it a play: the counter and current
    /// fields stay as they are. If it replaces a running play's track, that play still counts as
    /// current and its interrupt callback can end it.
    /// </summary>
    private static void PlayLockedAnimation(ICATarget target)
    {
        if (target.LockedCAHandler?.GetLockedAnimationName() is { Length: > 0 } locked)
        {
            target.SetAnimation(locked, true, false, 0);
            target.SetForceSitIfNeeded();
        }
    }

    /// <summary>One play's own record for its track callbacks.</summary>
    private sealed class Play
    {
        private readonly ICATarget _target;
        private readonly LevelCAHandlerBase _handler;
        private readonly LevelCAConfig _config;
        private readonly CAPlayType _playType;
        private readonly int _counter;
        /// <summary>
        /// Full cycles seen so far, counted for normal plays with more than one repetition.
        /// </summary>
        private int _cyclesDone;

        public Play(ICATarget target, LevelCAHandlerBase handler, LevelCAConfig config, CAPlayType playType, int counter)
        {
            _target = target;
            _handler = handler;
            _config = config;
            _playType = playType;
            _counter = counter;
        }

        private bool IsCurrent => _target.IsAlive() && _target.ContexualAnimationCounter == _counter;

        // A normal play of more than one repetition loops and completes after its count.
        private bool IsCounted => _playType == CAPlayType.PlayingNormalAnimation && _config.repetitions > 1;

        public void Subscribe(TrackPlay entry, bool loop)
        {
            // For a looped play, both an interrupt and an end of the track finish it without
            // chaining. A one-shot instead completes at its first full cycle.
            entry.Interrupted += OnInterruptOrEnd;
            if (loop)
            {
                entry.Ended += OnInterruptOrEnd;
                entry.CycleDone += OnCycle;
            }
            else
            {
                entry.CycleDone += OnOneShotComplete;
            }
        }

        /// <summary>The one-shot completion: end this play, then chain the next phase, the locked animation or the idle.</summary>
        public void Complete(bool reportCycle)
        {
            if (!IsCurrent)
            {
                return;
            }

            // Read before End, which resets the target's play type to None.
            var noted = _target.CurrentCAPlayType;
            if (reportCycle)
            {
                ReportCycle();
            }

            // Clearing the state before chaining matters: the next PlayContextualAnimation then
            // finds no current handler and does not send a second end call.
            End();
            // An alternate idle is the last phase. Going on would start the same idle again,
            // endlessly if its track could not be created.
            if (noted == CAPlayType.PlayingAlternateIdle)
            {
                return;
            }

            // The first match wins: normal phase after a pre-animation, then the alternate idle,
            // then the lock, then the plain idle. If none applies, nothing new is started.
            if (_playType == CAPlayType.PlayingPreAnimation)
            {
                _target.PlayContextualAnimation(_handler, _config, CAPlayType.PlayingNormalAnimation);
            }
            else if (!string.IsNullOrEmpty(_config.alternateIdleAnimation) && _handler.ShouldReturnToIdleAnimationAtEndOfAnimation())
            {
                _target.PlayContextualAnimation(_handler, _config, CAPlayType.PlayingAlternateIdle);
            }
            else if (_target.LockedCAHandler is { } locked)
            {
                _target.SetAnimation(locked.GetLockedAnimationName() ?? string.Empty, true, false, 0);
                _target.SetForceSitIfNeeded();
            }
            else if (_handler.ShouldReturnToIdleAnimationAtEndOfAnimation())
            {
                _target.ReturnToIdleAnimation();
            }
        }

        private void OnInterruptOrEnd(TrackPlay entry)
        {
            if (!IsCurrent)
            {
                return;
            }

            // Listeners must hear this before End empties the current config and handler. Nothing
            // is chained, as whatever interrupted the track decides what comes next.
            CATargetEvents.RaiseCAAnimationInterrupt(_target);
            End();
        }

        private void OnCycle(TrackPlay entry)
        {
            ReportCycle();
            // With repetitions of 3, cycles one and two only count and the third completes the
            // play. That cycle was reported just above, hence reportCycle is false.
            if (IsCounted && IsCurrent && ++_cyclesDone >= _config.repetitions)
            {
                Complete(reportCycle: false);
            }
        }

        private void OnOneShotComplete(TrackPlay entry) => Complete(reportCycle: true);

        private void ReportCycle()
        {
            if (_target.IsAlive() && _target.CurrentCAHandler is { } current)
            {
                current.OnAnimationFullCycleEnd(_target, _config);
            }
        }

        private void End()
        {
            // End does not raise the counter, so a later callback of the same play can still pass
            // IsCurrent; the empty handler stops it from ending the play twice.
            if (_target.CurrentCAHandler is not { } current)
            {
                return;
            }

            // Called before the fields are cleared, so the handler can still read the play that is
            // ending.
            current.OnAnimationEnd(_target, _config);
            _target.CurrentCAPlayType = CAPlayType.None;
            _target.CurrentCAConfig = null;
            _target.CurrentCAHandler = null;
            _target.AlternateIdleCAConfig = null;
            _target.AlternateIdleCAHandler = null;
        }
    }
}
