using System.Numerics;
using Engine;
using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A makeup item that turns into its makeup at "Add_Skin": the makeup its transformable names is made where the item
/// is and goes onto the holder, and the item is used up.
/// </summary>
public class LevelCAPutOnMakeupFromTransformableItemHandlerWithData : LevelCAItemHandlerWithData
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelTransformableItemHandler? _transformableItemHandler;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name != ADD_SKIN_EVENT || target is not LevelCharacter character || _transformableItemHandler is null)
        {
            return;
        }

        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        var instance = PDUtils.Spawn(_transformableItemHandler.GetPDPRefabReferenceGuid(), position, null, null, true);

        // The item is used up only once its makeup exists and is on: a failed spawn leaves it in the hand.
        if (instance is not null && AddMakeupItem(character, instance))
        {
            LevelUtils.DestroyLevelItem(GetComponent<LevelItem>(), false);
        }
    }

    /// <summary>Puts the spawned makeup on <paramref name="character"/>; an instance without makeup is logged and removed.</summary>
    public bool AddMakeupItem(LevelCharacter character, PDPrefab instance)
    {
        if (instance.GetComponent<LevelMakeupDropItemHandler>() is { } makeup)
        {
            makeup.DropOnCharacter(character);
            return true;
        }

        Utils.SystemLogError("Transformable item did not transform a makeup item!", this);
        TrovUtils.DestroyGeneric(instance.SceneObject);
        return false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_transformableItemHandler is null)
        {
            Utils.SystemLogError("No transformable item!", this);
        }
    }
}
