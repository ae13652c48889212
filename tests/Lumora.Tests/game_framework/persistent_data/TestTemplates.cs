/*
 * Gives tests a small set of saved templates without any asset files. Register must run first: it
 * fills the guid table and the template registry, which Place and spawning by guid then read.
 * BuildSaved puts together the parts that the box, the ball and the pack have in common.
 */
using Engine;
using Engine.Resources;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>Saved templates for tests, listed in a template table of their own: a box and a ball (a flag and a place each), a pack holding a ball, and a counter of three numbers.</summary>
internal static class TestTemplates
{
    public const string BOX_GUID = "3e0c1d52-8b47-4f1a-a9d6-0b5e2c7f4a11";
    public const string BALL_GUID = "9a6f2e18-c3d4-4b05-8e71-5d2a9c0b3f22";
    public const string PACK_GUID = "c1b7d043-5e92-4a68-b3f0-7e4d1a6c9b33";
    public const string COUNTER_GUID = "f4d8a271-09be-4c3d-9a5e-6b1c8d2e7f44";
    public const string BOX_PATH = "Tests/Saved/Box";
    public const string BALL_PATH = "Tests/Saved/Ball";
    public const string PACK_PATH = "Tests/Saved/Pack";
    public const string COUNTER_PATH = "Tests/Saved/Counter";

    public static void Register()
    {
        // Spawning by guid takes two steps, guid to path in this table and path to builder in the
        // registry below, so a new template needs an entry in both.
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths =
            [
                new() { guid = BOX_GUID, path = BOX_PATH, flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = BALL_GUID, path = BALL_PATH, flags = LevelPDPrefabFlags.LevelItem | LevelPDPrefabFlags.Eatable },
                new() { guid = PACK_GUID, path = PACK_PATH, flags = LevelPDPrefabFlags.PDPack },
                new() { guid = COUNTER_GUID, path = COUNTER_PATH },
            ],
        });
        TemplateRegistry.Register(BOX_PATH, root => BuildSaved(root, BOX_GUID));
        TemplateRegistry.Register(BALL_PATH, root => BuildSaved(root, BALL_GUID));
        TemplateRegistry.Register(PACK_PATH, root =>
        {
            BuildSaved(root, PACK_GUID);
            root.AddComponent<PDPrefabPack>();
            // The ball in the pack is a saved prefab of its own with its own scene object list;
            // the pack's list names only the pack's root.
            var ball = new SceneObject("Ball", root.Transform);
            ball.Transform.LocalPosition = new System.Numerics.Vector3(1f, 0f, 0f);
            BuildSaved(ball, BALL_GUID);
        });
        TemplateRegistry.Register(COUNTER_PATH, root =>
        {
            // Built by hand because BuildSaved would add a SavedThing. Three components of one
            // type on one object let a test see whether their records are kept apart.
            var sceneObject = root.AddComponent<PDSceneObject>()!;
            for (var i = 0; i < 3; i++)
            {
                root.AddComponent<SavedNumber>();
            }

            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.SceneObjects = [sceneObject];
            prefab.PrefabGuid = COUNTER_GUID;
        });
    }

    /// <summary>An instance as a scene's authors place it: built from the template, with a fixed guid and not spawned during play.</summary>
    public static PDPrefab Place(string path, string sceneGuid, Transform? parent = null)
    {
        // The path has to be registered already, as the result of Find is used without a check.
        var root = Objects.Instantiate(TemplateRegistry.Find(path)!, parent)!;
        var prefab = root.GetComponent<PDPrefab>()!;
        prefab.SetMainSceneGuid(sceneGuid);
        return prefab;
    }

    private static void BuildSaved(SceneObject root, string prefabGuid)
    {
        var sceneObject = root.AddComponent<PDSceneObject>()!;
        root.AddComponent<SavedThing>();
        // The list is set by hand to the object's own PDSceneObject, which is why that component
        // is added first.
        root.AddComponent<PDPrefab>()!.SceneObjects = [sceneObject];
        root.GetComponent<PDPrefab>()!.PrefabGuid = prefabGuid;
    }
}
