using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The little ones' hats, bib and glasses lying about as what they are, bigger than life: a bonnet, a top hat, a pilot's
/// cap, a bib with a heart, round glasses; a folded pile of cloth all alike is a thing a child never tells apart.
/// </summary>
public static class DaycareClothesLooks
{
    public const float WIDTH = 0.64f;
    public const float HEIGHT = 0.42f;

    /// <summary>Draws each piece's lying look over the plain folded one the clothing map was given.</summary>
    public static void Register(SpineType spineType, IEnumerable<(string Skin, Color Cloth)> pieces)
    {
        foreach (var (skin, cloth) in pieces)
        {
            if (!TrovUtils.TryGetCategoryTypeFromSkinName(spineType, skin, out var category, true, null) || Look(skin, cloth) is not { } sprite)
            {
                continue;
            }

            var folder = LevelUtils.GetResourcesPathForClothingFolder(spineType, category) + skin.Replace('/', '_');
            Engine.Resources.Resources.Register(folder + LevelClothingItem.FOLDED_SUFFIX, sprite);
            Engine.Resources.Resources.Register(folder + LevelClothingItem.HANGED_SUFFIX, sprite);
        }
    }

    private static Sprite? Look(string skin, Color cloth)
    {
        var width = (int)(WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var kind = skin.Split('/')[0];
        return PlaceFurniture.StandingSprite("daycare-clothes/" + skin.Replace('/', '_'), width, height, (c, bottom) => kind switch
        {
            "Bib" => Bib(c, bottom, cloth),
            "Glasses" => Glasses(c, bottom, cloth),
            _ when skin == Game.Level.ContextualAnimation.LevelCAToddlerPilotHatClothingSpineSkinHandler.SKIN_NAME => PilotCap(c, bottom, cloth),
            _ when skin == Game.Level.ContextualAnimation.LevelCAToddlerDancingClothingSpineSkinHandler.SKIN_NAME => TopHat(c, bottom, cloth),
            _ => Bonnet(c, bottom, cloth),
        });
    }

    // A round knitted bonnet with a band and a pompom.
    private static IEnumerable<VectorShape> Bonnet(Vector2 c, float bottom, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(58f, 44f), cloth)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(62f, 12f), cloth.Darken(0.15f), 5f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 34f), 6f, Color.White)),
    ];

    // A tall hat with a coloured band, for dancing.
    private static IEnumerable<VectorShape> TopHat(Vector2 c, float bottom, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(62f, 10f), cloth.Darken(0.2f), 4f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(38f, 38f), cloth, 6f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(36f, 6f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f },
        VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X + 10f, bottom - 32f), 6f, 3f), Color.White) with { OutlineWidth = 0f },
    ];

    // A pilot's cap: a crown, a dark peak to the side and wings on the front.
    private static IEnumerable<VectorShape> PilotCap(Vector2 c, float bottom, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 14f, bottom - 5f), new Vector2(34f, 10f), ContentArt.Ink)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 21f), new Vector2(46f, 38f), cloth, 12f)),
        VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 10f), new Vector2(44f, 5f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
        VectorShape.Polygon([new(c.X - 20f, bottom - 22f), new(c.X - 6f, bottom - 18f), new(c.X + 8f, bottom - 22f), new(c.X - 6f, bottom - 26f)], ContentArt.Lemon, 2f) with { OutlineWidth = 0f },
    ];

    // A bib: a round front with a neck hole, two ties and a heart.
    private static IEnumerable<VectorShape> Bib(Vector2 c, float bottom, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 28f, bottom - 34f), new Vector2(c.X - 12f, bottom - 28f), 3f, ContentArt.Sky)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 28f, bottom - 34f), new Vector2(c.X + 12f, bottom - 28f), 3f, ContentArt.Sky)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(44f, 36f), cloth)) with { Shadow = true },
        VectorShape.Ellipse(new Vector2(c.X, bottom - 34f), new Vector2(18f, 10f), ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f },
        VectorShape.Polygon([new(c.X, bottom - 6f), new(c.X - 9f, bottom - 15f), new(c.X - 5f, bottom - 20f), new(c.X, bottom - 16f), new(c.X + 5f, bottom - 20f), new(c.X + 9f, bottom - 15f)], ContentArt.Coral, 3f) with { OutlineWidth = 0f },
    ];

    // Two big round lenses on a bridge, arms folded behind.
    private static IEnumerable<VectorShape> Glasses(Vector2 c, float bottom, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 28f, bottom - 37f), new Vector2(c.X + 28f, bottom - 37f), 3f, cloth.Darken(0.2f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 16f, bottom - 19f), 17f, cloth)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 16f, bottom - 19f), 17f, cloth)),
        VectorShape.Circle(new Vector2(c.X - 16f, bottom - 19f), 11f, ContentArt.Sky.Lighten(0.5f)) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 16f, bottom - 19f), 11f, ContentArt.Sky.Lighten(0.5f)) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X - 19f, bottom - 22f), 3f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 11f, bottom - 22f), 3f, Color.White) with { OutlineWidth = 0f },
    ];
}
