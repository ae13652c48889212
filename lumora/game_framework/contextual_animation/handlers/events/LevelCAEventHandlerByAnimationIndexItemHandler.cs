using Engine;
using Engine.Skeletal;

namespace Trov.ContextualAnimation;

/// <summary>A data-driven item whose named animation event sets off the scene's event list of the playing config's position.</summary>
public class LevelCAEventHandlerByAnimationIndexItemHandler : LevelCAItemHandlerWithData
{
    public int[] _animationIndex = [];
    public SceneEvent[] _animationEventHandler = [];
    public string _eventName = string.Empty;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name != _eventName || target.CurrentCAConfig is not { } config)
        {
            return;
        }

        for (var i = 0; i < _animationIndex.Length; i++)
        {
            if (_animationIndex[i] == config.index && i < _animationEventHandler.Length)
            {
                _animationEventHandler[i]?.Invoke();
            }
        }
    }
}
