using Engine;
using Engine.Skeletal;

namespace Trov.ContextualAnimation;

/// <summary>
/// A data-driven item whose animations set off the scene's event list of their name at every event they raise, whatever
/// the event is called.
/// </summary>
public class LevelCAEventHandlerByAnimationNameItemHandler : LevelCAItemHandlerWithData
{
    public string[] _animationNames = [];
    public SceneEvent[] _animationEventHandler = [];

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        var fullName = trackEntry.Animation.Name;
        var name = fullName[(fullName.LastIndexOf('/') + 1)..];
        for (var i = 0; i < _animationNames.Length; i++)
        {
            if (_animationNames[i] == name && i < _animationEventHandler.Length)
            {
                _animationEventHandler[i]?.Invoke();
            }
        }
    }
}
