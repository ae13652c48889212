/*
 * Registers four templates: the rate-us window for landscape and portrait, and two square cat
 * widgets that differ in component type and placement. Both windows go through BuildWindow, which
 * lays out a row of faces with BuildFace and sends each click to the RateUs component with the
 * face's number. FaceShapes draws a face from that number alone, so colour, mouth and reported
 * rating stay in step. BuildWidget serves both widgets and hands the component its background and
 * its animated cat.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content;

/// <summary>The rate-us window in its two layouts and the home screen's rate-us widget with its cat.</summary>
public static class RateUsTemplates
{
    public const string RATE_US_BUTTON_TEMPLATE = "KelmCore/Prefabs/RateUsButton";
    public const string HUB_RATE_US_BUTTON_TEMPLATE = "KelmCore/AF/ActionBar/RateUsButton";
    public const string RATE_US_CAT_SKELETON = "Skeletons/RateUsCat/RateUsCat";
    public const string TITLE = "Do you like Lumora?";
    public const string TITLE_KEY = "rate_us_title";

    private const float FACE_SIZE = 150f;
    private const float WIDGET_SIZE = 220f;

    /// <summary>
    /// Both panels use the same layout code; only the width changes the spacing of the faces.
    /// </summary>
    private static readonly Vector2 LandscapePanel = new(1200f, 560f);
    private static readonly Vector2 PortraitPanel = new(940f, 600f);

    // Faces 1 to 5, from sad to delighted.
    private static readonly Color[] FaceColors = [ContentArt.Coral, ContentArt.Peach, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Teal];

    public static void Register()
    {
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + RateUs.WINDOW_NAME + WindowManager.LANDSCAPE, root => BuildWindow(root, LandscapePanel));
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + RateUs.WINDOW_NAME + WindowManager.PORTRAIT, root => BuildWindow(root, PortraitPanel));
        TemplateRegistry.Register(RATE_US_BUTTON_TEMPLATE, root => BuildWidget<RateUsWidget>(root, inHomeCorner: true));
        TemplateRegistry.Register(HUB_RATE_US_BUTTON_TEMPLATE, root => BuildWidget<RateUsButton>(root, inHomeCorner: false));
    }

    private static void BuildWindow(SceneObject root, Vector2 panelSize)
    {
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        var window = root.AddComponent<RateUs>()!;
        var windowWithCat = root.AddComponent<WindowWithCat>()!;
        window._windowWithCat = windowWithCat;
        var panel = WindowArt.Panel(root, "Panel", panelSize, Vector2.Zero);
        windowWithCat._window = panel;
        // The box is 300 narrower than the panel, so it ends 150 from the right edge. The close
        // button reaches 112 in from that edge at the same height, so a wider title would run
        // under it.
        WindowArt.Text(panel, "Title", TITLE, WindowArt.WINDOW_TITLE_SIZE, new Vector2(0f, panelSize.Y * 0.5f - 110f), new Vector2(panelSize.X - 300f, 80f), key: TITLE_KEY);
        // With five faces the wide panel could give 228 each and is capped at 200, while the
        // narrow one gives 880 / 5 = 176. Both exceed the 150 of a face, so neighbours do not
        // touch.
        var spacing = MathF.Min(200f, (panelSize.X - 60f) / RateUs.MAX_FACE);
        for (var face = RateUs.MIN_FACE; face <= RateUs.MAX_FACE; face++)
        {
            // A for loop has one variable for all its rounds, so without this copy every face
            // would report the value left after the last round.
            var number = face;
            // Face 3 sits in the middle at x = 0; at a spacing of 200, faces 1 and 5 sit at -400
            // and 400. A different number of faces needs another middle here and in the mouth's
            // bend.
            BuildFace(panel, number, new Vector2((face - 3) * spacing, -50f), () => window.OnEmojiClick(number));
        }

        WindowArt.CloseButton(panel, panelSize, window.OnCloseButtonClick);
        windowWithCat._bottomCat = WindowTemplates.BuildBottomCat(panel, BottomCat.Type.Loving, panelSize);
    }

    private static void BuildFace(SceneObject parent, int face, Vector2 position, Action onClick)
    {
        var obj = new SceneObject($"Face{face}", parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, position, new Vector2(FACE_SIZE, FACE_SIZE));
        var image = obj.AddComponent<UiImage>()!;
        // The key holds the face number because each face is a different drawing.
        image.Sprite = ContentArt.Sprite($"ui/rate-us-face-{face}", (int)FACE_SIZE, (int)FACE_SIZE, c => FaceShapes(c, face));
        var button = obj.AddComponent<UiButton>()!;
        button.TargetGraphic = image;
        button.Clicked.AddListener(onClick);
    }

    /// <summary>A round face with big eyes whose mouth bends from a frown (1) through a straight line (3) to a smile (5).</summary>
    private static IEnumerable<VectorShape> FaceShapes(Vector2 c, int face)
    {
        var radius = FACE_SIZE * 0.5f - WindowArt.BUTTON_EDGE;
        // Faces count from 1 and the array from 0, so the array needs a colour for each number up
        // to RateUs.MAX_FACE.
        var fill = FaceColors[face - 1];
        // The dark disc sits 2 pixels low and the coloured one 2 pixels high, which leaves a
        // 4-pixel edge showing at the bottom. The radius is reduced by that edge to keep both
        // discs inside the sprite.
        yield return VectorShape.Circle(c + new Vector2(0f, WindowArt.BUTTON_EDGE * 0.5f), radius, fill.Darken(0.25f));
        yield return ContentArt.Styled(VectorShape.Circle(c - new Vector2(0f, WindowArt.BUTTON_EDGE * 0.5f), radius, fill), WindowArt.BUTTON_OUTLINE);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 22f, -18f);
            yield return VectorShape.Ellipse(eye, new Vector2(18f, 26f), ContentArt.Ink);
            yield return VectorShape.Circle(eye + new Vector2(-3f, -6f), 4f, Color.White);
        }

        // Pixels run downwards: a positive bend drops the middle of the mouth below its corners, a smile.
        var bend = (face - 3) * 7f;
        const float HALF_WIDTH = 30f;
        // A parabola whose factor is 1 in the middle and -1 at the corners. Face 5 has a bend of
        // 14, so its middle lies at 42 and its corners at 14; face 1 swaps these, and face 3 stays
        // level at 28.
        Vector2 Mouth(float x) => c + new Vector2(x, 28f + bend * (1f - 2f * (x / HALF_WIDTH) * (x / HALF_WIDTH)));
        for (var i = 0; i < 4; i++)
        {
            // Four straight pieces, each 15 wide, join end to end from -30 to 30 to approximate
            // the curve.
            var from = -HALF_WIDTH + i * HALF_WIDTH * 0.5f;
            yield return VectorShape.Capsule(Mouth(from), Mouth(from + HALF_WIDTH * 0.5f), 4f, ContentArt.Ink);
        }
    }

    /// <summary>
    /// Builds the same square for either component type; without inHomeCorner it gets a size but no
    /// position here.
    /// </summary>
    private static void BuildWidget<TWidget>(SceneObject root, bool inHomeCorner)
        where TWidget : RateUsWidget, new()
    {
        var rect = root.AddComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(WIDGET_SIZE, WIDGET_SIZE);

        // The home canvas's bottom-left corner; the more-games button has the right one.
        if (inHomeCorner)
        {
            Home.HomeCanvasContent.PlaceInBottomCorner(root, -1f);
        }

        var background = root.AddComponent<UiImage>()!;
        // One fixed key is enough because both widgets have the same size and look.
        background.Sprite = ContentArt.Sprite("ui/rate-us-widget", (int)WIDGET_SIZE, (int)WIDGET_SIZE, c =>
        [
            VectorShape.RoundedRectangle(c + new Vector2(0f, WindowArt.BUTTON_EDGE * 0.5f), new Vector2(WIDGET_SIZE, WIDGET_SIZE - WindowArt.BUTTON_EDGE), ContentArt.Sky.Darken(0.25f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, WindowArt.BUTTON_EDGE * 0.5f), new Vector2(WIDGET_SIZE, WIDGET_SIZE - WindowArt.BUTTON_EDGE), ContentArt.Sky), WindowArt.BUTTON_OUTLINE),
        ]);
        var widget = root.AddComponent<TWidget>()!;
        widget.TargetGraphic = background;
        // The background and the cat both go into this list, so a graphic added to the widget
        // later has to be listed too if it should be treated like them.
        widget._graphics.Add(background);

        var catObject = new SceneObject("Cat", root.Transform);
        WindowArt.Rect(catObject, WindowArt.Center, Vector2.Zero, new Vector2(WIDGET_SIZE - 60f, WIDGET_SIZE - 60f));
        var player = catObject.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(RATE_US_CAT_SKELETON);
        var cat = catObject.AddComponent<RigUiGraphic>()!;
        cat.Player = player;
        cat.FitToRect = true;
        // Touches pass through the cat to the background, which is the widget's target graphic.
        cat.RaycastTarget = false;
        widget._cat = cat;
        widget._graphics.Add(cat);
    }
}
