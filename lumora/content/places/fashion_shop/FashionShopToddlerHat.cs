using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.Daycare;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// A little sun hat for the visiting toddler, lying on the floor in front of it (little ones' hats are the babies'
/// clothes). Let go on the toddler it is worn; a finger that starts a drag on the worn hat pulls it off and carries
/// it, and a bare head is dragged as the toddler.
/// </summary>
public static class FashionShopToddlerHat
{
    public const string SKIN = DaycareNursery.BABY_HAT_SKIN;
    public const string GUID = "3f7b1d9e-5a2c-4e68-b0d4-8c6e2a4f1b57";
    public const string AREA_NAME = "Toddler Hat Clothing Area";
    public const float X = -3.7f;
    public const float FRONT_DEPTH = 0.8f;
    private const string HEAD_BONE = "Head";

    // From the face to the top of the skeleton's hat slot, in the toddler's own units: a hat let go over its middle
    // lands on the toddler itself while the head is bare, and a finger finds the worn hat.
    private static readonly Vector2 s_hatCentre = new(0f, 0.45f);
    private static readonly Vector2 s_hatSize = new(1.7f, 2.1f);

    public static void Build(LevelToddler? toddler, float groundTop)
    {
        // The babies' map and template, so the hat lies about as a piece of its own once pulled off.
        DaycareWardrobe.Register();
        DaycareWardrobe.RegisterBabyMap();
        ToddlerClothes.Place(DaycareWardrobe.BABY_TEMPLATE_PATH, "Toddler ", SKIN, GUID, new Vector2(X, groundTop - FRONT_DEPTH));
        if (toddler is not null)
        {
            Area(toddler);
        }
    }

    private static void Area(LevelToddler toddler)
    {
        using var build = Objects.BeginBuild();
        var head = new SceneObject("Head", toddler.Transform);
        var follow = head.AddComponent<BoneFollow>()!;
        follow.Player = toddler.GetComponent<RigPlayer>();
        follow.BoneName = HEAD_BONE;
        var area = new SceneObject(AREA_NAME, head.Transform);
        area.Transform.LocalPosition = new Vector3(s_hatCentre, 0f);
        area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = s_hatSize.X, height = s_hatSize.Y };
        area.AddComponent<LevelToddlerClothingArea>()!._clothingTypes = [ToddlerClothingType.Hat];
    }
}
