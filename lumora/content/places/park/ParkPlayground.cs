using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Flat3D;
using Trov;
using Trov.FTUE;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Playthings of the park: a slide that the toys ride down when dropped on it, a bush that shows a heart when
/// tapped, and a picnic blanket lying on the ground in perspective; and the first-time hint for one of its buttons.
/// </summary>
public static class ParkPlayground
{
    public const string SLIDE_NAME = "Slide";
    public const string BUSH_NAME = "Bush";
    public const string BLANKET_NAME = "Picnic Blanket";
    public const string HINT_GUID = "TestLevel_Back";
    public const float HINT_SECONDS = 20f;

    private const float GROUND_TOP = ParkScene.GROUND_TOP;
    private const float SLIDE_WIDTH = 0.22f;
    private const float SLIDE_OUTLINE = 0.05f;
    private const float POST_WIDTH = 0.2f;

    private const float RIDE_HEIGHT = 0.02f;

    private const int BLANKET_ORDER = -45;
    private const int POST_ORDER = -6;
    private const int SLIDE_ORDER = -5;
    private const int BUSH_ORDER = 30;

    private const int CHECK_PIXELS = 32;
    private const float SPOTLIGHT_SHADE = 0.72f;

    // The slide runs down to the left and ends on the ground, where toys leave it.
    private static readonly Vector2[] s_slide =
    [
        new(-8.8f, GROUND_TOP + 0.02f),
        new(-7.9f, GROUND_TOP + 0.3f),
        new(-6.7f, GROUND_TOP + 1.5f),
        new(-5.9f, GROUND_TOP + 2.5f),
        new(-5.2f, GROUND_TOP + 2.7f),
    ];

    /// <summary>Adds the slide (and a rider to every toy already in <paramref name="scene"/>), the bush and the blanket.</summary>
    public static void Build(Scene scene)
    {
        var slide = Slide();
        foreach (var root in scene.Roots.ToArray())
        {
            foreach (var toy in root.GetComponentsInChildren<PlaceItem>(includeInactive: true))
            {
                AddRider(toy, slide);
            }
        }

        // Past the pinata, so the candies it lets fall lie in sight.
        Bush(new Vector2(19.9f, GROUND_TOP));
        Blanket(new Vector2(3.8f, GROUND_TOP - 0.62f));
    }

    /// <summary>Lets a toy ride the slide: dropped on it, the toy slides down to its bottom.</summary>
    public static LevelRampRider AddRider(PlaceItem toy, LevelRamp slide)
    {
        var rider = toy.SceneObject.GetOrAddComponent<LevelRampRider>()!;
        rider.Ramp = slide;

        // A toy stands on its base, so it rides just on the slide's line.
        rider.RideHeight = RIDE_HEIGHT;
        return rider;
    }

    /// <summary>
    /// Gives <paramref name="button"/> a first-time hint: after <paramref name="seconds"/> on screen unpressed it wiggles
    /// and a spotlight singles it out. Its canvas must be at the root of its hierarchy.
    /// </summary>
    public static FTUEUIButton? AttachFirstTimeHint(SceneObject? button, string guid = HINT_GUID, float seconds = HINT_SECONDS, bool useSpotlight = true)
    {
        if (!button.IsAlive())
        {
            Log.Error("ParkPlayground: no button to give a first-time hint");
            return null;
        }

        if (TemplateRegistry.Find(FTUESpotlight.TEMPLATE_PATH) is null)
        {
            TemplateRegistry.Register(FTUESpotlight.TEMPLATE_PATH, BuildSpotlight);
        }

        using (Objects.BeginBuild())
        {
            var hint = button.GetOrAddComponent<FTUEUIButton>()!;
            hint.SetFTUEGuid(guid);
            hint.SetFTUETime(seconds);
            hint.SetUseSpotlight(useSpotlight);
            return hint;
        }
    }

    private static LevelRamp Slide()
    {
        var obj = new SceneObject(SLIDE_NAME);
        LevelRamp ramp;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<EdgeShape2D>()!.SetPoints(s_slide);
            ramp = obj.AddComponent<LevelRamp>()!;
            ramp.Type = LevelRamp.RampType.Ramp;
            ramp.IsOneSidedRamp = true;
            ramp.SpeedMultiplier = 1.5f;
        }

        var fill = ContentArt.Teal;
        SlideLine(obj, "Slide Edge", fill.Darken(0.45f), SLIDE_WIDTH + 2f * SLIDE_OUTLINE, SLIDE_ORDER);
        SlideLine(obj, "Slide Top", fill, SLIDE_WIDTH, SLIDE_ORDER + 1);

