/*
 * Produces a bouquet when the hat animation raises an event. The handler resolves the prefab
 * reference, spawns it at the hat's place, announces the spawn and plays the effect, then moves
 * the bouquet into the person's right hand. The hat stays in the left hand and is not used up.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>A magician's hat that pulls a bouquet of flowers out with a puff, into the right hand.</summary>
public class LevelCAMagicianHatItemHandler : LevelCAItemHandlerBase
{
    public PDPrefabReference? _bouquet;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Hat_Magic", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Magician_Hat";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The event's name isn't checked, so an animation with two events would spawn two
        // bouquets.
        if (target is not LevelCharacter person || _bouquet is null)
        {
            return;
        }

        if (_bouquet.GetPDPrefab() is not { } template)
        {
            TrovUtils.LogErrorWithInfo("No PDPrefab found!", this);
            // Dropping the unresolved reference makes later events return at the first guard, so
            // the error is logged once and not on every event.
            _bouquet = null;
            return;
        }

        var position = new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y);
        if (PDUtils.Spawn(template, position, null, null, true) is not { } spawned)
        {
            return;
        }

        if (spawned.GetComponent<LevelItem>() is not { } bouquet)
        {
            TrovUtils.LogErrorWithInfo("The bouquet has no LevelItem!", this);
            return;
        }

        LevelUtils.CallSpawnDuringGameplay(bouquet.SceneObject);
        TrovUtils.PlayVanishEffect(bouquet, bouquet.Transform, null, Engine.Color.White, false, false);
        // Whatever the right hand holds is let go first, so that the bouquet finds it empty.
        person.FreeHand(AvatarHandType.RightHand);
        person.InteractionHandler?.PutInHand(bouquet, AvatarHandType.RightHand, false, true);
    }
}
