using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Secrets;
using Trov.Sorting;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// A board past the photo screen with a frame under each slide booth's camera: a printed photo from that booth put in
/// its frame chimes, and with both frames filled the board's box opens on a gold slide medal, for good.
/// </summary>
public static class WaterParkPhotoBoard
{
    public const float BOARD_X = 17.2f;
    public const string BOARD = "Photo Board";
    public const string BOARD_GUID = "c47e2b91-6d3a-4f58-9e1b-2a8d5c0f7e64";
    public static readonly string[] FrameGuids = ["1f9a6d3e-8b27-4c05-a6e4-3d0b9f2c7a81", "8e2c5b70-4f1d-4a96-b3c8-7a6e1d9f0b25"];

    /// <summary>The frames' middles over the ground: a photo let go there stands in its frame.</summary>
    public const float FRAME_HEIGHT = 1.9f;
    public const float FRAME_SPACING = 1.6f;
    public static readonly Vector2 FrameSize = new(1.45f, 1.2f);

    private const int BOARD_ORDER = -3;
    private const float PIXELS = ContentArt.PIXELS_PER_UNIT;

    public static LevelUnlockableObject Build(float groundTop)
    {
        var board = PlaceFurniture.Furniture(BOARD, new Vector2(BOARD_X, groundTop), BoardSprite(open: false));
        board.GetComponent<TrovSortingGroup>()!.SortingOrder = BOARD_ORDER;
        board.AddComponent<PDSceneObject>().SetSceneGuid(BOARD_GUID);
        var medal = new SceneObject("Photo Board Medal", board.Transform);
        medal.Transform.LocalPosition = new Vector3(0f, 3.95f, 0f);
        var medalView = medal.AddComponent<SpriteView>();
        medalView.Sprite = MedalSprite();
        medalView.SortingOrder = 1;
        medal.SetActive(false);

        var booths = WaterParkSlideBooths.Booths;
        var frames = new LevelConsumerAreaBase?[booths.Length];
        var secrets = new SecretFullId[booths.Length];
        for (var i = 0; i < booths.Length; i++)
        {
            // The frame takes a photo let go anywhere over it; the photo stands centred in it.
            frames[i] = PlaceFurniture.Area<LevelDropArea>($"Photo Board Frame {i + 1}", board, FrameGuids[i], new Vector2(FrameX(i), FRAME_HEIGHT), FrameSize);
            secrets[i] = new SecretFullId { secretLeveType = WaterParkSlideBooths.PHOTO_LEVEL, secretId = booths[i].PhotoId + Game.Level.LevelSavePhotosFromSlideCamera.LIST_ID_OFFSET };
        }

        var unlockable = PlaceKit.OpeningUnlockable(board, frames, () => BoardSprite(open: true), medal);
        var condition = board.AddComponent<LevelSecretIdConditionsUnlockableObjectHandler>();
        condition.unlockableObject = unlockable;
        condition._secretIds = secrets;
        return unlockable;
    }

    public static float FrameX(int index) => (index - 0.5f) * FRAME_SPACING;

    // A blue board on two posts: over each frame its booth's little camera with one or two dots, so a child matches
    // the photo to the booth it came from; a lidded box on top, open once both photos are in.
    private static Sprite? BoardSprite(bool open) => PlaceFurniture.StandingSprite(open ? "water_park/photo-board-open" : "water_park/photo-board", 360, 420, (c, bottom) =>
    {
        var frameTop = bottom - (FRAME_HEIGHT * PIXELS);
        var shapes = new List<VectorShape>
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 130f, bottom - 60f), new Vector2(18f, 120f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 130f, bottom - 60f), new Vector2(18f, 120f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, frameTop - 20f), new Vector2(350f, 240f), ContentArt.Sky, 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 370f), new Vector2(110f, 60f), ContentArt.Lemon, 12f), ContentArt.LARGE_OUTLINE),
        };
        for (var i = 0; i < WaterParkSlideBooths.Booths.Length; i++)
        {
            var middle = new Vector2(c.X + (FrameX(i) * PIXELS), frameTop);
            shapes.Add(VectorShape.RoundedRectangle(middle, new Vector2(FrameSize.X * PIXELS, FrameSize.Y * PIXELS), ContentArt.Cream, 10f) with { OutlineWidth = 0f });
            shapes.Add(VectorShape.RoundedRectangle(middle, new Vector2((FrameSize.X * PIXELS) - 18f, (FrameSize.Y * PIXELS) - 18f), ContentArt.Sky.Lighten(0.5f), 6f) with { OutlineWidth = 0f });
            var camera = middle + new Vector2(0f, -78f);
            shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(camera, new Vector2(46f, 26f), ContentArt.Ink.Lighten(0.2f), 6f)));
            for (var dot = 0; dot <= i; dot++)
            {
                shapes.Add(VectorShape.Circle(camera + new Vector2((dot - (i / 2f)) * 12f, 0f), 4.5f, ContentArt.Lemon) with { OutlineWidth = 0f });
            }
        }

        shapes.Add(open
            ? VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 404f), new Vector2(116f, 12f), ContentArt.Lemon.Darken(0.2f), 4f) with { OutlineWidth = 0f }
            : VectorShape.Circle(new Vector2(c.X, bottom - 370f), 9f, ContentArt.Coral) with { OutlineWidth = 0f });
        return shapes;
    });

    // A gold medal with a wave on it, on a ribbon.
    private static Sprite? MedalSprite() => ContentArt.Sprite("water_park/slide-medal", 80, 100, c =>
    [
        VectorShape.Polygon([c + new Vector2(-22f, -46f), c + new Vector2(-6f, -46f), c + new Vector2(4f, -6f), c + new Vector2(-10f, -6f)], ContentArt.Coral, 2f) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(22f, -46f), c + new Vector2(6f, -46f), c + new Vector2(-4f, -6f), c + new Vector2(10f, -6f)], ContentArt.Teal, 2f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 18f), 28f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.Capsule(c + new Vector2(-14f, 20f), c + new Vector2(14f, 14f), 5f, ContentArt.Sky) with { OutlineWidth = 0f },
    ]);
}
