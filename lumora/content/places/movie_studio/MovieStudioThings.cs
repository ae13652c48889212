using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.MovieStudio;

/// <summary>The studio's carried things and templates: a picture, a press shape over it and a saved identity.</summary>
internal static class MovieStudioThings
{
    /// <summary>A thing of kind <typeparamref name="T"/> whose position is the middle of its base.</summary>
    public static T Thing<T>(string name, string? guid, Vector2 position, Sprite? sprite, Vector2 size, SceneObject? root = null)
        where T : LevelItem, new()
    {
        var obj = root ?? new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>()!.Sprite = sprite;
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var sceneObject = obj.AddComponent<PDSceneObject>()!;
        if (guid is not null)
        {
            sceneObject.SetSceneGuid(guid);
        }

        return obj.AddComponent<T>()!;
    }

    /// <summary>Makes <paramref name="root"/> a saved template of <paramref name="prefabGuid"/>.</summary>
    public static void AsTemplate(SceneObject root, string prefabGuid)
    {
        root.AddComponent<Trov.SceneObjects.LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = prefabGuid;
        prefab.SceneObjects = [root.GetComponent<PDSceneObject>()!];
    }

    /// <summary>A child picture of <paramref name="parent"/> drawn just above it.</summary>
    public static SpriteView Picture(string name, Transform parent, Vector2 localPosition, float scale, Sprite? sprite = null, int order = 1)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }

    /// <summary>A flat quad whose material shows a texture: a live picture or a kept still.</summary>
    public static MeshView Screen(string name, Transform parent, Vector2 localPosition, Vector2 size, int order)
    {
        var quad = new SceneObject(name, parent);
        quad.Transform.LocalPosition = new Vector3(localPosition, 0f);
        quad.Transform.LocalScale = new Vector3(size, 1f);
        var view = quad.AddComponent<MeshView>()!;
        view.SortingOrder = order;
        var mesh = new RuntimeMesh(name);
        mesh.SetVertices([new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f)]);
        mesh.SetUv0([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)]);
        mesh.SetTriangles([0, 2, 1, 0, 3, 2]);
        view.Mesh = mesh;
        view.SharedMaterial = new Material(BuiltInMaterials.Sprite) { Name = name };
        return view;
    }
}
