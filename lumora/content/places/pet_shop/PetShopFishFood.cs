/*
 * Registers under PATH a template for one fish-food flake: a drawn sprite, the handler that
 * colours it, and the PDSceneObject and PDPrefab pair that ties it to GUID.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.PetShop;

/// <summary>One flake of fish food floating in the aquarium; drawn pale, so the shaker's colour tints it.</summary>
public static class PetShopFishFood
{
    public const string GUID = "c3a7e1f9-5b2d-4e86-9a4c-1f7d3b5e9a20";
    public const string PATH = PetShopTemplates.FOLDER + "Fish_Food";
    public const int ORDER = 35;

    public static void Register() => TemplateRegistry.Register(PATH, root =>
    {
        var view = root.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("pets/fish-food", 16, 12, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(14f, 9f), ContentArt.Cream)),
        ]);
        view.SortingOrder = ORDER;
        // The handler works on the view it is handed here, so the view has to be added first.
        root.AddComponent<LevelRuntimeColoredSpriteHandler>()!._spriteRenderer = view;
        var sceneObject = root.AddComponent<PDSceneObject>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = GUID;
        // The prefab lists its scene objects explicitly; this one has just the root's.
        prefab.SceneObjects = [sceneObject];
    });
}
