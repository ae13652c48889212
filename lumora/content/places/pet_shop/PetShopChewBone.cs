using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// A chew bone on the floor between the pets' clothing rack and the bowl, clear of the dogs, and the shop dog's mouth:
/// let go anywhere over the dog's head, the bone is carried in its mouth, and whether it is there is kept.
/// </summary>
public static class PetShopChewBone
{
    public const string NAME = "Chew Bone";
    public const string GUID = "c7e1a9d3-5b2f-4e86-a0c4-9d3f7b1e5a62";
    public const string MOUTH_GUID = "d8f2b0e4-6c3a-4f97-b1d5-0e4a8c2f6b73";
    public const string MOUTH_BONE = "Mouth";
    // Midway in the floor's gap between the rack and the bowl, so a press on the bone finds nothing drawn over it.
    public const float X = PetShopClothes.RACK_X + 1f;
    public const float WIDTH = 0.6f;
    public const float HEIGHT = 0.26f;

    // The knobs and their outlines reach past the picture's nominal size: the press shape covers all that is drawn, so
    // a finger on a knob's edge takes the bone, not the dog hat lying beside it nor nothing at all.
    private const float PRESS_WIDTH = 0.76f;
    private const float PRESS_HEIGHT = 0.36f;

    // The dog's head and ears as its skeleton draws them, seen from the mouth bone: a child aims at the head, not at a
    // mouth a few pixels wide.
    private static readonly Vector2 s_headSize = new(1.5f, 1.25f);
    private static readonly Vector2 s_headFromMouth = new(-0.12f, 0.28f);

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        if (Objects.Find(PetShopPets.DOG_NAME)?.GetComponent<LevelDog>() is { } dog)
        {
            var mouth = Beings.Mouth(dog, MOUTH_BONE, 0f, MOUTH_GUID);
            // The bone still sits on the mouth bone itself; only where a let-go counts grows.
            if (mouth.GetComponent<CShape>() is { } shape)
            {
                shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = s_headSize.X, height = s_headSize.Y, offset = s_headFromMouth };
            }
        }

        var bone = new SceneObject(NAME);
        bone.Transform.Position = new Vector3(X, groundTop, 0f);
        bone.AddComponent<SpriteView>().Sprite = Picture();
        bone.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = PRESS_WIDTH, height = PRESS_HEIGHT, offset = new Vector2(0f, PRESS_HEIGHT / 2f) };
        bone.AddComponent<PDSceneObject>().SetSceneGuid(GUID);
        bone.AddComponent<LevelItem>();
        bone.AddComponent<LevelItemOnAnimalMouthHandler>()._spineTypes = [SpineType.Dog];
    }

    // A cream bone with its knobbly ends.
    private static Sprite? Picture()
    {
        var width = (int)(WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(HEIGHT * ContentArt.PIXELS_PER_UNIT);
        return PlaceFurniture.StandingSprite("pet-shop/chew-bone", width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width - 24f, height / 2f), ContentArt.Cream, 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - width / 2f + 10f, bottom - height / 2f - 6f), 8f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - width / 2f + 10f, bottom - height / 2f + 6f), 8f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + width / 2f - 10f, bottom - height / 2f - 6f), 8f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + width / 2f - 10f, bottom - height / 2f + 6f), 8f, ContentArt.Cream)),
        ]);
    }
}
