using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.LightSystem;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The shop's windows onto the sky, which follow the hour: the small one by the door, and the big shop window behind
/// the hour rail, whose glass is lit by the room's own light system: a light sky at full day light, a dusky warm one at
/// sunset and the night's ink with stars. The sun and moon in the corner change the hour.
/// </summary>
public static class FashionShopWindows
{
    public const float SMALL_WINDOW_X = 6.5f;
    public const string GLASS_NAME = "Hour Window Glass";
    public const float WIDTH = 5.2f;
    public const float BOTTOM = 2.2f;
    public const float HEIGHT = 4.1f;

    /// <summary>The glass by day, at sunset and at night, before the room's light multiplies it: the sky of the other windows.</summary>
    public static readonly ColorByTimeOfDay GlassColors = GirlsRoomScene.PaneColors;

    private const int GLASS_ORDER = -80;
    private const int FRAME_ORDER = -70;
    private const int PIXELS = (int)ContentArt.PIXELS_PER_UNIT;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        if (Objects.FindFirst<LightManager>() is null)
        {
            new SceneObject("Light Manager").AddComponent<LightManager>().SkyLightIntensity = LightManager.FULL_DAY_SKY_LIGHT_INTENSITY;
        }

        ModernHouseWindows.Build(SMALL_WINDOW_X);
        var centre = new Vector3(FashionShopHourRail.RAIL_X, groundTop + BOTTOM + HEIGHT / 2f, 0f);

        // The room's light takes the glass's alpha down with its colour, so behind it stands the hour's sky itself.
        PlaceSetting.Place("Hour Window Sky", centre, GLASS_ORDER - 1, ContentArt.Sprite("dressing/hour-window-sky", (int)(WIDTH * PIXELS), (int)(HEIGHT * PIXELS), c =>
            [VectorShape.RoundedRectangle(c, new Vector2(WIDTH * PIXELS, HEIGHT * PIXELS), Color.White, 4f) with { OutlineWidth = 0f }]))
            .SceneObject.AddComponent<LitSpriteByTimeOfDayRenderer>().ColorByTimeOfDay = GlassColors;
        Glass(centre);
        PlaceSetting.Place("Hour Window Stars", centre, GLASS_ORDER + 1, Stars())
            .SceneObject.AddComponent<LitSpriteByTimeOfDayRenderer>().ColorByTimeOfDay = ModernHouseWindows.StarColors;
        PlaceSetting.Place("Hour Window", centre, FRAME_ORDER, Frame());
        GirlsRoomScene.SunAndMoon();
    }

    // A plain quad whose material colour the light writes: no picture, so the hour's colour is all it shows.
    private static void Glass(Vector3 centre)
    {
        var glass = new SceneObject(GLASS_NAME);
        glass.Transform.LocalPosition = centre;
        glass.Transform.LocalScale = new Vector3(WIDTH, HEIGHT, 1f);
        var view = glass.AddComponent<MeshView>()!;
        view.SortingOrder = GLASS_ORDER;
        var mesh = new RuntimeMesh(GLASS_NAME);
        mesh.SetVertices([new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f)]);
        mesh.SetUv0([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)]);
        mesh.SetTriangles([0, 2, 1, 0, 3, 2]);
        view.Mesh = mesh;
        view.SharedMaterial = new Material(BuiltInMaterials.Sprite) { Name = GLASS_NAME };
        glass.AddComponent<LitRendererByTimeOfDay>().ColorByTimeOfDay = GlassColors;
    }

    // The frame: a cream border, two bars and a sill, open where the glass shows.
    private static Sprite? Frame() => ContentArt.Sprite("dressing/hour-window", (int)(WIDTH * PIXELS) + 30, (int)(HEIGHT * PIXELS) + 30, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(WIDTH * PIXELS + 10f, HEIGHT * PIXELS + 10f), ContentArt.Cream, 20f), ContentArt.LARGE_OUTLINE)
            with { Fill = Color.Clear, Outline = ContentArt.Sand.Darken(0.3f) },
        VectorShape.RoundedRectangle(c - new Vector2(WIDTH * PIXELS / 3f, 0f), new Vector2(12f, HEIGHT * PIXELS), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(WIDTH * PIXELS / 3f, 0f), new Vector2(12f, HEIGHT * PIXELS), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, HEIGHT * PIXELS / 2f + 4f), new Vector2(WIDTH * PIXELS + 26f, 20f), ContentArt.Sand)),
    ]);

    // Stars and a moon that come out at night, kept clear of the rail and the clock.
    private static Sprite? Stars() => ContentArt.Sprite("dressing/hour-window-stars", (int)(WIDTH * PIXELS), (int)(HEIGHT * PIXELS), c =>
    [
        VectorShape.Circle(c + new Vector2(-200f, -150f), 7f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-120f, 40f), 5f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(150f, -60f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(220f, 120f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-210f, 150f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(200f, -160f), 26f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);
}
