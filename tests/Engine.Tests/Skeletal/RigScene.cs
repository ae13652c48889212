using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Skeletal;

/// <summary>
/// The fixture skeleton as resource files (its JSON, its atlas and two generated PNG pages) and small builders for players
/// and renderers in a headless scene.
/// </summary>
internal static class RigScene
{
    public const string DATA_PATH = "Skeletons/Fixture/Fixture";
    public const string FOLDER = "Skeletons/Fixture";

    /// <summary>Writes the fixture files under a fresh resources folder of the engine; returns the folder holding them.</summary>
    public static string WriteResources(TestEngine t, bool withPages = true)
    {
        var root = Path.Combine(t.DataFolder, "resources");
        t.Engine.Options.ResourceFolder = root;
        var folder = Path.Combine(root, "Skeletons", "Fixture");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, RigFixture.SKELETON_FILE), RigFixture.SKELETON);
        File.WriteAllText(Path.Combine(folder, RigFixture.ATLAS_FILE), RigFixture.ATLAS);
        if (withPages)
        {
            File.WriteAllBytes(Path.Combine(folder, "Fixture.png"), Page(256, 128, 200));
            File.WriteAllBytes(Path.Combine(folder, "Fixture_2.png"), Page(64, 64, 90));
        }

        return folder;
    }

    /// <summary>The fixture loaded through the resource store, its pages read from the generated PNGs.</summary>
    public static RigData LoadData(TestEngine t)
    {
        WriteResources(t);
        return ResourceFacade.Load<RigData>(DATA_PATH) ?? throw new InvalidOperationException("fixture resources");
    }

    public static byte[] Page(int width, int height, byte shade)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = shade;
            rgba[i + 1] = (byte)(i / 4 % width);
            rgba[i + 2] = (byte)(i / 4 / width);
            rgba[i + 3] = 255;
        }

        return PngCodec.Encode(width, height, rgba);
    }

    public static RigPlayer AddPlayer(RigData data, string name = "rig", string? skin = null, string? animation = null, Transform? parent = null)
    {
        var player = new SceneObject(name, parent).AddComponent<RigPlayer>();
        player.InitialSkin = skin;
        player.InitialAnimation = animation;
        player.Data = data;
        return player;
    }

    public static RigMeshView AddView(RigData data, string name = "rig", string? skin = null, string? animation = null) =>
        AddPlayer(data, name, skin, animation).SceneObject.AddComponent<RigMeshView>();

    public static DrawCommand[] MeshesOf(TestEngine t, Component source) =>
        t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Mesh && c.SourceId == source.InstanceId).ToArray();

    public static void Near(Vector2 expected, Vector2 actual, float precision = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < precision, $"expected {expected}, got {actual}");

    public static RigSkin Skin(RigData data, string name) => data.TryGetSkin(name, out var skin) ? skin : throw new InvalidOperationException(name);
}
