/*
 * Registers one template under PATH: a single object that shows a painted splash sprite and
 * carries the persistence components that give it a prefab identity. The registered callback does
 * the building on the root it is handed, so nothing is drawn or attached outside it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.PersistentData;

namespace Lumora.Content;

/// <summary>The little splash a toddler makes in a puddle or a play fountain: a few drops at its feet, gone in a moment.</summary>
public static class PlayFountainSplash
{
    public const string GUID = "341cda4a-3cba-4c62-9174-f4e1e1734d1b";
    public const string PATH = "Places/Effects/Rain_Particle_System_SmallImpactSplash";
    public const int ORDER = 60;

    public static void RegisterTemplate() => TemplateRegistry.Register(PATH, root =>
    {
        var view = root.AddComponent<SpriteView>()!;
        // Pixel y runs downwards here, so the ellipse at +12 lies under the three circles, and the
        // middle circle at -12 sits highest.
        view.Sprite = ContentArt.Sprite("effects/puddle-splash", 60, 40, c =>
        [
            VectorShape.Ellipse(c + new Vector2(0f, 12f), new Vector2(50f, 10f), ContentArt.Sky.Lighten(0.35f)) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(-18f, -4f), 5f, ContentArt.Sky) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(0f, -12f), 6f, ContentArt.Sky) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(18f, -4f), 5f, ContentArt.Sky) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = ORDER;
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<PDTransientSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = GUID;
        // Lists the root's own PDSceneObject, which therefore has to be added before this point.
        prefab.SceneObjects = [sceneObject];
    });
}
