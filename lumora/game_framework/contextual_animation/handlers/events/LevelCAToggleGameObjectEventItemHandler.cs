using Engine;
using Engine.Skeletal;
using Trov.SceneObjects;

namespace Trov.ContextualAnimation;

/// <summary>A data-driven item whose animation opens and closes a thing of the scene at its open and close events.</summary>
public class LevelCAToggleGameObjectEventItemHandler : LevelCAItemHandlerWithData
{
    public const string OPEN_EVENT = "Change_Object_State_Open";
    public const string CLOSE_EVENT = "Change_Object_State_Close";

    public LevelToggleableGameObject? _toggleableGameObjact;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (!_toggleableGameObjact.IsAlive())
        {
            return;
        }

        if (spineEvent.Name == OPEN_EVENT)
        {
            _toggleableGameObjact!.SetGameObjectActive(0);
        }
        else if (spineEvent.Name == CLOSE_EVENT)
        {
            _toggleableGameObjact!.SetGameObjectActive(1);
        }
    }
}
