using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>
/// Real pixels under Xvfb: a mesh cut into submeshes of one texture and shader variant goes as one command, and its
/// pixels are those of the same triangles drawn submesh by submesh (empty submeshes between keep those apart), whether
/// the copies draw alike or differ in their values. Skipped without a display.
/// </summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class JoinedSubmeshWindowTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_joined_run_of_submeshes_draws_the_pixels_of_its_submeshes_drawn_one_by_one(bool recoloured)
    {
        WindowTestGate.RequireDisplay();

        var folder = Directory.CreateTempSubdirectory("lumora-joined-");
        try
        {
            var backend = new RaylibBackend();
            using var engine = new GameEngine(backend, new EngineOptions { WindowWidth = WIDTH, WindowHeight = HEIGHT, LogToConsole = false, LogToFile = false });
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.BackgroundColor = new Color32(255, 244, 224, 255);

            // A blended 2 x 2 picture, so every pixel depends on where and how its triangle samples it.
            var picture = new Texture2D(2, 2, "picture") { Filter = TextureFilter.Bilinear };
            picture.SetPixel(0, 0, new Color32(230, 40, 40, 255));
            picture.SetPixel(1, 0, new Color32(40, 60, 230, 255));
            picture.SetPixel(0, 1, new Color32(250, 220, 90, 255));
            picture.SetPixel(1, 1, new Color32(60, 200, 120, 160));
            picture.Apply();
            var original = new Material(TestShaders.Get(TestShaders.SINGLE_COLOR)) { MainTexture = picture };
            original.SetKeyword(TestShaders.MULTIPLY, true);
            original.SetColor("_SingleColor", new Color(1f, 0.824f, 0.675f, 1f));

            var ppu = HEIGHT / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE);
            var copies = new[] { new Material(original), new Material(original), new Material(original) };
            if (recoloured)
            {
                copies[1].SetColor("_SingleColor", new Color(0.667f, 0.376f, 0.271f, 1f));
            }

            var joinedView = new SceneObject("joined").AddComponent<MeshView>();
            joinedView.Mesh = Fan(ppu, left: 20f, apart: false);
            joinedView.SharedMaterials = copies;
            var apartView = new SceneObject("apart").AddComponent<MeshView>();
            apartView.Mesh = Fan(ppu, left: 170f, apart: true);
            apartView.SharedMaterials = [copies[0], copies[0], copies[1], copies[1], copies[2]];
            apartView.SortingOrder = 1;

            for (var i = 0; i < 3; i++)
            {
                engine.RunFrame(backend.WaitForNextFrame(60));
            }

            var meshCommands = engine.DrawList.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Mesh).Select(c => c.SubmeshCount);
            Assert.Equal([3, 1, 1, 1], meshCommands);

            // Copies that differ in their values go through the shader's slotted variant, compiled beside the plain one.
            Assert.Equal(recoloured ? 2 : 1, backend.CompiledShaderVariants);
            var file = Path.Combine(folder.FullName, "joined.png");
            Assert.True(backend.SaveScreenshot(file));
            engine.Dispose();

            var image = Rl.LoadImage(file);
            try
            {
                var differing = 0;
                for (var y = 0; y < HEIGHT; y++)
                {
                    for (var x = 0; x < 150; x++)
                    {
                        var a = Rl.GetImageColor(image, x, y);
                        var b = Rl.GetImageColor(image, x + 150, y);
                        differing += (a.R, a.G, a.B, a.A) == (b.R, b.G, b.B, b.A) ? 0 : 1;
                    }
                }

                Assert.Equal(0, differing);
                var centre = Rl.GetImageColor(image, 95, HEIGHT / 2);
                Assert.NotEqual((255, 244, 224), (centre.R, centre.G, centre.B));
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A fan of six overlapping triangles, 130 pixels square from <paramref name="left"/>, in three submeshes of two
    /// triangles; <paramref name="apart"/> puts an empty submesh between each two.
    /// </summary>
    private static RuntimeMesh Fan(float ppu, float left, bool apart)
    {
        Vector3 At(float x, float y) => new((left + x - WIDTH / 2f) / ppu, (y - HEIGHT / 2f) / ppu, 0f);
        var mesh = new RuntimeMesh("fan");
        mesh.SetVertices(new[] { At(65, 120), At(0, 55), At(0, 185), At(65, 185), At(130, 185), At(130, 55), At(65, 40) });
        mesh.SetUv0(new[] { new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0.5f, 0f) });
        int[] triangles = [0, 1, 2, 0, 2, 4, 0, 3, 4, 0, 4, 5, 0, 5, 1, 0, 6, 5];
        mesh.SubmeshCount = apart ? 5 : 3;
        for (var part = 0; part < 3; part++)
        {
            mesh.SetTriangles(triangles.AsSpan(part * 6, 6), apart ? part * 2 : part);
        }

        return mesh;
    }
}
