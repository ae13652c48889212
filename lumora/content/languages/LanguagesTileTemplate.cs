/*
 * Supplies the template from which the language picker makes its tiles. Template looks it up by
 * path and registers Build on the first miss, and LanguagesScene hands the result to its
 * controller and sizes its grid cells from Size. Build stacks the parts from back to front, then
 * gives a FlagCubeController references to them, so that controller works on parts made here. Flag
 * and caption share the one material of LanguagesArt, so changing that material itself would
 * change every tile that still wears it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content.Languages;

/// <summary>
/// The picker's tile: a cream card with a flag above a caption or a count of languages, a lemon ring behind it for
/// the current choice, and a coming-soon badge. It is built in the coming-soon look, grey and badged; a tile that can
/// be chosen drops that look when it is filled.
/// </summary>
public static class LanguagesTileTemplate
{
    public const string PATH = "KelmCore/Languages/FlagCube";
    public const string COMING_SOON_KEY = "language_coming_soon";

    /// <summary>
    /// LanguagesScene.GridSize multiplies this: four columns need 4 * 230 + 3 * 24 + 1 = 993 units,
    /// so a change here moves the whole grid.
    /// </summary>
    public static readonly Vector2 Size = new(230f, 200f);

    private const float RING = 10f;
    private const float CARD_OUTLINE = 4f;
    private const float CARD_RADIUS = 24f;
    private const int COUNT_SIZE = 28;
    private const int BADGE_TEXT_SIZE = 20;
    private const float BADGE_TILT = 12f;

    private static readonly Vector2 FlagPosition = new(0f, 28f);
    private static readonly Vector2 CaptionPosition = new(0f, -60f);
    private static readonly Vector2 BadgeSize = new(150f, 40f);
    private static readonly Vector2 BadgePosition = new(58f, 78f);

    /// <summary>
    /// Looking up first keeps a second opening of the picker from registering Build again under the
    /// same path.
    /// </summary>
    public static IObjectTemplate Template() => TemplateRegistry.Find(PATH) ?? TemplateRegistry.Register(PATH, Build)!;

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>()!.SizeDelta = Size;

        // Added before the card, so the card covers its middle and a rim of RING units shows: 250
        // by 220 behind 230 by 200. The corner radius grows by RING too, which keeps the rim even
        // round the corners.
        var selected = Part(root, "Selected", Vector2.Zero, Size + new Vector2(2f * RING));
        var ring = selected.AddComponent<UiImage>()!;
        ring.Sprite = ContentArt.Sprite("ui/language-tile-ring", (int)(Size.X + 2f * RING), (int)(Size.Y + 2f * RING), c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, Size + new Vector2(2f * RING), ContentArt.Lemon, CARD_RADIUS + RING), ContentArt.LARGE_OUTLINE)]);
        ring.RaycastTarget = false;
        selected.SetActive(false);

        var background = Part(root, "Background", Vector2.Zero, Size);
        var card = background.AddComponent<UiImage>()!;
        card.Sprite = ContentArt.Sprite("ui/language-tile", (int)Size.X, (int)Size.Y, c =>
            [VectorShape.RoundedRectangle(c, Size, ContentArt.Cream, CARD_RADIUS) with { Outline = ContentArt.Sand, OutlineWidth = CARD_OUTLINE }]);
        var button = root.AddComponent<UiButton>()!;
        button.TargetGraphic = card;

        var flag = Part(root, "Flag", FlagPosition, new Vector2(FlagArt.WIDTH, FlagArt.HEIGHT));
        Grey(flag.AddComponent<UiImage>()!);

        var caption = Part(root, "Caption", CaptionPosition, new Vector2(LanguagesTileTemplate.Size.X, CaptionArt.FONT_PIXELS));
        Grey(caption.AddComponent<UiImage>()!);

        // Shares the caption's position, so it starts hidden; caption and count would overlap if
        // both were active.
        var count = Part(root, "LanguagesCount", CaptionPosition, new Vector2(Size.X - 20f, COUNT_SIZE * 1.6f));
        Label(count, COUNT_SIZE, ContentArt.Ink);
        count.AddComponent<LocalizedText>();
        count.SetActive(false);

        // At x 58 with a half width of 75 the badge reaches 133, past the card's edge at 115, so
        // it overhangs the corner even before the tilt.
        var soon = Part(root, "Soon", BadgePosition, BadgeSize);
        soon.Transform.LocalEulerAngles = new Vector3(0f, 0f, -BADGE_TILT);
        var badge = soon.AddComponent<UiImage>()!;
        badge.Sprite = ContentArt.Sprite("ui/language-soon", (int)BadgeSize.X, (int)BadgeSize.Y, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, BadgeSize, ContentArt.Berry, BadgeSize.Y * 0.5f))]);
        badge.RaycastTarget = false;
        var badgeText = Part(soon, "Text", Vector2.Zero, BadgeSize - new Vector2(16f, 6f));
        Label(badgeText, BADGE_TEXT_SIZE, Color.White);
        badgeText.AddComponent<LocalizedText>()!.key = COMING_SOON_KEY;

        var tile = root.AddComponent<FlagCubeController>()!;
        tile.background = background;
        tile.flag = flag;
        tile.text = caption;
        // The root carries the UiButton, while the card is its target graphic; the other images
        // and labels switch RaycastTarget off so that they don't take the card's touches.
        tile.button = root;
        tile.selected = selected;
        tile.soon = soon;
        tile.langsCountText = count;
    }

    private static SceneObject Part(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var part = new SceneObject(name, parent.Transform);
        var rect = part.AddComponent<UiRect>()!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return part;
    }

    private static void Grey(UiImage image)
    {
        image.Material = LanguagesArt.ComingSoonMaterial;
        image.RaycastTarget = false;
    }

    private static void Label(SceneObject obj, int size, Color color)
    {
        var text = obj.AddComponent<UiText>()!;
        text.FontSize = size;
        // Best fit shrinks a long translation to its box, and MaxSize stops a short one from
        // growing past the given size.
        text.BestFit = true;
        text.MaxSize = size;
        text.Color = color;
        text.Alignment = UiAlignment.MiddleCenter;
        text.RaycastTarget = false;
    }
}
