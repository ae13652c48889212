using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Trov;
using Trov.LoadingScreen;

namespace Lumora.Content;

/// <summary>
/// The loading screen's look: a kept-alive overlay canvas above everything, and the cover made for each scene change,
/// a soft cream sheet with a small sky-blue clock whose ink hands turn round a coral nose.
/// </summary>
public static class LoadingScreenContent
{
    public const string TEMPLATE_NAME = "LoadingScreen/LoadingScreenScreen";

    /// <summary>Above every other canvas of the game.</summary>
    public const int CANVAS_SORTING_ORDER = 30000;

    public const string SKY_STRIP_NAME = "Sky Strip";

    /// <summary>Tile widths a second: the clouds drift from right to left.</summary>
    public const float SKY_DRIFT = 0.08f;

    private const int MARGIN = 4;
    private const float FACE_SIZE = 176f;
    private const float OUTLINE = 3f;
    private const int SKY_TILE_WIDTH = 640;
    private const int SKY_TILE_HEIGHT = 120;

    private static readonly Vector2 s_referenceResolution = new(1280f, 720f);
    private static readonly Color s_cream = Color.FromHex("#FFF4E0");
    private static readonly Color s_sky = Color.FromHex("#7EC8F2");
    private static readonly Color s_coral = Color.FromHex("#FF7F6E");
    private static readonly Color s_ink = Color.FromHex("#2E3A59");

    /// <summary>The loading screen manager of the run, made with its canvas and the cover's template when it does not exist yet.</summary>
    public static LoadingScreenManager CreateManager()
    {
        if (LoadingScreenManager.Instance.IsAlive())
        {
            return LoadingScreenManager.Instance;
        }

        using (Objects.BeginBuild())
        {
            var root = new SceneObject(LoadingScreenManager.OBJECT_NAME);
            var canvas = root.AddComponent<UiCanvas>();
            canvas.Mode = UiCanvasMode.Overlay;
            canvas.SortingOrder = CANVAS_SORTING_ORDER;
            var scaler = root.AddComponent<UiScaler>();
            scaler.ReferenceResolution = s_referenceResolution;
            scaler.WidthHeightBlend = 1f;
            var manager = root.AddComponent<LoadingScreenManager>();
            manager.ScreenPrefab = TemplateRegistry.Find(TEMPLATE_NAME) ?? TemplateRegistry.Register(TEMPLATE_NAME, BuildScreen);
            return manager;
        }
    }

    private static void BuildScreen(SceneObject root)
    {
        Stretch(root.AddComponent<UiRect>());
        var group = root.AddComponent<UiGroup>();
        group.Alpha = 0f;
        var screen = root.AddComponent<LoadingScreenScreen>();

        var background = new SceneObject("Background", root.Transform).AddComponent<UiImage>();
        Stretch(background.Rect);
        background.Color = s_cream;
        SkyStrip(root);

        var clock = new SceneObject("Clock", root.Transform).AddComponent<UiRect>();
        clock.SizeDelta = new Vector2(FACE_SIZE, FACE_SIZE);

        Image(clock, "Face", FaceSprite(), new Vector2(0.5f, 0.5f));
        var hours = Hand(clock, "Hours", length: 46f, radius: 8f, startDegrees: 60f);
        var minutes = Hand(clock, "Minutes", length: 74f, radius: 5f, startDegrees: 0f);
        var nose = Image(clock, "Nose", Sprite("loading_screen/nose", 24, 24, c => [Styled(VectorShape.Circle(c, 12f, s_coral))]), new Vector2(0.5f, 0.5f));

        LoadingIconStrip.Build(root, new Vector2(0f, -FACE_SIZE * 0.5f - 70f));
        screen.SetParts(group, background, hours.SceneObject, minutes.SceneObject, nose.SceneObject);
    }

