/*
 * Feeds bad values to images, texts, meshes, texture images and groups, and checks that each is
 * refused with exactly one logged error. The cases live in a dictionary from name to action, and
 * the theory receives the names and looks up the action. For each case it builds a fresh canvas,
 * draws it, counts the errors so far, runs the case and draws again. The case checks the property
 * it touched; the theory checks the error count and that the image and text are still drawn.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui;

public sealed class UiBadInputTests
{
    private sealed record Fixture(UiImage Image, UiText Text, UiMeshGraphic Mesh, UiTextureImage TextureImage, UiGroup Group);

    // Each case does one bad thing and checks that nothing changed.
    private static readonly Dictionary<string, Action<Fixture>> s_cases = new()
    {
        ["fill amount NaN"] = f =>
        {
            // A range clamp alone would let NaN through, since comparisons with it are false. The
            // refused value leaves the starting amount of 1.
            f.Image.FillAmount = float.NaN;
            Assert.Equal(1f, f.Image.FillAmount);
        },
        ["infinite colour"] = f =>
        {
            f.Image.Color = new Color(float.PositiveInfinity, 0f, 0f, 1f);
            Assert.Equal(Color.White, f.Image.Color);
        },
        ["fill origin out of range"] = f =>
        {
            f.Image.FillOrigin = 7;
            Assert.Equal(0, f.Image.FillOrigin);
        },
        ["destroyed sprite"] = f =>
        {
            var sprite = BorderedSprite();
            // The sprite is destroyed before it is assigned, so the setter gets a reference that
            // is not null but no longer usable.
            Objects.DestroyImmediate(sprite);
            f.Image.Sprite = sprite;
            Assert.Null(f.Image.Sprite);
        },
        ["fit to no sprite"] = f => Assert.False(f.Image.FitToSprite()),
        ["negative font size"] = f =>
        {
            // The expected 20 is the size the text already had; a refused size is not replaced by
            // the nearest valid one.
            f.Text.FontSize = -3;
            Assert.Equal(20, f.Text.FontSize);
        },
        ["destroyed font"] = f =>
        {
            var font = new Font("gone", DefaultFont.Data);
            Objects.DestroyImmediate(font);
            f.Text.Font = font;
            Assert.Same(DefaultFont, f.Text.Font);
        },
        ["NaN line spacing"] = f =>
        {
            f.Text.LineSpacing = float.NaN;
            Assert.Equal(1f, f.Text.LineSpacing);
        },
        ["mesh index outside the vertices"] = f =>
        {
            // Three vertices allow the indices 0 to 2, so 3 is the first one outside. The whole
            // mesh is refused, leaving no triangles.
            Assert.False(f.Mesh.SetMesh([Vector2.Zero, Vector2.One, Vector2.UnitX], [0, 1, 3]));
            Assert.Equal(0, f.Mesh.TriangleCount);
        },
        ["mesh position NaN"] = f => Assert.False(f.Mesh.SetMesh([new Vector2(float.NaN, 0f), Vector2.One, Vector2.UnitX], [0, 1, 2])),
        ["negative mesh size"] = f =>
        {
            f.Mesh.Size = new Vector2(-1f, 5f);
            Assert.Equal(Vector2.Zero, f.Mesh.Size);
        },
        ["uv rect NaN"] = f =>
        {
            // One bad component is enough to refuse the whole rectangle; the other three are not
            // taken over.
            f.TextureImage.UvRect = new Vector4(0f, float.NaN, 1f, 1f);
            Assert.Equal(new Vector4(0f, 0f, 1f, 1f), f.TextureImage.UvRect);
        },
        ["group alpha NaN"] = f =>
        {
            f.Group.Alpha = float.NaN;
            Assert.Equal(1f, f.Group.Alpha);
        },
        ["hit test at NaN"] = f => Assert.False(f.Image.IsHitAt(new Vector2(float.NaN, 0f), out _)),
    };

    /// <summary>
    /// Only the names are passed as test data, so each case shows up under a readable name, and a
    /// new dictionary entry becomes a test by itself.
    /// </summary>
    public static TheoryData<string> Cases => new(s_cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_logs_one_error_and_changes_nothing(string name)
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "image", Vector2.Zero, new Vector2(50f, 50f));
        var text = AddText(canvas, "Hello", new Vector2(100f, 50f));
        var mesh = AddChild(canvas, "mesh", Vector2.Zero, new Vector2(10f, 10f)).AddComponent<UiMeshGraphic>();
        var textureImage = AddChild(canvas, "video", Vector2.Zero, new Vector2(10f, 10f)).AddComponent<UiTextureImage>();
        var group = canvas.SceneObject.AddComponent<UiGroup>();
        t.Frames();
        // Counted after the first frames, so that only errors from the case itself, or from
        // drawing after it, enter the difference.
        var before = t.Errors.Count();

        s_cases[name](new Fixture(image, text, mesh, textureImage, group));
        t.Frames();

        Assert.Equal(1, t.Errors.Count() - before);
        // A bad value that got through could spoil the drawing, so the image must still give one
        // quad and the canvas one text.
        Assert.Single(QuadsOf(t, image));
        Assert.Single(Texts(t));
    }
}
