/*
 * Relays the begins and ends of the handlers' animations to filtered scene events. A begin fires
 * the begin entries and, for an avatar that is also a `LevelItem`, hooks that item's removal so
 * that it runs the end handler too. Ends otherwise come from the handler's end action or, with
 * `_checkOnInterrupt`, from the interruption of the track. One watched item is shared by all
 * handlers, and `StopWatching` lets it go.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// Fires scene events when an animation of the watched handlers begins or ends, each entry filtered by animation name,
/// index and play state. A character removed during its animation ends it too.
/// </summary>
public class LevelCAAnimationBeginAndEndEventsByArguments : Component
{
    public LevelCAHandlerBase[] _levelCAHandlers = [];
    public EventWithArguments[] _onAnimationBeginEventWithArgs = [];
    public EventWithArguments[] _onAnimationEndEventWithArgs = [];

    /// <summary>End entries fire when the playing animation is replaced, not when the handler reports its end.</summary>
    public bool _checkOnInterrupt;

    /// <summary>
    /// Set and cleared together with the delegate below; a later avatar's begin on any of the
    /// handlers takes its place.
    /// </summary>
    private LevelItem? _watchedItem;
    /// <summary>
    /// Kept because unsubscribing needs the very delegate that was added; a new lambda would not
    /// match it.
    /// </summary>
    private Action<LevelItem>? _onBeforeDestroyWhileInGameplay;

    protected override void OnCreate()
    {
        foreach (var handler in _levelCAHandlers.Where(h => h.IsAlive()))
        {
            handler.OnAnimationBeginAction += OnAnimationBeginHandler;
            // The flag is read only here, so changing it later does not switch between the two
            // ways of detecting an end.
            if (_checkOnInterrupt)
            {
                handler.OnAnimationPostBeginAction += OnAnimationPostBeginHandler;
            }
            else
            {
                handler.OnAnimationEndAction += OnAnimationEndHandler;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var handler in _levelCAHandlers.Where(h => h.IsAlive()))
        {
            handler.OnAnimationBeginAction -= OnAnimationBeginHandler;
            // Both kinds are removed whatever the flag says, since removing a delegate that was
            // not added does nothing.
            handler.OnAnimationPostBeginAction -= OnAnimationPostBeginHandler;
            handler.OnAnimationEndAction -= OnAnimationEndHandler;
        }

        StopWatching();
    }

    public void OnAnimationBeginHandler(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
    {
        foreach (var entry in _onAnimationBeginEventWithArgs)
        {
            entry.TryInvoke(handler, target, config);
        }

        if (target is ILevelAvatar && target is LevelItem item)
        {
            // The former item must be released before the fields are overwritten, or its
            // subscription could no longer be removed.
            StopWatching();
            _watchedItem = item;
            // The lambda holds this begin's handler, target and config, so a removal reports the
            // same arguments as the begin did.
            _onBeforeDestroyWhileInGameplay = _ => OnAnimationEndHandler(handler, target, config);
            item.OnBeforeDestroyWhileInGameplayAction += _onBeforeDestroyWhileInGameplay;
        }
    }

    public void OnAnimationEndHandler(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
    {
        foreach (var entry in _onAnimationEndEventWithArgs)
        {
            entry.TryInvoke(handler, target, config);
        }

        // Once the end has been reported, a later removal of the item must not fire the end
        // entries again.
        if (_onBeforeDestroyWhileInGameplay is not null && target is ILevelAvatar)
        {
            StopWatching();
        }
    }

    private void OnAnimationPostBeginHandler(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config, TrackPlay trackEntry)
    {
        // Unsubscribes itself on the first interruption, so one subscription reports one end.
        void OnInterrupted(TrackPlay play)
        {
            play.Interrupted -= OnInterrupted;
            OnAnimationEndHandler(handler, target, config);
        }

        trackEntry.Interrupted += OnInterrupted;
    }

    private void StopWatching()
    {
        if (_watchedItem is not null && _onBeforeDestroyWhileInGameplay is not null)
        {
            _watchedItem.OnBeforeDestroyWhileInGameplayAction -= _onBeforeDestroyWhileInGameplay;
        }

        _watchedItem = null;
        _onBeforeDestroyWhileInGameplay = null;
    }

    /// <summary>An event with its filters: an empty name, a negative index and <see cref="CAPlayType.None"/> match all.</summary>
    public sealed class EventWithArguments
    {
        public string AnimationName = string.Empty;
        public int AnimationIndex = -1;
        public CAPlayType EnsureCAPlayType = CAPlayType.None;
        public SceneEvent<(LevelCAHandlerBase Handler, ICATarget Target, LevelCAConfig Config)>? Event;

        /// <summary>
        /// All three filters must pass. With an empty name, index 2 and type `None`, every
        /// animation of index 2 matches; index 0 is a real filter, as only negative values match
        /// all. The result tells whether the filters matched, even when `Event` is null.
        /// </summary>
        public bool TryInvoke(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
        {
            if ((!string.IsNullOrEmpty(AnimationName) && config.name != AnimationName)
                || (AnimationIndex >= 0 && config.index != AnimationIndex)
                || (EnsureCAPlayType != CAPlayType.None && target.CurrentCAPlayType != EnsureCAPlayType))
            {
                return false;
            }

            Event?.Invoke((handler, target, config));
            return true;
        }
    }
}