        var post = ContentArt.Sprite("place/slide-post", (int)(POST_WIDTH * ContentArt.PIXELS_PER_UNIT), 100,
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(POST_WIDTH * ContentArt.PIXELS_PER_UNIT, 100f), ContentArt.Cocoa))]);
        foreach (var top in s_slide.Skip(2))
        {
            var height = top.Y - GROUND_TOP;
            var postObject = new SceneObject("Slide Post", obj.Transform);
            postObject.Transform.Position = new Vector3(top.X, GROUND_TOP + height / 2f, 0f);
            postObject.Transform.LocalScale = new Vector3(1f, height, 1f);
            var view = postObject.AddComponent<SpriteView>()!;
            view.Sprite = post;
            view.SortingOrder = POST_ORDER;
        }

        return ramp;
    }

    private static void SlideLine(SceneObject parent, string name, Color color, float width, int order)
    {
        var line = new SceneObject(name, parent.Transform).AddComponent<LineView>()!;
        line.Points.AddRange(s_slide.Select(p => new Vector3(p, 0f)));
        line.Width = width;
        line.Color = color;
        line.SortingOrder = order;
    }

    /// <summary>A bush that pops a heart up over itself when tapped.</summary>
    private static void Bush(Vector2 foot)
    {
        var bushSprite = ContentArt.Sprite("place/bush", 200, 130, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-45f, 15f), new Vector2(110f, 100f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(45f, 15f), new Vector2(110f, 100f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -5f), new Vector2(130f, 120f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var heartSprite = ContentArt.Sprite("place/heart-bubble", 110, 110, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 55f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon(HeartPoints(c + new Vector2(0f, 4f), 2.3f), ContentArt.Berry, 4f)),
        ]);

        var bush = new SceneObject(BUSH_NAME);
        bush.Transform.Position = new Vector3(foot.X, foot.Y + 0.6f, 0f);
        var view = bush.AddComponent<SpriteView>()!;
        view.Sprite = bushSprite;
        view.SortingOrder = BUSH_ORDER;

        var heart = new SceneObject("Heart", bush.Transform);
        heart.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        var heartView = heart.AddComponent<SpriteView>()!;
        heartView.Sprite = heartSprite;
        heartView.SortingOrder = BUSH_ORDER + 1;
        using (Objects.BeginBuild())
        {
            bush.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1.3f };
            bush.AddComponent<PopOnClick>()!.Target = heart;
        }
    }

    /// <summary>A checked blanket lying on the ground: a square plane tipped away from the camera.</summary>
    private static void Blanket(Vector2 center)
    {
        var obj = new SceneObject(BLANKET_NAME);
        obj.Transform.Position = new Vector3(center, 0f);
        var view = obj.AddComponent<MeshView>()!;
        view.SortingOrder = BLANKET_ORDER;
        view.SharedMaterial = FlatPlaneShader.CreateMaterial();
        var plane = obj.AddComponent<Flat3DPlane>()!;
        plane.PlaneName = BLANKET_NAME;
        plane.rotation = new Vector3(68f, 0f, 0f);
        plane.scale2D = new Vector2(2.9f, 2.9f);
        plane.texture = CheckTexture(ContentArt.Coral, ContentArt.Cream);
        plane.textureScale = new Vector2(3f, 3f);
        plane.CreateNewMesh();
        plane.Apply(true, true, true, true);
    }

    private static Texture2D CheckTexture(Color a, Color b)
    {
        var size = 2 * CHECK_PIXELS;
        var texture = new Texture2D(size, size, "place/blanket-checks");
        var first = a.ToColor32();
        var second = b.ToColor32();
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, (x < CHECK_PIXELS) == (y < CHECK_PIXELS) ? first : second);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>The shade over the screen with a round hole, which first-time hints shrink onto their button.</summary>
    private static void BuildSpotlight(SceneObject root)
    {
        var rect = root.AddComponent<UiRect>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        root.AddComponent<UiTextureImage>()!.Color = ContentArt.Ink with { A = SPOTLIGHT_SHADE };
        root.AddComponent<FTUESpotlight>()!.Spotlight = root.AddComponent<UISpotlight>();
    }

    /// <summary>A heart around <paramref name="center"/> (pixels, y down), point at the bottom.</summary>
    internal static Vector2[] HeartPoints(Vector2 center, float scale)
    {
        const int COUNT = 40;
        var points = new Vector2[COUNT];
        for (var i = 0; i < COUNT; i++)
        {
            var t = 2f * MathF.PI * i / COUNT;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points[i] = center + new Vector2(x, -y) * scale;
        }

        return points;
    }
}
