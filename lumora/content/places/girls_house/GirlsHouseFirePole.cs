using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.SceneObjects;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The fire pole from the girls' room down to the living room: a person let go on it in the girls' room slides down
/// through the hole in the floor, and in the living room comes down the pole from the ceiling and stands at its foot.
/// </summary>
public static class GirlsHouseFirePole
{
    /// <summary>The one guid both ends' areas share, so a person sent from the top arrives at the bottom.</summary>
    public const string AREA_GUID = "c3f8a1d6-70e2-4b9c-85d4-1e6a29f7b0c3";
    public const string SLIDE_SOUND = "Pole_Slide";
    public const float SLIDE_SECONDS = 1f;

    /// <summary>How high above the floor a person lets go of the pole at the top, and how far under it they go.</summary>
    public const float TOP_GRAB_HEIGHT = 1.1f;
    public const float BELOW_FLOOR = 1.6f;
    public const float AREA_WIDTH = 1.8f;
    public const float AREA_HEIGHT = 3f;

    /// <summary>The widest person the pole's areas take: wider than any standing person's feet.</summary>
    public const float PERSON_TAKES_WIDTH = 2f;

    private const float CEILING_Y = 5.6f;
    private const float ARRIVAL_TOP_HEIGHT = 6.5f;
    private const int POLE_ORDER = -50;
    private const int HOLE_ORDER = -39;

    /// <summary>The top of the pole in the girls' room, standing at <paramref name="x"/>, leading down to the living room.</summary>
    public static LevelCrossLevelSlide BuildTop(float x, float groundTop)
    {
        var pole = Pole(x, groundTop, "Fire Pole");
        Decoration(pole, "Floor Hole", new Vector2(0f, 0f), HOLE_ORDER, HoleSprite());
        // Down through the floor's depth: a person let go low on the pole has the feet in the floor, and still takes it.
        var area = Area(pole, new Vector2(0f, (AREA_HEIGHT - PlaceFurniture.FLOOR_DEPTH) / 2f), new Vector2(AREA_WIDTH, AREA_HEIGHT + PlaceFurniture.FLOOR_DEPTH));
        area.LevelType = [LevelType.GirlsLivingRoom_Z1B1L1];
        return Slide(pole, area, new Vector2(0f, TOP_GRAB_HEIGHT), new Vector2(0f, -BELOW_FLOOR));
    }

    /// <summary>The foot of the pole in the living room: people come down it from the ceiling.</summary>
    public static LevelCrossLevelSlide BuildBottom(float x, float groundTop)
    {
        var pole = Pole(x, groundTop, "Fire Pole");
        Decoration(pole, "Ceiling Hole", new Vector2(0f, CEILING_Y - groundTop - 0.1f), POLE_ORDER - 1, HoleSprite());

        // Out of reach above the ceiling: nothing is put on it here, it only receives.
        var area = Area(pole, new Vector2(0f, ARRIVAL_TOP_HEIGHT), new Vector2(0.6f, 0.3f));
        return Slide(pole, area, new Vector2(0f, ARRIVAL_TOP_HEIGHT - 0.8f), Vector2.Zero);
    }

    private static SceneObject Pole(float x, float groundTop, string name)
    {
        // A piece of furniture, so that a person let go on its area stays on it, as on any furniture's area.
        var pole = PlaceFurniture.Furniture(name, new Vector2(x, groundTop), null);
        var height = CEILING_Y - groundTop;
        Decoration(pole, "Pole", new Vector2(0f, height / 2f), POLE_ORDER, PoleSprite(height));
        return pole;
    }

    private static void Decoration(SceneObject pole, string name, Vector2 localPosition, int order, Sprite? sprite)
    {
        var obj = new SceneObject(name, pole.Transform);
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        obj.AddComponent<LitSpriteRenderer>();
    }

    private static LevelCrossLevelDropArea Area(SceneObject pole, Vector2 localCenter, Vector2 size)
    {
        var area = PlaceFurniture.Area<LevelCrossLevelDropArea>("Fire Pole Area", pole, AREA_GUID, localCenter, size);
        area.CanConsumeNonAvatars = false;
        // A person stands wider than the pole's thin area: measured by it, nobody would fit and all would fall past.
        area.MaxItemsWidth = PERSON_TAKES_WIDTH;
        return area;
    }

    private static LevelCrossLevelSlide Slide(SceneObject pole, LevelCrossLevelDropArea area, Vector2 from, Vector2 to)
    {
        var path = new SceneObject("Fire Pole Path", pole.Transform);
        var edge = path.AddComponent<EdgeShape2D>();
        edge.SetPoints([from, (from + to) / 2f, to]);
        var slide = pole.AddComponent<LevelCrossLevelSlide>();
        slide._crossDropArea = area;
        slide._slidePath = edge;
        slide._slideType = LevelCrossLevelSlide.SlideType.Firefighter_Pole;
        slide._isMasked = false;
        slide._slideTime = SLIDE_SECONDS;
        slide._slideSoundName = SLIDE_SOUND;
        slide._soundPlayer = pole.AddComponent<GameSoundPlayer>();
        return slide;
    }

    private static Sprite? PoleSprite(float height) => ContentArt.Sprite("girlshouse/fire-pole", 28, (int)(height * ContentArt.PIXELS_PER_UNIT), c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(18f, height * ContentArt.PIXELS_PER_UNIT), ContentArt.Lemon.Darken(0.1f), 9f)),
    ], margin: 2);

    private static Sprite? HoleSprite() => ContentArt.Sprite("girlshouse/pole-hole", 150, 40, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(140f, 30f), ContentArt.Ink.Lighten(0.2f))) with { Outline = ContentArt.Cocoa },
    ]);
}
