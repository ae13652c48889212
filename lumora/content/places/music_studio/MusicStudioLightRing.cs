using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.MusicStudio;

/// <summary>
/// A ring of party lights on the wall between the window and the first gold record: a tap on any bulb switches the whole
/// ring on or off together, each bulb in its own colour, and the ring stays as it was left. Lit, it swells bulb by bulb
/// to the beat of the first record.
/// </summary>
public static class MusicStudioLightRing
{
    public const string NAME = "Studio Light Ring";
    public const string BULB_NAME = "Studio Light Ring Bulb";
    public const float X = -3.9f;
    public const float Y = 1.5f;
    public const float RADIUS = 0.7f;

    /// <summary>Every bulb of the ring shares this link, so one tap reaches all.</summary>
    public const int LINK_ID = 122_001;

    /// <summary>The lit ring swells bulb by bulb to the beat of the first record on the decks.</summary>
    public static readonly string BEAT_TUNE = MusicStudioSounds.RECORD_LOOP_PREFIX + 1;

    // A bulb's press area is a finger wide (44 px at 720 tall), and the bulbs stand apart by more than that.
    public const float BULB_PRESS_RADIUS = 0.32f;
    private const int BULB_PIXELS = 64;

    private static readonly Color[] s_colours = [ContentArt.Berry, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Coral, ContentArt.Lilac];

    private static readonly string[] s_guids =
    [
        "5d2a9e71-3c84-4f16-b0e7-8a1f6c4d2b93",
        "a7c41f08-6e2d-4b95-83a1-2f9e7d5c0b64",
        "1e8b5c36-9a7f-4d02-b6c4-7e3a1f9d8c25",
        "c3f92d47-0b6e-4a81-9d5f-6b2e8a4c1f70",
        "8f1d6a2c-4e3b-47c9-a0d8-3c5f9b7e2a16",
        "4b7e0c93-2d5a-4f68-8e1b-9a6c3d0f5e47",
    ];

    public static void Build()
    {
        var ring = PlaceSetting.Place(NAME, new Vector3(X, Y, 0f), PlaceDecor.WALL_ORDER, RingSprite());

        // One ring of points: the first from the right, going round against the clock.
        var points = PointsCircleGenerator.Generate(s_colours.Length, s_colours.Length, RADIUS, RADIUS, RADIUS * 2.5f);
        var beat = ring.SceneObject.AddComponent<LightRingBeat>();
        beat.TuneName = BEAT_TUNE;
        for (var i = 0; i < points.Count; i++)
        {
            var bulb = Bulb(ring.SceneObject, i, points[i]);
            beat.Bulbs.Add(bulb.Transform);
            beat.LightSwitch ??= bulb;
        }
    }

    private static LevelToggleableSprite Bulb(SceneObject ring, int index, Vector2 local)
    {
        var bulb = new SceneObject($"{BULB_NAME} {index + 1}", ring.Transform);
        bulb.Transform.LocalPosition = new Vector3(local, 0f);
        var view = bulb.AddComponent<SpriteView>();
        view.SortingOrder = PlaceDecor.WALL_ORDER + 1;
        var off = BulbSprite(lit: false);
        view.Sprite = off;
        bulb.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = BULB_PRESS_RADIUS };
        bulb.AddComponent<PDSceneObject>().SetSceneGuid(s_guids[index]);
        var toggle = bulb.AddComponent<LevelToggleableSprite>();
        toggle.SetUp(view, null, isRandom: false, isLoop: true);
        toggle.SetSounds(Sound.GameSounds.LIGHT_SWITCH, Sound.GameSounds.LIGHT_SWITCH, Sound.GameSounds.LIGHT_SWITCH);
        toggle.Sprites.Add(off!);
        toggle.Sprites.Add(BulbSprite(lit: true)!);
        bulb.AddComponent<GameObjectLink>().LinkId = LINK_ID;
        bulb.AddComponent<LevelToggleableSpriteLink>().ToggleableSprite = toggle;

        // The bulbs are drawn white, so each takes its colour from its tint.
        var tint = bulb.AddComponent<WembSpriteColorSetter>();
        tint.Color = s_colours[index];
        tint.ColorType = WembSpriteColorType.Multiply;
        return toggle;
    }

    private static Sprite? RingSprite()
    {
        var size = (int)((RADIUS * 2f * ContentArt.PIXELS_PER_UNIT) + 40f);
        return ContentArt.Sprite("music/light-ring", size, size, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, (RADIUS * ContentArt.PIXELS_PER_UNIT) + 6f, ContentArt.Slate.Lighten(0.3f))),
            VectorShape.Circle(c, (RADIUS * ContentArt.PIXELS_PER_UNIT) - 8f, ContentArt.Lilac.Lighten(0.7f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 26f, 12f), ContentArt.Lemon)),
        ]);
    }

    // Off, a pale bulb under its cap; lit, a bright bulb in a soft glow.
    private static Sprite? BulbSprite(bool lit) => ContentArt.Sprite(lit ? "music/light-bulb-lit" : "music/light-bulb", BULB_PIXELS, BULB_PIXELS, c =>
    {
        var shapes = new List<VectorShape>();
        if (lit)
        {
            shapes.Add(VectorShape.Circle(c, (BULB_PIXELS / 2f) - 1f, Color.White.WithAlpha(0.45f)) with { OutlineWidth = 0f });
        }

        shapes.Add(ContentArt.Styled(VectorShape.Circle(c, 22f, lit ? Color.White : new Color(0.62f, 0.62f, 0.62f, 1f))));
        shapes.Add(VectorShape.Circle(c + new Vector2(-7f, -7f), 5f, Color.White.WithAlpha(lit ? 0.9f : 0.5f)) with { OutlineWidth = 0f });
        return shapes;
    });
}
