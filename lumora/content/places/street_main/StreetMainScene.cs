using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// The main street, entered from the map's street corner: a row of house fronts along a pavement, a road in front
/// and lamp posts, under the world's sky and weather, with the player's car on the road; a button leads back to the map.
/// </summary>
public static class StreetMainScene
{
    public static readonly string NAME = LevelType.Street_Main_L41.GetSceneName();

    public const float HALF_WIDTH = 21f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "6d2b8f14-93a7-4c05-b1e8-0f5a7c3d29e6";

    /// <summary>Where the rain splashes: the pavement all along the street, hard ground.</summary>
    public static readonly (float X, float Width, VFXAreaEffectType Kind)[] Splashes =
    [
        (-8f, 16f, VFXAreaEffectType.HardGround),
        (8f, 16f, VFXAreaEffectType.HardGround),
        (18.5f, 5f, VFXAreaEffectType.HardGround),
    ];

    public const float ROAD_HEIGHT = 1.4f;

    private const float PAVEMENT_HEIGHT = 0.7f;
    private const float TILE_WIDTH = 4f;
    private const int FRONT_ORDER = -70;
    private const int PAVEMENT_ORDER = -45;
    private const int LAMP_ORDER = -30;

    private static readonly (float X, Color Wall, Color Roof)[] s_fronts =
    [
        (-12.5f, ContentArt.Peach, ContentArt.Coral),
        (-6.5f, ContentArt.Sky.Lighten(0.3f), ContentArt.Slate),
        (-0.5f, ContentArt.Lemon.Lighten(0.3f), ContentArt.Teal),
        (5.5f, ContentArt.Lilac.Lighten(0.35f), ContentArt.Berry),
        (11.5f, ContentArt.Leaf.Lighten(0.35f), ContentArt.Cocoa),
    ];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        StreetCar.RegisterTemplate();
        StreetTraffic.RegisterTemplates();
        StreetDronePack.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID);
        World.LocationWeather.AddOutdoor(HALF_WIDTH, GROUND_TOP, Splashes);
        for (var i = 0; i < s_fronts.Length; i++)
        {
            Front(i, s_fronts[i].X, s_fronts[i].Wall, s_fronts[i].Roof);
        }

        Pavement();
        StreetFurnishing.Build(s_fronts, GROUND_TOP);
        foreach (var x in new[] { -9.5f, 2.5f, 14.5f })
        {
            PlaceSetting.Place("Lamp Post", new Vector3(x, GROUND_TOP + 1.5f, 0f), LAMP_ORDER, LampPost());
        }

        // The car's driver and passenger work the car from their menus.
        var canvas = SceneUi.CreatePlaceCanvas("Welcome to the street!", "level_street_hint");
        PlaceFurniture.AddLevel(GROUND_TOP);
        PlacePhone.Build(canvas);
        StreetRoad.Build();
        StreetTraffic.Build();
        StreetGraffiti.Build(GROUND_TOP);
        StreetDronePack.Build(GROUND_TOP);

        // After an update resets the street, what the child had brought stands boxed on the pavement; the empty
        // parcels the delivery truck left are cleared away.
        PlaceResetBox.AddLocationAndThrowAway(new Vector2(-3.5f, GROUND_TOP + PAVEMENT_HEIGHT + 1f), StreetTraffic.BOX_PREFAB_GUID);
    }

    /// <summary>A house front standing on the pavement: a wall with a door and two windows under a roof.</summary>
    private static void Front(int index, float x, Color wall, Color roof)
    {
        var sprite = ContentArt.Sprite($"street/front-{index}", 420, 440, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(380f, 360f), wall, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -165f), new Vector2(420f, 56f), roof, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-95f, -50f), new Vector2(100f, 100f), ContentArt.Sky.Lighten(0.35f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(95f, -50f), new Vector2(100f, 100f), ContentArt.Sky.Lighten(0.35f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 135f), new Vector2(110f, 170f), roof.Darken(0.1f), 12f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(30f, 140f), 8f, ContentArt.Lemon)),
        ]);

        // The front's foot stands just behind the pavement's top edge.
        PlaceSetting.Place("House Front", new Vector3(x, GROUND_TOP + PAVEMENT_HEIGHT + 2f, 0f), FRONT_ORDER, sprite);
    }

    /// <summary>Grey paving slabs under the house fronts, the road with its dashes below them.</summary>
    private static void Pavement()
    {
        var px = ContentArt.PIXELS_PER_UNIT;
        var (width, slabs, road) = ((int)(TILE_WIDTH * px), PAVEMENT_HEIGHT * px, ROAD_HEIGHT * px);
        var stone = ContentArt.Cream.Darken(0.12f);
        var asphalt = ContentArt.Slate.Lighten(0.25f);
        var tile = ContentArt.Sprite("street/pavement", width, (int)(slabs + road), c =>
        [
            VectorShape.VerticalGradient(new Vector2(c.X, c.Y - road / 2f), new Vector2(width, slabs), stone, stone.Darken(0.08f)),
            VectorShape.RoundedRectangle(new Vector2(c.X - width / 4f, c.Y - road / 2f), new Vector2(3f, slabs), stone.Darken(0.2f), 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + width / 4f, c.Y - road / 2f), new Vector2(3f, slabs), stone.Darken(0.2f), 0f) with { OutlineWidth = 0f },
            VectorShape.VerticalGradient(new Vector2(c.X, c.Y + slabs / 2f), new Vector2(width, road), asphalt, asphalt.Darken(0.1f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, c.Y + slabs / 2f), new Vector2(width / 2f, 10f), ContentArt.Cream, 0f) with { OutlineWidth = 0f },
        ], margin: 0);
        var middle = GROUND_TOP + PAVEMENT_HEIGHT - (PAVEMENT_HEIGHT + ROAD_HEIGHT) / 2f;
        for (var x = -HALF_WIDTH - TILE_WIDTH; x <= HALF_WIDTH + TILE_WIDTH; x += TILE_WIDTH)
        {
            PlaceSetting.Place("Pavement", new Vector3(x, middle, 0f), PAVEMENT_ORDER, tile);
        }
    }

    private static Sprite? LampPost() => ContentArt.Sprite("street/lamp-post", 80, 320, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(16f, 280f), ContentArt.Ink, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 150f), new Vector2(44f, 18f), ContentArt.Ink, 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -130f), 26f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
    ]);
}
