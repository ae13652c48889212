/*
 * Passes skeleton events of the listed handlers on to scene events, from `OnCreate` until
 * `OnDestroy`. `OnAnimationEventHandler` offers each one to every entry and `TryInvoke` decides,
 * so a single skeleton event can fire several entries, in array order.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.ContextualAnimation;

namespace Game.Level;

/// <summary>Fires scene events on the skeleton events of the watched handlers' animations, filtered by event name and track.</summary>
public class LevelCAAnimationSpineEventEventsByArguments : Component
{
    public LevelCAHandlerBase[] _levelCAHandlers = [];
    public EventWithArguments[] _spineAnimationEvents = [];

    protected override void OnCreate()
    {
        foreach (var handler in _levelCAHandlers.Where(h => h.IsAlive()))
        {
            handler.OnAnimationEventAction += OnAnimationEventHandler;
        }
    }

    protected override void OnDestroy()
    {
        // The array is read again here, so a handler taken out of it after `OnCreate` would keep
        // its subscription.
        foreach (var handler in _levelCAHandlers.Where(h => h.IsAlive()))
        {
            handler.OnAnimationEventAction -= OnAnimationEventHandler;
        }
    }

    public void OnAnimationEventHandler(LevelCAHandlerBase handler, ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        foreach (var entry in _spineAnimationEvents)
        {
            entry.TryInvoke(handler, target, trackEntry, spineEvent);
        }
    }

    /// <summary>An event with its filters: an empty name and a negative track match all.</summary>
    public sealed class EventWithArguments
    {
        public string SpineEventName = string.Empty;
        public int TrackIndex = -1;
        public SceneEvent<(LevelCAHandlerBase Handler, ICATarget Target, TrackPlay TrackEntry, RigEvent SpineEvent)>? Event;

        /// <summary>
        /// Both filters must pass. With the name "step" and track 1, a "step" on track 0 is
        /// refused, and so is "Step" on track 1, since names compare by case. Track 0 is a real
        /// filter.
        /// </summary>
        public bool TryInvoke(LevelCAHandlerBase handler, ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
        {
            if ((!string.IsNullOrEmpty(SpineEventName) && spineEvent.Name != SpineEventName) || (TrackIndex >= 0 && trackEntry.Track != TrackIndex))
            {
                return false;
            }

            // A match returns true even when `Event` is null.
            Event?.Invoke((handler, target, trackEntry, spineEvent));
            return true;
        }
    }
}
