using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Behaviours;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>
/// How a person touches the world: small areas riding on its bones (hands, mouth, the sitting point), the followers
/// that hold what its hands carry, and sitting and lying down. Its jobs are kept apart: the hands, the mouth, resting
/// and the areas themselves.
/// </summary>
public sealed partial class LevelCharacterInteractionHandler
{
    private readonly LevelCharacter _character;
    private readonly RigPlayer _skeletonAnimation;
    private readonly Area _leftHandArea;
    private readonly Area _rightHandArea;
    private readonly Area _mouthArea;
    private readonly Area _sitArea;
    private readonly Area _headArea;
    private readonly Area _behaviorItemInteractionArea;
    private readonly Dictionary<CharacterClothingType, Area> _clothingAreas = new();
    private readonly Dictionary<CharacterClothingType, Area> _clothingPickUpAreas = new();
    private readonly TryPutClothingDelegate? _tryPutClothingAction;

    public LevelCharacterInteractionHandler(LevelCharacter character, RigPlayer skeletonAnimation, TryPutClothingDelegate? tryPutClothingAction = null)
    {
        _character = character;
        _skeletonAnimation = skeletonAnimation;
        _tryPutClothingAction = tryPutClothingAction;
        _leftHandArea = new Area(skeletonAnimation, "Hold_Point_L", HAND_RADIUS);
        _rightHandArea = new Area(skeletonAnimation, "Hold_Point_R", HAND_RADIUS);
        _mouthArea = new Area(skeletonAnimation, "Mouth", MOUTH_RADIUS);
        _sitArea = new Area(skeletonAnimation, "Spine1", SIT_RADIUS);
        _headArea = Area.Circle(skeletonAnimation, "Head", 1f, new Vector2(0f, 1f));
        _behaviorItemInteractionArea = Area.Box(skeletonAnimation, "Spine2", new Vector2(1.1f, 2f), new Vector2(0f, 0.3f));
        foreach (var (type, bone, radius, offset) in CLOTHING_AREAS)
        {
            _clothingAreas[type] = Area.Circle(skeletonAnimation, bone, radius, offset);
        }

        _clothingPickUpAreas[CharacterClothingType.Hat] = Area.Box(skeletonAnimation, "Head", new Vector2(2.25f, 1.1f), new Vector2(0f, 2f));
        _clothingPickUpAreas[CharacterClothingType.Glasses] = Area.Box(skeletonAnimation, "Head", new Vector2(1.5f, 0.5f), new Vector2(-0.15f, 0.7f));
        _clothingPickUpAreas[CharacterClothingType.Mask] = Area.Box(skeletonAnimation, "Head", new Vector2(1.5f, 0.5f), new Vector2(-0.15f, 0.3f));
    }

    /// <summary>The item the person uses with its whole body (set by that item), or none.</summary>
    public LevelItemOnCharacterBase? CurrentBehaviorItem { get; set; }

    /// <summary>The behaviour item in use drops where it is, and the person is free of it.</summary>
    public void ReleaseCurrentBehaviorItemIfExists()
    {
        if (CurrentBehaviorItem is not { } item)
        {
            return;
        }

        CurrentBehaviorItem = null;
        if (item.IsAlive())
        {
            item.PerformBasicDrop(true, true);
        }
    }
}
