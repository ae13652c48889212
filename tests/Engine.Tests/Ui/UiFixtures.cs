/*
 * Builds canvases, rects, images and text in code and reads their draw commands back, for the UI
 * tests that import it statically. The builders chain: AddImage and AddText go through AddChild,
 * which parents a new scene object and gives it a UiRect before the graphic is added. Nothing is
 * drawn until the test runs a frame; QuadsOf and Texts then filter the commands of the last one.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>Small builders for canvases and graphics that tests draw headless and read back from the last frame.</summary>
internal static class UiFixtures
{
    public static Font DefaultFont => Fonts.Default ?? throw new InvalidOperationException("the default font is not beside the tests");

    /// <summary>
    /// Leaves Mode untouched, so a test that wants a camera or world canvas sets it on the returned
    /// component.
    /// </summary>
    public static UiCanvas AddCanvas(string name = "Canvas", float scale = 1f, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<UiCanvas>();
        canvas.ScaleFactor = scale;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static SceneObject AddChild(Component parent, string name, Vector2 position, Vector2 size) => AddChild(parent.SceneObject, name, position, size);

    /// <summary>
    /// With the rect's anchors left at their defaults, position is the offset from the parent's
    /// centre to the child's: a child at (10, 20) on an unscaled root canvas is centred at (650,
    /// 380) on screen.
    /// </summary>
    public static SceneObject AddChild(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    /// <summary>
    /// A null sprite gives a plain coloured image, whose quad has no texture.
    /// </summary>
    public static UiImage AddImage(Component parent, string name, Vector2 position, Vector2 size, Sprite? sprite = null) =>
        AddImage(parent.SceneObject, name, position, size, sprite);

    public static UiImage AddImage(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite? sprite = null)
    {
        var image = AddChild(parent, name, position, size).AddComponent<UiImage>();
        image.Sprite = sprite;
        return image;
    }

    public static UiText AddText(Component parent, string text, Vector2 size, int fontSize = 20) => AddText(parent.SceneObject, text, size, fontSize);

    public static UiText AddText(SceneObject parent, string text, Vector2 size, int fontSize = 20)
    {
        var label = AddChild(parent, "text", Vector2.Zero, size).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>A 40x40 texture sprite with 10-pixel borders at 100 pixels per unit.</summary>
    public static Sprite BorderedSprite() =>
        Sprite.Create(new Texture2D(40, 40, "panel"), new Vector4(0f, 0f, 40f, 40f), Sprite.CenterPivot, border: new Vector4(10f, 10f, 10f, 10f))!;

    /// <summary>
    /// Keeps the frame's draw order, so tests may index the result. Stencil-only quads are
    /// included, and a graphic that was culled or not drawn gives an empty array.
    /// </summary>
    public static DrawCommand[] QuadsOf(TestEngine t, Component source) =>
        t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Quad && c.SourceId == source.InstanceId).ToArray();

    public static DrawCommand[] Texts(TestEngine t) => t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Text).ToArray();

    /// <summary>The sum of the whole-pixel advances of <paramref name="text"/>.</summary>
    public static int Advances(string text, int size, Font? font = null)
    {
        var sum = 0;
        foreach (var c in text)
        {
            (font ?? DefaultFont).TryGetGlyph(c, size, FontStyle.Normal, out var advance);
            sum += advance;
        }

        return sum;
    }

    /// <summary>
    /// Measures straight-line distance, not each axis by itself: with a tolerance of 0.05, an error
    /// of 0.04 on both axes is about 0.057 and fails. A NaN coordinate fails too, since the
    /// comparison is then false.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
