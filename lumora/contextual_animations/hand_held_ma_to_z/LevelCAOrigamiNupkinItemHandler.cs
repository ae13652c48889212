using Engine.Rendering;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A napkin its holder folds into one of five paper shapes: the chosen shape appears in the left hand and the napkin
/// is gone. The folding plays to its end even once the napkin has left the holder.
/// </summary>
public class LevelCAOrigamiNupkinItemHandler : LevelCAItemHandlerBase
{
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";
    public const string DESTROY_OBJECT_EVENT = "Destroy_Object";
    public const string FOLD_SOUND = "Clothes_Pulled";

    /// <summary>Entry i is the template of the shape config i folds.</summary>
    public PDPrefabReference[] _origamiNapkins = [];

    public const int FOLDS = 5;

    private readonly List<LevelCAConfig> _configs =
    [
        .. Enumerable.Range(0, FOLDS).Select(i => new LevelCAConfig("Towel_Swan_Fold", 1, folderNameOverride: "Towel", thumbPathOverride: FoldThumb(i))),
    ];

    private int _index = -1;

    public int Index => _index;

    /// <summary>The menu picture of fold <paramref name="fold"/> (from 0), under the character's pictures.</summary>
    public static string FoldThumb(int fold) => $"Napkin_Origami/Napkin_Origami_0{fold + 1}";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Napkin_Origami";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = null;
        return false;
    }

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            _index = config.index;
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter holder || _index == -1)
        {
            return;
        }

        if (spineEvent.Name == SPAWN_ITEM_EVENT)
        {
            SpawnShape(holder);
        }
        else if (spineEvent.Name == DESTROY_OBJECT_EVENT)
        {
            LevelUtils.DestroyLevelItem(MyLevelItem, true);
        }
    }

    private void SpawnShape(LevelCharacter holder)
    {
        if (_index >= _origamiNapkins.Length)
        {
            TrovUtils.LogErrorWithInfo($"{nameof(LevelCAOrigamiNupkinItemHandler)}: no shape for fold {_index}", this);
            return;
        }

        OnPreSpawnDuringAnimation();
        var position = Transform.Position;
        var spawned = PDUtils.Spawn(_origamiNapkins[_index].prefabGuid, new System.Numerics.Vector2(position.X, position.Y), null, null, multiplayerGuid: true);
        OnPostSpawnDuringAnimation();
        if (spawned is null)
        {
            return;
        }

        OnSpawnDuringGameplay();
        if (spawned.GetComponent<LevelItem>() is { } shape)
        {
            holder.InteractionHandler?.PutInHand(shape, AvatarHandType.LeftHand, false, true);
            KelmCore.SoundManager.Instance?.Play(FOLD_SOUND, 1f, 1f);
        }
    }
}
