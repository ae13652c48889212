using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;

namespace Lumora.Tests.game_framework.core.meshes;

/// <summary>Builds skewed meshes the way scene data does: settings first, then creation.</summary>
public static class SkewedFloor
{
    /// <summary>A floor of <paramref name="size"/> on a 100-pixel texture, so one texture repeat is one world unit.</summary>
    public static MeshSkew Create(string name, Vector2 size, float angle, Vector2 pivot, Action<MeshSkew>? configure = null, Vector3 position = default)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.LocalPosition = position;
        MeshSkew skew;
        using (Objects.BeginBuild())
        {
            var view = sceneObject.AddComponent<MeshView>()!;
            view.SharedMaterial = new Material(Shaders.Default) { MainTexture = new Texture2D(100, 100, "Tile") };
            skew = sceneObject.AddComponent<MeshSkew>()!;
            skew.SetSize(size);
            skew.SetAngle(angle);
            skew.RestorePivot(pivot);
            configure?.Invoke(skew);
        }

        return skew;
    }

    /// <summary>The mesh's corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public static Vector2[] WorldCorners(MeshSkew skew) =>
        [.. skew.Vertices.Select(v => Vector3.Transform(v, skew.Transform.LocalToWorld)).Select(v => new Vector2(v.X, v.Y))];

    public static void AssertClose(IReadOnlyList<Vector2> expected, IReadOnlyList<Vector2> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-4f, $"corner {i}: expected {expected[i]}, got {actual[i]}");
        }
    }
}
