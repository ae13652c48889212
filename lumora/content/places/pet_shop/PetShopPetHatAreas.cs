using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Shapes;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The shop cat's and shop dog's heads as places their hats are worn: a hat from the rack let go there is put on, and
/// a finger that starts a drag on the worn hat pulls it off and carries it; a bare head is dragged as the pet itself.
/// </summary>
public static class PetShopPetHatAreas
{
    public const string AREA_NAME = "Hat Clothing Area";
    private const string HEAD_BONE = "Head";

    // Over the head and the skeleton's hat slot above it, in its units: a hat let go over its middle lands on the pet
    // itself while the head is bare, and a finger finds the worn hat at the pets' small scale.
    private static readonly Vector2 s_hatCentre = new(0.1f, 0.85f);
    private static readonly Vector2 s_hatSize = new(1.8f, 1.6f);

    public static void Build()
    {
        if (Objects.Find(PetShopPets.CAT_NAME)?.GetComponent<LevelCat>() is { } cat)
        {
            Area(cat).AddComponent<LevelCatClothingArea>()!._clothingTypes = [CatClothingType.Hat];
        }

        if (Objects.Find(PetShopPets.DOG_NAME)?.GetComponent<LevelDog>() is { } dog)
        {
            Area(dog).AddComponent<LevelDogClothingArea>()!._clothingTypes = [DogClothingType.Hat];
        }
    }

    private static SceneObject Area(LevelAnimal pet)
    {
        using var build = Objects.BeginBuild();
        var head = new SceneObject("Head", pet.Transform);
        var follow = head.AddComponent<BoneFollow>()!;
        follow.Player = pet.GetComponent<RigPlayer>();
        follow.BoneName = HEAD_BONE;
        var area = new SceneObject(AREA_NAME, head.Transform);
        area.Transform.LocalPosition = new Vector3(s_hatCentre, 0f);
        area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = s_hatSize.X, height = s_hatSize.Y };
        return area;
    }
}
