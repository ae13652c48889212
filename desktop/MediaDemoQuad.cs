using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Lumora.Desktop;

/// <summary>Builds a textured rectangle mesh centred on its object, for showing a live texture in the world.</summary>
public static class MediaDemoQuad
{
    public static MeshView Create(string name, Vector3 position, Vector2 size, Texture2D? texture)
    {
        var half = size * 0.5f;
        var mesh = new RuntimeMesh(name);
        mesh.SetVertices([new(-half.X, -half.Y, 0f), new(half.X, -half.Y, 0f), new(half.X, half.Y, 0f), new(-half.X, half.Y, 0f)]);
        mesh.SetUv0([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)]);
        mesh.SetTriangles([0, 2, 1, 0, 3, 2]);

        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<MeshView>();
        view.Mesh = mesh;
        view.Textures.Add(texture);
        return view;
    }
}
