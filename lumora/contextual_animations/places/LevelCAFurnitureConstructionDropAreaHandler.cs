using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>A construction spot: a person with a wrench in the left hand builds the piece of furniture it stands for.</summary>
public class LevelCAFurnitureConstructionDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string WRENCH_THUMB = "ContextualAnimationMenu/Character/Wrench/Wrench_Thumb";
    public const string NO_REFERENCE_ERROR = "_prefabReference is null!";
    public const string NO_TEMPLATE_ERROR = "No PDPrefab found!";

    public LevelItem? _levelItem;
    public PDPrefabReference? _prefabReference;
    public PDPrefabReference? _boxedFurniturePrefabReference;
    public bool _isLastPhase;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Crafting_With_Wrench", 1, thumbPathOverride: "Wrench/Crafting_With_Wrench"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sitting_Floor";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsSingleCAInMenu() => true;

    public override bool IsRelevantForTarget(ICATarget target) => base.IsRelevantForTarget(target) && LevelCAWrenchItemHandler.IsHeldInLeftHand(target);

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(WRENCH_THUMB, out sprite);

    /// <summary>
    /// The furniture is built when the animation ends for any reason. Only a built piece takes the person off the spot:
    /// a spawn that fails leaves the person where it was, with the spot's animations, so nothing is lost. A built piece
    /// sets the person down on the floor.
    /// </summary>
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is not LevelCharacter character || !TrySpawnImplement(out _))
        {
            return;
        }

        character.Transform.SetParent(null, keepWorldPose: true);
        character.RemoveCAHandlersAndUpdateGame(SceneObject, true);
        LevelUtils.DestroyLevelItem(_levelItem, true);
        // With the spot gone nothing holds the builder up: it comes down to the floor rather than hang where the spot was.
        if (LevelFloorArea.GetClosesetFloor(character.Position2D) is { } floor)
        {
            character.FallOnDropArea(floor, null);
        }
    }

    public bool TrySpawnImplement(out PDPrefab? spawned)
    {
        spawned = null;
        var reference = _isLastPhase && LevelMakerManager.Instance is null ? _boxedFurniturePrefabReference : _prefabReference;
        if (reference is null || !reference.IsValid())
        {
            TrovUtils.LogErrorWithInfo(NO_REFERENCE_ERROR, this);
            return false;
        }

        if (reference.GetPDPrefab() is not { } template)
        {
            TrovUtils.LogErrorWithInfo(NO_TEMPLATE_ERROR, this);
            return false;
        }

        var at = (_levelItem ?? (Component)this).Transform.Position;
        spawned = PDUtils.Spawn(template, new Vector2(at.X, at.Y), null, null, multiplayerGuid: true);
        if (spawned is null)
        {
            return false;
        }

        spawned.Transform.SetParent(null, keepWorldPose: true);
        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        if (spawned.GetComponent<LevelItem>() is { } item)
        {
            TrovUtils.PlayVanishEffect(item, null, null, default, false, false);
        }

        return true;
    }
}
