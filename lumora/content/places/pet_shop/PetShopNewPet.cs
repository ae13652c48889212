/*
 * Sets up, for each kind in Kinds, an arrival point whose LevelNewPetManager holds the pet's kind
 * and a reference to the cushion to spawn on. RegisterTemplate stores Cushion as the builder
 * behind CUSHION_TEMPLATE_PATH, while Build refers to the cushion only by CUSHION_GUID. Cushion
 * writes that same guid on its PDPrefab, and this is the link between the two halves. The arrivals
 * share one position and differ in name and SpineType.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// A cat, dog or horse just made in the avatar maker comes home here: it arrives in front of the counter, lying on a
/// new cushion of its own that the child may carry anywhere.
/// </summary>
public static class PetShopNewPet
{
    public const string CUSHION_TEMPLATE_PATH = "Level_PetShop_L21/NewPet/Cushion";
    public const string CUSHION_GUID = "c84e2a19-6d3b-4f7a-9e05-1b8d4c7a2e96";
    public const float ARRIVAL_X = PetShopScene.KEEPER_X + 3.4f;
    public const float CUSHION_WIDTH = 1.6f;
    public const float CUSHION_HEIGHT = 0.4f;

    private const int CUSHION_PIXELS_WIDTH = 160;
    private const int CUSHION_PIXELS_HEIGHT = 40;

    /// <summary>The kinds the pets' maker makes, each served by its own arrival.</summary>
    public static readonly SpineType[] Kinds = [SpineType.Cat, SpineType.Dog, SpineType.Horse];

    public static void RegisterTemplate()
    {
        // The lookup makes a repeated call harmless: a template already under this path stays as
        // it is.
        if (TemplateRegistry.Find(CUSHION_TEMPLATE_PATH) is null)
        {
            TemplateRegistry.Register(CUSHION_TEMPLATE_PATH, Cushion);
        }
    }

    public static void Build(float groundTop)
    {
        foreach (var kind in Kinds)
        {
            var arrival = new SceneObject($"New {kind} Arrival");
            arrival.Transform.Position = new Vector3(ARRIVAL_X, groundTop, 0f);
            using (Objects.BeginBuild())
            {
                var manager = arrival.AddComponent<LevelNewPetManager>();
                manager.SpineType = kind;
                manager.PrefabToSpawnOn = new PDPrefabReference { prefabGuid = CUSHION_GUID };
            }
        }
    }

    private static void Cushion(SceneObject root)
    {
        root.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("petshop/new-pet-cushion", CUSHION_PIXELS_WIDTH, CUSHION_PIXELS_HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 20f), new Vector2(160f, 40f), ContentArt.Berry)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(120f, 22f), ContentArt.Berry.Lighten(0.35f))),
        ]);
        // The box matches the art at a hundred pixels to the unit. Its centre is raised by half
        // the height, 0.2, so it reaches from the root's origin up to 0.4.
        root.AddComponent<CShape>().cShapeModel = PlaceFurniture.Box(CUSHION_WIDTH, CUSHION_HEIGHT, new Vector2(0f, CUSHION_HEIGHT / 2f));
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<PlaceItem>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The area lies 0.1 below the cushion's top, at 0.3, and is 1.4 wide, which leaves 0.1
        // free at either end.
        var top = PlaceFurniture.Area<LevelDropArea>("Cushion Top", root, null, new Vector2(0f, CUSHION_HEIGHT - 0.1f), new Vector2(CUSHION_WIDTH - 0.2f, PlaceFurniture.AREA_THICKNESS));
        // Neither the area nor this component gets a fixed scene guid, since it would repeat on
        // each cushion built from the template.
        var topObject = top.SceneObject.AddComponent<PDSceneObject>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = CUSHION_GUID;
        prefab.SceneObjects = [sceneObject, topObject];
    }
}
