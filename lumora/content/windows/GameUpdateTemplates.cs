/*
 * Registers one window template per screen shape and builds the update window when a template is
 * used. Register ties each shape's path to a lambda that takes the measurements from PanelSize and
 * hands them to BuildWindow. BuildWindow learns nothing else about the shape: the panel's
 * proportions alone decide whether cover and words are stacked or side by side. It also wires the
 * GameUpdateWindow component to the objects it makes, while GiftCover and StarPoints draw the
 * cover. Register has to run before one of these paths is looked up.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;
using KelmCore;
using KelmCore.GameUpdate;
using KelmCore.MediaGeneric;

namespace Lumora.Content;

/// <summary>
/// The update window in its six screen shapes: a cover picture (a drawn gift until the cloud's one has loaded over it),
/// what happened in a child's words, the update button and, for an update that may wait, the close cross.
/// </summary>
public static class GameUpdateTemplates
{
    /// <summary>
    /// Each English text is set first and stays when there is no LocalizationManager instance;
    /// otherwise the key beside it is what gets shown.
    /// </summary>
    public const string TITLE = "Something new is here!";
    public const string TITLE_KEY = "game_update_title";
    public const string TEXT = "Ask a grown-up to update the game.";
    public const string TEXT_KEY = "game_update_text";
    public const string BUTTON = "Update";
    public const string BUTTON_KEY = "game_update_button";
    /// <summary>
    /// Names the button's scene object and is also part of the key of its drawn sprite.
    /// </summary>
    public const string UPDATE_BUTTON_NAME = "UpdateButton";

    public static void Register()
    {
        foreach (var shape in Enum.GetValues<ScreenType>())
        {
            // The enum member's name ends the path, so renaming a member changes the path. Each
            // round of the loop has its own shape, and PanelSize is only asked when the template
            // is built.
            TemplateRegistry.Register(WindowManager.WINDOWS_PATH + GameUpdateWindow.WINDOW_PATH_PREFIX + shape, root => BuildWindow(root, PanelSize(shape)));
        }
    }

    /// <summary>The panel for a shape: wide and low on a landscape screen, taller on a portrait one.</summary>
    public static Vector2 PanelSize(ScreenType shape) => shape switch
    {
        ScreenType.LandscapeTablet => new Vector2(1000f, 620f),
        ScreenType.Wide => new Vector2(1080f, 580f),
        ScreenType.VeryWide => new Vector2(1080f, 560f),
        ScreenType.PortraitTablet => new Vector2(900f, 860f),
        ScreenType.Tall => new Vector2(940f, 900f),
        _ => new Vector2(940f, 940f),
    };

    private static void BuildWindow(SceneObject root, Vector2 panelSize)
    {
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        // Added before the buttons, because their click handlers are methods of this component.
        var window = root.AddComponent<GameUpdateWindow>()!;
        var windowWithCat = root.AddComponent<WindowWithCat>()!;
        window._windowWithCat = windowWithCat;
        var panel = WindowArt.Panel(root, "Panel", panelSize, Vector2.Zero);
        windowWithCat._window = panel;

        // Stacks the content when the height exceeds 80% of the width: 900 x 860 does (860 > 720),
        // 1000 x 620 does not (620 < 800).
        var portrait = panelSize.Y > panelSize.X * 0.8f;
        var coverSize = portrait ? new Vector2(panelSize.X - 160f, panelSize.Y * 0.42f) : new Vector2(panelSize.X * 0.42f, panelSize.Y - 200f);
        // Positions count from the panel's centre with y upwards. Stacked, the cover's top edge
        // lies 60 below the panel's top; side by side, its left edge lies 50 in from the panel's
        // left.
        var coverAt = portrait ? new Vector2(0f, panelSize.Y * 0.5f - 60f - coverSize.Y * 0.5f) : new Vector2(-panelSize.X * 0.5f + 50f + coverSize.X * 0.5f, 0f);
        var cover = new SceneObject("Cover", panel.Transform);
        WindowArt.Rect(cover, WindowArt.Center, coverAt, coverSize);
        cover.AddComponent<UiImage>()!.Sprite = GiftCover(coverSize);
        var picture = new SceneObject("CoverPicture", cover.Transform);
        WindowArt.Stretch(picture);
        var image = picture.AddComponent<UiImage>()!;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        // Starts fully transparent so that the gift on the parent object stays visible; nothing in
        // this method raises the alpha.
        image.Color = new Color(1f, 1f, 1f, 0f);
        var texture = picture.AddComponent<TextureComponent>()!;
        texture.Setup(image);
        window._textureComponent = texture;

        // The words and the button share what the cover leaves: below it when tall, beside it when wide.
        var side = portrait ? Vector2.Zero : new Vector2(coverSize.X * 0.5f + 25f, 0f);
        // For 1000 x 620 the cover is 420 wide and ends at x = -30. The column is 430 wide around
        // x = 235, so it runs from 20 to 450 and leaves 50 on either side.
        var columnWidth = portrait ? panelSize.X - 120f : panelSize.X - coverSize.X - 150f;
        var textTop = portrait ? coverAt.Y - coverSize.Y * 0.5f - 30f : panelSize.Y * 0.5f - 120f;
        WindowArt.Text(panel, "Title", TITLE, WindowArt.WINDOW_TITLE_SIZE, side + new Vector2(0f, textTop - 40f), new Vector2(columnWidth, 90f), key: TITLE_KEY);
        WindowArt.Text(panel, "Text", TEXT, WindowArt.WINDOW_BODY_SIZE, side + new Vector2(0f, textTop - 150f), new Vector2(columnWidth, 110f), key: TEXT_KEY);
        WindowArt.Button(panel, UPDATE_BUTTON_NAME, ContentArt.Leaf, BUTTON, new Vector2(300f, 110f), side + new Vector2(0f, -panelSize.Y * 0.5f + 100f), window.OnCTAClick, BUTTON_KEY);
        // Created after the cover because on the stacked panels it overlaps the cover's top right
        // corner and must be drawn over it.
        window._closeButton = WindowArt.CloseButton(panel, panelSize, window.CloseWindow).SceneObject;
        windowWithCat._bottomCat = WindowTemplates.BuildBottomCat(panel, BottomCat.Type.Loving, panelSize);
    }

    /// <summary>A wrapped present with a star on a sky card: the cover a child sees before (or without) the cloud's picture.</summary>
    private static Sprite? GiftCover(Vector2 size)
    {
        var w = (int)size.X;
        var h = (int)size.Y;
        var box = MathF.Min(size.X, size.Y) * 0.5f;
        // The size is part of the key because each panel size gives its own cover size. Here y
        // runs downwards, unlike the layout above, and the shapes go from back to front: card,
        // shadow, box, lid, ribbon, star.
        return ContentArt.Sprite($"ui/game-update-cover-{w}x{h}", w, h, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, size, ContentArt.Sky.Lighten(0.3f), 24f), 4f) with { Highlight = false },
            VectorShape.Ellipse(c + new Vector2(0f, box * 0.62f), new Vector2(box * 1.1f, box * 0.16f), new Color(0f, 0f, 0f, 0.18f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, box * 0.2f), new Vector2(box, box * 0.8f), ContentArt.Berry, box * 0.12f), 3f),
            ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, box * 0.25f), new Vector2(box * 1.16f, box * 0.28f), ContentArt.Coral, box * 0.08f), 3f),
            VectorShape.RoundedRectangle(c + new Vector2(0f, box * 0.08f), new Vector2(box * 0.16f, box * 1.04f), ContentArt.Lemon, box * 0.04f),
            ContentArt.Styled(VectorShape.Polygon(StarPoints(c - new Vector2(0f, box * 0.62f), box * 0.26f), ContentArt.Lemon, 0f), 3f),
        ]);
    }

    /// <summary>
    /// Ten corners 36 degrees apart, starting straight up (-90 degrees, y downwards). Even ones lie
    /// on the full radius and odd ones at 45% of it, which makes five points.
    /// </summary>
    private static IEnumerable<Vector2> StarPoints(Vector2 centre, float radius)
    {
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI * i / 5f - MathF.PI / 2f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            yield return centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }
}
