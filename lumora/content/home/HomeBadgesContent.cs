using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Game.Home;

namespace Lumora.Content.Home;

/// <summary>The play button's "new" badge: a berry circle with a white star on the button's top right corner.</summary>
public static class HomeBadgesContent
{
    private const int BADGE_PIXELS = 60;
    private const float STAR_OUTER = 17f;
    private const float STAR_INNER = 7.5f;
    private const int STAR_POINTS = 5;

    public static HomeNewBadge AddNewBadge(SceneObject playButton)
    {
        var corner = SceneButton.SIZE * 0.5f - BADGE_PIXELS * 0.25f;
        var view = new SceneObject("New Badge", playButton.Transform);
        var rect = view.AddComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(BADGE_PIXELS, BADGE_PIXELS);
        rect.AnchoredPosition = new Vector2(corner, corner);
        var image = view.AddComponent<UiImage>()!;
        image.Sprite = BadgeSprite();
        image.RaycastTarget = false;
        var badge = playButton.AddComponent<HomeNewBadge>()!;
        badge.View = view;
        return badge;
    }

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
            var angle = MathF.PI * 0.5f + i * MathF.PI / STAR_POINTS;
            yield return center + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * radius;
        }
    }
}
