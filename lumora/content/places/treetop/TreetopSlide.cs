using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Lumora.Content.Places.Daycare;
using Trov;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Treetop;

/// <summary>
/// The club's slide past the club tree: a ladder up to a little deck and a chute down to the grass. Someone let go on
/// the deck slides down the chute and is let go at its foot, in the treetop still. A club member and a toddler wait by it.
/// </summary>
public static class TreetopSlide
{
    public const float START = TreetopClubhouse.START + TreetopClubhouse.WIDTH;
    public const float WIDTH = 8f;
    public const float SLIDE_X = START + 3.5f;
    public const float DECK_HEIGHT = 2.6f;
    public const float DECK_X = -1.15f;
    public const float FOOT_X = 2.1f;
    public const float SLIDE_SECONDS = 1.4f;
    public const float PERSON_TAKES_WIDTH = 2f;
    public const string AREA_GUID = "8d2f4b6a-1c3e-4a57-9b80-2e4c6a8d0f13";
    public const string MEMBER_NAME = "Juno";
    public const string MEMBER_GUID = "9e3a5c7b-2d4f-4b68-8c91-3f5d7b9e1a24";
    public const int MEMBER_ID = 273_101;
    public const string TODDLER_NAME = "Club Toddler";
    public const string TODDLER_GUID = "af4b6d8c-3e5a-4c79-9da2-4a6e8c0f2b35";
    public const string TODDLER_MOUTH_GUID = "b05c7e9d-4f6b-4d8a-8eb3-5b7f9d1a3c46";
    public const int TODDLER_ID = 273_102;
    public const float MEMBER_X = START + 1f;
    public const float TODDLER_X = START + 6.8f;
    public const string SLIDE_SOUND = Sound.WaterParkSounds.SLIDE_WHOOSH;
    private const int WIDTH_PX = 380;
    private const int HEIGHT_PX = 290;

    public static void Build(float groundTop)
    {
        var slide = PlaceFurniture.Furniture("Club Slide", new Vector2(SLIDE_X, groundTop), Picture());
        var area = PlaceFurniture.Area<Trov.Level.LevelCrossLevelDropArea>("Slide Deck", slide, AREA_GUID, new Vector2(DECK_X, DECK_HEIGHT + 0.25f), new Vector2(1.3f, 0.6f));
        area.CanConsumeNonAvatars = false;
        // A person stands wider than the little deck: measured by it, nobody would fit and all would fall past.
        area.MaxItemsWidth = PERSON_TAKES_WIDTH;

        // A person held by the chest hangs below the finger: a let-go anywhere over the ladder and deck takes her up.
        var ladder = new SceneObject("Slide Ladder", slide.Transform);
        ladder.Transform.LocalPosition = new Vector3(DECK_X, 0f, 0f);
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(ladder, new Vector2(1.4f, DECK_HEIGHT + 0.8f));

        var path = new SceneObject("Slide Path", slide.Transform);
        path.AddComponent<EdgeShape2D>().SetPoints([new Vector2(DECK_X + 0.3f, DECK_HEIGHT), new Vector2(0.5f, 1.3f), new Vector2(FOOT_X, 0f)]);
        var simple = slide.AddComponent<LevelSimpleSlide>();
        simple._crossDropArea = area;
        simple._slidePath = path.GetComponent<EdgeShape2D>();
        simple._slideType = LevelCrossLevelSlide.SlideType.LandSlide;
        simple._isMasked = false;
        simple._slideTime = SLIDE_SECONDS;
        simple._slideSoundName = SLIDE_SOUND;
        simple._soundPlayer = slide.AddComponent<GameSoundPlayer>();

        PlacePeople.Person(MEMBER_NAME, MEMBER_GUID, MEMBER_ID, new Vector2(MEMBER_X, groundTop));
        DaycareNursery.Toddler(TODDLER_NAME, TODDLER_GUID, TODDLER_ID, new Vector2(TODDLER_X, groundTop), TODDLER_MOUTH_GUID);
    }

    // A wooden ladder and deck on the left, a red chute down to the right.
    private static Sprite? Picture() => PlaceFurniture.StandingSprite("treetop/club-slide", WIDTH_PX, HEIGHT_PX, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 170f, bottom - 130f), new Vector2(12f, 260f), ContentArt.Cocoa.Lighten(0.2f), 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 100f, bottom - 130f), new Vector2(12f, 260f), ContentArt.Cocoa.Lighten(0.2f), 4f)),
        .. Enumerable.Range(1, 5).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 135f, bottom - i * 45f), new Vector2(70f, 8f), ContentArt.Sand, 3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 115f, bottom - 262f), new Vector2(140f, 16f), ContentArt.Cocoa, 5f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 60f, bottom - 268f), new Vector2(c.X - 30f, bottom - 268f), new Vector2(c.X + 190f, bottom - 22f), new Vector2(c.X + 190f, bottom - 2f), new Vector2(c.X + 150f, bottom - 2f), new Vector2(c.X - 60f, bottom - 240f)], ContentArt.Coral, 8f)) with { Shadow = true },
    ]);
}
