/*
 * Builds three hints around home's play button: two corner badges and a widget for new clothes.
 * Each Add method makes the visible object, adds a component to a different object (the play
 * button or the widget's holder) and hands it the visible object as View, so hiding the view
 * leaves the component's own object active. The badge pictures are vector drawings made by the two
 * sprite helpers. Layout positions have y pointing up, while the drawings have y pointing down.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Game.Home;

namespace Lumora.Content.Home;

/// <summary>
/// Home's badges and widget: the play button's "new" badge, a berry circle with a white star on its top right corner,
/// and its new-clothes badge, a lemon circle with a hanger on its top left corner; right of play, the widget into the
/// shop with a new clothes drop.
/// </summary>
public static class HomeBadgesContent
{
    public const float WIDGET_SIZE = 120f;
    /// <summary>
    /// Counted from the canvas centre, so 230 to the right and 40 below it; at a size of 120 the
    /// button spans x from 170 to 290.
    /// </summary>
    public static readonly Vector2 WidgetPosition = new(230f, -40f);

    private const int BADGE_PIXELS = 60;
    private const float STAR_OUTER = 17f;
    private const float STAR_INNER = 7.5f;
    private const int STAR_POINTS = 5;

    public static HomeNewBadge AddNewBadge(SceneObject playButton, float buttonSize = SceneButton.SIZE)
    {
        // The badge's centre sits a quarter of its size inside the button's corner, so a quarter
        // of it hangs over each edge. For a button of 200 the centre is at 85 and the badge
        // reaches from 55 to 115, 15 past the edge at 100.
        var corner = buttonSize * 0.5f - BADGE_PIXELS * 0.25f;
        var view = new SceneObject("New Badge", playButton.Transform);
        var rect = view.AddComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(BADGE_PIXELS, BADGE_PIXELS);
        rect.AnchoredPosition = new Vector2(corner, corner);
        var image = view.AddComponent<UiImage>()!;
        image.Sprite = BadgeSprite();
        // The badge covers part of the button, and taps on it must still reach the button.
        image.RaycastTarget = false;
        var badge = playButton.AddComponent<HomeNewBadge>()!;
        badge.View = view;
        return badge;
    }

    public static HomeNewClothesDropBadge AddClothesDropBadge(SceneObject playButton, float buttonSize = SceneButton.SIZE)
    {
        var corner = buttonSize * 0.5f - BADGE_PIXELS * 0.25f;
        var view = new SceneObject("New Clothes Badge", playButton.Transform);
        var rect = view.AddComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(BADGE_PIXELS, BADGE_PIXELS);
        // The negated x mirrors the other badge's place, so the two can show together without
        // overlapping.
        rect.AnchoredPosition = new Vector2(-corner, corner);
        var image = view.AddComponent<UiImage>()!;
        image.Sprite = HangerSprite();
        image.RaycastTarget = false;
        view.SetActive(false);
        var badge = playButton.AddComponent<HomeNewClothesDropBadge>()!;
        badge.View = view;
        return badge;
    }

    /// <summary>The widget, hidden until a shop has a new drop: the shop's icon on a lilac button, "New clothes!" under it.</summary>
    public static HomeClothesWidget AddClothesWidget(SceneObject canvas)
    {
        var holder = new SceneObject("Clothes Widget", canvas.Transform);
        WindowArt.Stretch(holder);
        var button = GameButtonArt.Create(holder, "Clothes Widget Button", ContentArt.Lilac, new Vector2(WIDGET_SIZE), SceneUi.Center, WidgetPosition);
        var icon = GameButtonArt.Icon(button, "Icon", null).GetComponent<UiImage>()!;
        WindowArt.Localize(GameButtonArt.Label(button, "New clothes!", 28), "home_new_clothes");
        // Hides the button alone: the component goes on the holder, which stays active and can
        // show the button through View.
        button.SceneObject.SetActive(false);
        var widget = holder.AddComponent<HomeClothesWidget>()!;
        widget.View = button.SceneObject;
        widget.Icon = icon;
        button.Clicked.AddListener(widget.OnButtonClick);
        return widget;
    }

    /// <summary>
    /// The hanger is a triangle with its tip at y -4, a neck rising to -12 and a clear ring at the
    /// top as the hook.
    /// </summary>
    private static Sprite? HangerSprite() => ContentArt.Sprite("ui/home-clothes-badge", BADGE_PIXELS, BADGE_PIXELS, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, BADGE_PIXELS * 0.5f - ContentArt.SMALL_OUTLINE, ContentArt.Lemon)),
        VectorShape.Polygon([c + new Vector2(0f, -4f), c + new Vector2(18f, 10f), c + new Vector2(-18f, 10f)], Color.White, 2f) with { OutlineWidth = ContentArt.SMALL_OUTLINE, Outline = ContentArt.Ink },
        VectorShape.Capsule(c + new Vector2(0f, -4f), c + new Vector2(0f, -12f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(3f, -15f), 4f, Color.Clear) with { OutlineWidth = ContentArt.SMALL_OUTLINE, Outline = ContentArt.Ink },
    ], margin: 2);

    private static Sprite? BadgeSprite() => ContentArt.Sprite("ui/home-new-badge", BADGE_PIXELS, BADGE_PIXELS, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, BADGE_PIXELS * 0.5f - ContentArt.SMALL_OUTLINE, ContentArt.Berry)),
        VectorShape.Polygon(Star(c), Color.White, cornerRadius: 1.5f) with { OutlineWidth = ContentArt.SMALL_OUTLINE, Outline = ContentArt.Ink },
    ], margin: 2);

    private static IEnumerable<Vector2> Star(Vector2 center)
    {
        for (var i = 0; i < STAR_POINTS * 2; i++)
        {
            var radius = i % 2 == 0 ? STAR_OUTER : STAR_INNER;
            // Starts straight up and steps 36 degrees, half the 72 between two tips. Even steps
            // take the outer radius and odd ones the inner, which gives ten corners.
            var angle = MathF.PI * 0.5f + i * MathF.PI / STAR_POINTS;
            // The sine is negated because y points down in the drawing: step 0 lands at (0, -17),
            // the upper tip.
            yield return center + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * radius;
        }
    }
}
