/*
 * Turns a full mould into a cast item during a crafting animation. OnAnimationBegin stores the
 * chosen config's index, and when the Craft event arrives that index picks the prefab in _casts,
 * which is spawned beside the mould, dropped and announced with an effect and a sound. The mould
 * is then emptied and an update of the person's animation list is raised. The thumbnails use the
 * same index, so picture and product stay matched.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A cast mould full of plaster: each of its crafts makes one cast beside the person, and the emptied mould drops out
/// of the menu. An empty mould offers nothing.
/// </summary>
public class LevelCACastMoldItemHandler : LevelCAItemHandlerBase
{
    public const string CRAFT_EVENT = "Craft";
    public const string CAST_THUMBS_FOLDER = "ContextualAnimationMenu/Character/Cest_Cafting/";
    public const float EMPTYING_SECONDS = 0.3f;
    public static readonly Vector2 CAST_OFFSET = new(-1f, -1f);

    /// <summary>
    /// Lined up by index with _configs: entry 0 is what the first craft makes. A config with no
    /// entry here falls back to its own thumbnail and spawns nothing.
    /// </summary>
    public PDPrefabReference[] _casts = [];
    public string _craftingSoundName = string.Empty;

    /// <summary>
    /// All four share one animation name, so only the index tells them apart in OnAnimationBegin.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Crafting_Scissors", 1, folderNameOverride: "Crafting", thumbPathOverride: "Cast_Mold/C_Mold_Water_01__PV"),
        new("Crafting_Scissors", 1, folderNameOverride: "Crafting", thumbPathOverride: "Cast_Mold/C_Mold_Water_02__PV"),
        new("Crafting_Scissors", 1, folderNameOverride: "Crafting", thumbPathOverride: "Cast_Mold/C_Mold_Water_03__PV"),
        new("Crafting_Scissors", 1, folderNameOverride: "Crafting", thumbPathOverride: "Cast_Mold/C_Mold_Water_04__PV"),
    ];

    private int _animIndex;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cast_Mold";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// An item with no ILevelFillable component counts as not relevant, just as an empty mould
    /// does.
    /// </summary>
    public override bool IsRelevantForTarget(ICATarget target) => base.IsRelevantForTarget(target) && GetComponent<ILevelFillable>() is { } mold && mold.IsFull();

    /// <summary>Each craft shows the cast it makes, when that picture exists; else the config's own.</summary>
    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        sprite = null;
        if (configIndex < 0 || configIndex >= _casts.Length || CastName(_casts[configIndex]) is not { } name)
        {
            return false;
        }

        sprite = Resources.Load<Sprite>(CAST_THUMBS_FOLDER + name + "__PV");
        return sprite is not null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _animIndex = config.index;
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name != CRAFT_EVENT)
        {
            return;
        }

        if (target is not LevelCharacter character)
        {
            TrovUtils.LogErrorWithInfo("character is null!", this);
            return;
        }

        if (!TrovUtils.IsValidIndex(_casts, _animIndex, SceneObject) || !_casts[_animIndex].IsValid())
        {
            return;
        }

        // A mould at (5, 3) puts its cast at (4, 2).
        var position = new Vector2(Transform.Position.X, Transform.Position.Y) + CAST_OFFSET;
        if (PDUtils.Spawn(_casts[_animIndex].prefabGuid, position, null, null, true) is not { } spawned)
        {
            return;
        }

        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        if (spawned.GetComponent<LevelItem>() is not { } cast)
        {
            return;
        }

        TrovUtils.PlayVanishEffect(cast, cast.Transform, null, Color.White, false, false);
        cast.PerformBasicDrop(false, true);
        if (!string.IsNullOrEmpty(_craftingSoundName))
        {
            SoundManager.Instance?.Play(_craftingSoundName);
        }

        // Reached only once a cast item exists; every earlier return leaves the mould as it was,
        // so a failed spawn costs no plaster.
        if (GetComponent<ILevelFillable>() is { } mold)
        {
            mold.PlayEmptyingTween(EMPTYING_SECONDS);
            CATargetEvents.RaiseUpdateCAList(character, false, false);
        }
    }

    // "Cast_Star" gives "Star": the template's own name after its first "_".
    private static string? CastName(PDPrefabReference cast)
    {
        if (!cast.IsValid() || cast.GetPDPrefab() is not { } template)
        {
            return null;
        }

        // Without a slash LastIndexOf gives -1 and the slice starts at 0. Casts/Cast_Big_Star
        // becomes Cast_Big_Star here and Big_Star below, since only the first underscore counts.
        var name = template.Name[(template.Name.LastIndexOf('/') + 1)..];
        var underscore = name.IndexOf('_');
        return underscore < 0 ? name : name[(underscore + 1)..];
    }
}