    /// <summary>A band of sky along the bottom whose clouds drift slowly by while the next place loads.</summary>
    private static void SkyStrip(SceneObject root)
    {
        var strip = new SceneObject(SKY_STRIP_NAME, root.Transform).AddComponent<UiTextureImage>();
        var rect = strip.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, SKY_TILE_HEIGHT);
        strip.RaycastTarget = false;
        strip.Texture = SkyTile();
        // The tile repeats across the reference width, so the clouds keep their shape.
        strip.UvRect = new Vector4(0f, 0f, s_referenceResolution.X / SKY_TILE_WIDTH, 1f);
        strip.SceneObject.AddComponent<RawImageOffsetTweener>().Speed = new Vector2(SKY_DRIFT, 0f);
    }

    // Clouds stand clear of the tile's sides, so tiles side by side show no seam.
    private static Texture2D? SkyTile()
    {
        var drawing = new VectorDrawing(SKY_TILE_WIDTH, SKY_TILE_HEIGHT);
        drawing.Add(VectorShape.RoundedRectangle(new Vector2(SKY_TILE_WIDTH / 2f, SKY_TILE_HEIGHT / 2f), new Vector2(SKY_TILE_WIDTH, SKY_TILE_HEIGHT), s_sky.Lighten(0.45f), 0f) with { OutlineWidth = 0f });
        foreach (var (x, y, width) in new[] { (110f, 46f, 150f), (330f, 80f, 110f), (520f, 40f, 130f) })
        {
            drawing.Add(Styled(VectorShape.Ellipse(new Vector2(x, y), new Vector2(width, width * 0.42f), Color.White)) with { Outline = s_sky.Darken(0.2f), OutlineWidth = 2f });
        }

        var tile = SpriteFactory.GetOrCreate("loading_screen/sky-tile", drawing, Engine.Rendering.Sprite.CenterPivot)?.Texture;
        if (tile is not null)
        {
            tile.Wrap = TextureWrap.Repeat;
        }

        return tile;
    }

    /// <summary>A hand drawn upright from its round foot, which is also its pivot, so it turns about the clock's centre.</summary>
    private static UiImage Hand(UiRect clock, string name, float length, float radius, float startDegrees)
    {
        var width = (int)(2f * radius);
        var height = (int)length;
        var sprite = Sprite($"loading_screen/{name.ToLowerInvariant()}", width, height, c =>
            [Styled(VectorShape.Capsule(c + new Vector2(0f, height * 0.5f - radius), c - new Vector2(0f, height * 0.5f - radius), radius, s_ink))]);
        var footPivot = (MARGIN + radius) / (height + 2f * MARGIN);
        var hand = Image(clock, name, sprite, new Vector2(0.5f, footPivot));
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, startDegrees);
        return hand;
    }

    private static UiImage Image(UiRect parent, string name, Sprite? sprite, Vector2 pivot)
    {
        var image = new SceneObject(name, parent.Transform).AddComponent<UiImage>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        var rect = image.Rect;
        rect.Pivot = pivot;
        if (sprite is not null)
        {
            rect.SizeDelta = new Vector2(sprite.Rect.Z, sprite.Rect.W);
        }

        return image;
    }

    private static Sprite? FaceSprite()
    {
        const float MARK_DISTANCE = 60f;
        return Sprite("loading_screen/face", (int)FACE_SIZE, (int)FACE_SIZE, c =>
        [
            Styled(VectorShape.Circle(c, FACE_SIZE * 0.5f, s_sky)),
            Mark(c + new Vector2(0f, -MARK_DISTANCE)),
            Mark(c + new Vector2(MARK_DISTANCE, 0f)),
            Mark(c + new Vector2(0f, MARK_DISTANCE)),
            Mark(c + new Vector2(-MARK_DISTANCE, 0f)),
        ]);
    }

    private static VectorShape Mark(Vector2 center) => VectorShape.Circle(center, 7f, Color.White) with { OutlineWidth = 0f };

    private static VectorShape Styled(VectorShape shape) => shape with { OutlineWidth = OUTLINE, Highlight = true };

    /// <summary>A sprite drawn from shapes placed around the canvas centre <c>c</c> (pixels, y down), its margin keeping outlines inside.</summary>
    private static Sprite? Sprite(string key, int width, int height, Func<Vector2, VectorShape[]> shapes)
    {
        var drawing = new VectorDrawing(width + 2 * MARGIN, height + 2 * MARGIN);
        foreach (var shape in shapes(new Vector2(width * 0.5f + MARGIN, height * 0.5f + MARGIN)))
        {
            drawing.Add(shape);
        }

        return SpriteFactory.GetOrCreate(key, drawing, Engine.Rendering.Sprite.CenterPivot);
    }

    private static void Stretch(UiRect rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }
}
