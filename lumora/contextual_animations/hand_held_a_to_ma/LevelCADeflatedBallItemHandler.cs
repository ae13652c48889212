/*
 * Replaces the deflated ball with a spawned prefab when the inflating animation raises
 * Change_Object_State. The prefab is checked first, then spawned at the old item's position and
 * announced to the level, and finally the old item is taken from its target and destroyed.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>A deflated big ball: blown up, it becomes the inflated ball where it was.</summary>
public class LevelCADeflatedBallItemHandler : LevelCAItemHandlerBase
{
    public const string CHANGE_OBJECT_STATE_EVENT = "Change_Object_State";

    public PDPrefabReference? _prefabReference;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Inflating", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Big_Ball_Deflated";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name != CHANGE_OBJECT_STATE_EVENT || MyLevelItem is not { } deflated)
        {
            return;
        }

        // Both prefab checks come before anything is removed, so a missing or invalid reference
        // logs an error and leaves the deflated ball where it is.
        if (_prefabReference is null || !_prefabReference.IsValid())
        {
            TrovUtils.LogErrorWithInfo("_prefabReference is null!", this);
            return;
        }

        if (_prefabReference.GetPDPrefab() is not { } template)
        {
            TrovUtils.LogErrorWithInfo("No PDPrefab found!", this);
            return;
        }

        if (PDUtils.Spawn(template, deflated.Position2D, null, null, true) is { } spawned)
        {
            // Detached from any parent with its world pose kept, so it stays at the spawn
            // position.
            spawned.Transform.SetParent(null, keepWorldPose: true);
            LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
            // The vanish effect needs a LevelItem; a prefab without one still spawns, just without
            // the effect.
            if (spawned.GetComponent<LevelItem>() is { } ball)
            {
                TrovUtils.PlayVanishEffect(ball, ball.Transform, null, Engine.Color.White, false, false);
            }
        }

        // The target lets go of this object's handlers while the item still exists; destruction
        // comes last.
        target.RemoveCAHandlersAndUpdateGame(SceneObject, true);
        LevelUtils.DestroyLevelItem(deflated, true);
    }
}
