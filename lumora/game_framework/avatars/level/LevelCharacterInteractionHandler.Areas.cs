using System.Numerics;
using Engine;
using Trov.Behaviours;
using Trov.Level;
using Trov.Shapes;

namespace Trov.Avatars;

/// <summary>The areas by kind: hands, mouth, seat, head and middle, and where each kind of clothing must touch to be put on.</summary>
public sealed partial class LevelCharacterInteractionHandler
{
    /// <summary>Where a piece of each kind must touch to be put on: bone, radius and offset in the skeleton's own units.</summary>
    public static readonly (CharacterClothingType Type, string Bone, float Radius, Vector2 Offset)[] CLOTHING_AREAS =
    [
        (CharacterClothingType.Bag, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Shirt, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Jacket, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Gloves, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.OnePiece, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Rings, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Bracelets, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Back_A, "Spine2", 0.5f, Vector2.Zero),
        (CharacterClothingType.Back_B, "Spine2", 0.5f, Vector2.Zero),
        (CharacterClothingType.Pants, "Spine1", 0.3f, new Vector2(0f, -0.5f)),
        (CharacterClothingType.Hat, "Head", 0.5f, new Vector2(0f, 2f)),
        (CharacterClothingType.Shoes, "root", 0.1f, new Vector2(0f, 0.5f)),
        (CharacterClothingType.Socks, "root", 0.1f, new Vector2(0f, 0.5f)),
        (CharacterClothingType.Glasses, "Head", 0.1f, new Vector2(0f, 0.5f)),
        (CharacterClothingType.Mask, "Head", 0.1f, new Vector2(0f, 0.5f)),
        (CharacterClothingType.Neck, "Neck", 0.35f, new Vector2(0f, 0.35f)),
        (CharacterClothingType.Piercing, "Head", 0.75f, new Vector2(0f, 1f)),
    ];

    public IReadOnlyDictionary<CharacterClothingType, Area> ClothingAreas => _clothingAreas;

    public enum AreaType
    {
        None = 0,
        LeftHand = 1,
        RightHand = 2,
        Mouth = 3,
        Sit = 4,
        Head = 5,
        Middle = 6,
    }

    public Area GetAreaByType(AreaType type)
    {
        switch (type)
        {
            case AreaType.LeftHand:
                return _leftHandArea;
            case AreaType.RightHand:
                return _rightHandArea;
            case AreaType.Mouth:
                return _mouthArea;
            case AreaType.Sit:
                return _sitArea;
            case AreaType.Head:
                return _headArea;
            case AreaType.Middle:
                return _behaviorItemInteractionArea;
            default:
                Log.Error($"No case found for _areaType[{type}]", _character);
                return _behaviorItemInteractionArea;
        }
    }

    public Area GetHeadArea() => _headArea;

    public Area GetBehaviorItemInteractionArea() => _behaviorItemInteractionArea;

    public bool TryGetClothingArea(CharacterClothingType type, out Area? area) => _clothingAreas.TryGetValue(type, out area);

    public bool TryGetClothingPickUpArea(CharacterClothingType type, out Area? area) => _clothingPickUpAreas.TryGetValue(type, out area);

    /// <summary>
    /// Dresses the person in clothing let go over it: the area of its kind must touch it, or the finger let it go
    /// anywhere over the person's picture (a shirt on the face); what was worn of that kind comes off.
    /// False without a clothing handler to take it.
    /// </summary>
    public bool TryPutClothing(LevelItem item, int categoryType, string skinName, CharacterClothingType clothingType, int colorType, (Color A, Color B) colors)
    {
        if (_tryPutClothingAction is null || !_clothingAreas.TryGetValue(clothingType, out var area)
            || !(area.IsReached(item) || IsLetGoOnPictureAwayFromHands(item)))
        {
            return false;
        }

        return _tryPutClothingAction(categoryType, skinName, colorType, colors, true);
    }

    // Clothing let go on a hand (the finger or the piece's middle there) is held, to be put on later; anywhere else
    // over the person it is worn.
    private bool IsLetGoOnPictureAwayFromHands(LevelItem item)
    {
        if (item.FingerReleasePoint is not { } finger || !CShapeRaycaster.IsPictureAt(_character.SceneObject, finger))
        {
            return false;
        }

        var middle = item.MyGameShape?.GetWorldBounds().Center is { } center ? new Vector2(center.X, center.Y) : finger;
        return !IsOnHand(_leftHandArea, finger) && !IsOnHand(_rightHandArea, finger)
            && !IsOnHand(_leftHandArea, middle) && !IsOnHand(_rightHandArea, middle);
    }

    private static bool IsOnHand(Area hand, Vector2 point) =>
        hand.IsPointInsideShape(point) || Vector2.Distance(hand.GetWorldCenter(), point) <= LevelItem.FINGER_REACH;
}
