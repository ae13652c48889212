using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A slide from the top of the girls' wardrobe down through the floor to the living room: a girl put on the wardrobe
/// slides down into the hole, and in the living room comes down the chute from the ceiling and lands at its mouth.
/// </summary>
public static class GirlsHouseLinkedSlide
{
    /// <summary>The one guid both ends' entries share, so a girl sent from the top arrives at the bottom.</summary>
    public const string ENTRY_GUID = "5e2b7d94-3c1a-4f68-b0e5-9a7d2c4f1e83";
    public const float SLIDE_SECONDS = 1.4f;
    public const float WARDROBE_HEIGHT = 3.3f;

    /// <summary>The living room's chute hangs here, its mouth to the left.</summary>
    public const float CHUTE_TOP_X = 6.4f;

    private const int RAMP_ORDER = -19;
    private const int HOLE_ORDER = -39;
    private const float ARRIVAL_HEIGHT = 9.6f;

    // Tall, so a girl held anywhere over the wardrobe's top is let go on it.
    private const float ENTRY_HEIGHT = 1.6f;

    /// <summary>The top, on the wardrobe standing at <paramref name="wardrobeX"/>: the ramp runs down to its right into the floor.</summary>
    public static LevelLinkedSlide BuildTop(float wardrobeX, float groundTop)
    {
        var slide = SlideObject("Wardrobe Slide", new Vector2(wardrobeX, groundTop));
        Decoration(slide, "Wardrobe Slide Ramp", Vector2.Zero, RAMP_ORDER, RampSprite());
        Decoration(slide, "Wardrobe Slide Hole", new Vector2(2.95f, 0f), HOLE_ORDER, HoleSprite());
        var entry = Entry(slide, new Vector2(0f, WARDROBE_HEIGHT + ENTRY_HEIGHT / 2f), new Vector2(1.8f, ENTRY_HEIGHT));
        entry.LevelType = [LevelType.GirlsLivingRoom_Z1B1L1];
        return Slide(slide, entry, [new(-1f, 3.5f), new(-0.2f, 3.4f), new(0.9f, 3.35f), new(2f, 1.6f), new(2.9f, 0f), new(3.05f, -1.6f), new(3.1f, -2.6f)]);
    }

    /// <summary>The chute in the living room, from the ceiling down to the left, where a girl is let go.</summary>
    public static LevelLinkedSlide BuildBottom(float groundTop)
    {
        var slide = SlideObject("Ceiling Slide", new Vector2(CHUTE_TOP_X, groundTop));
        Decoration(slide, "Ceiling Slide Chute", Vector2.Zero, RAMP_ORDER, ChuteSprite());
        // Out of reach above the ceiling: nothing is put on it here, it only receives.
        var entry = Entry(slide, new Vector2(0f, ARRIVAL_HEIGHT), new Vector2(0.6f, 0.3f));
        var linked = Slide(slide, entry, [new(0.3f, 9.4f), new(0f, 8.8f), new(-0.2f, 5.2f), new(-0.9f, 2.4f), new(-1.9f, 1.25f), new(-2.7f, 1.2f), new(-3.4f, 1.3f)]);
        // Going left, the rider would stand on its head without the half turn.
        linked._flipRotationAngle = true;
        return linked;
    }

    private static SceneObject SlideObject(string name, Vector2 position)
    {
        // A piece of furniture, so that a girl let go on its entry stays on it, as on any furniture's area.
        return PlaceFurniture.Furniture(name, position, null);
    }

    private static void Decoration(SceneObject slide, string name, Vector2 localPosition, int order, Sprite? sprite)
    {
        var obj = new SceneObject(name, slide.Transform.Parent);
        obj.Transform.Position = slide.Transform.Position + new Vector3(localPosition, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
    }

    private static LevelCrossLevelDropArea Entry(SceneObject slide, Vector2 localCenter, Vector2 size)
    {
        var area = PlaceFurniture.Area<LevelCrossLevelDropArea>("Slide Entry", slide, ENTRY_GUID, localCenter, size);
        area.CanConsumeNonAvatars = false;
        // Measured by the chute's thin entry, no girl would fit and all would fall past it.
        area.MaxItemsWidth = GirlsHouseFirePole.PERSON_TAKES_WIDTH;
        return area;
    }

    private static LevelLinkedSlide Slide(SceneObject slide, LevelCrossLevelDropArea entry, Vector2[] points)
    {
        var path = new SceneObject("Slide Path", slide.Transform);
        var edge = path.AddComponent<EdgeShape2D>();
        edge.SetPoints(points);
        var linked = slide.AddComponent<LevelLinkedSlide>();
        linked._crossDropArea = entry;
        linked._slidePath = edge;
        linked._slideTime = SLIDE_SECONDS;
        linked._slideSoundName = GirlsHouseFirePole.SLIDE_SOUND;
        linked._soundPlayer = slide.AddComponent<GameSoundPlayer>();
        return linked;
    }

    // Drawn from the slide's foot point, pixels up: the ramp from the wardrobe's top right corner into the floor.
    private static Sprite? RampSprite() => PlaceFurniture.StandingSprite("girlsroom/wardrobe-slide", 700, 360, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 70f, bottom - 332f), new Vector2(c.X + 200f, bottom - 160f), 16f, ContentArt.Teal)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 200f, bottom - 160f), new Vector2(c.X + 292f, bottom + 2f), 16f, ContentArt.Teal)),
        VectorShape.Capsule(new Vector2(c.X + 76f, bottom - 340f), new Vector2(c.X + 198f, bottom - 172f), 5f, ContentArt.Teal.Lighten(0.45f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 90f, bottom - 345f), new Vector2(c.X + 70f, bottom - 338f), 6f, ContentArt.Lemon)),
    ]);

    private static Sprite? ChuteSprite() => PlaceFurniture.StandingSprite("girlslivingroom/ceiling-slide", 420, 900, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 890f), new Vector2(c.X - 20f, bottom - 520f), 20f, ContentArt.Teal)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 520f), new Vector2(c.X - 90f, bottom - 240f), 20f, ContentArt.Teal)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 90f, bottom - 240f), new Vector2(c.X - 190f, bottom - 110f), 20f, ContentArt.Teal)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 190f, bottom - 110f), new Vector2(c.X - 260f, bottom - 104f), 20f, ContentArt.Teal)),
        VectorShape.Capsule(new Vector2(c.X - 6f, bottom - 880f), new Vector2(c.X - 26f, bottom - 530f), 6f, ContentArt.Teal.Lighten(0.45f)) with { OutlineWidth = 0f },
    ]);

    private static Sprite? HoleSprite() => ContentArt.Sprite("girlsroom/slide-hole", 150, 40, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(140f, 30f), ContentArt.Ink.Lighten(0.2f))) with { Outline = ContentArt.Cocoa },
    ]);
}
