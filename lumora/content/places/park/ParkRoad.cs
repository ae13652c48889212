using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.StreetMain;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A strip of road along the front of the park for the player's car, and a round button with a car under the phone's
/// that calls the car there; a booster seat for the car waits on the path.
/// </summary>
public static class ParkRoad
{
    public static readonly Vector2 ButtonPosition = new(94f, -420f);

    /// <summary>The car's booster seat waits on the path by the road, near the car pack's box.</summary>
    public static readonly Vector2 BoosterSeatPosition = new(-9.4f, ParkScene.GROUND_TOP - 1f);

    public const string BOOSTER_SEAT_GUID = "7e2c9a41-5f8d-4b36-a0c7-3d9e1b6f8a24";
    public const string BOOSTER_CUSHION_GUID = "c41f7b9e-2a6d-4e83-9b05-8f3a1d7c6e92";

    public const float ROAD_TOP = ParkScene.GROUND_TOP - 1.1f;
    public const float ROAD_HEIGHT = 0.9f;
    public const float ROAD_Y = ROAD_TOP - ROAD_HEIGHT + 0.3f;

    private const float TILE_WIDTH = 4f;
    private const int ROAD_ORDER = -44;

    /// <summary>The road, its holder and the button on <paramref name="canvas"/>.</summary>
    public static void Build(SceneObject canvas)
    {
        using (Objects.BeginBuild())
        {
            var holder = new SceneObject("Road").AddComponent<LevelVehicleAreaHolder>();
            holder._levelCamera = Objects.FindFirst<LevelCamera>();
            holder.RoadYPosition = ROAD_Y;
        }

        var tile = RoadSprite();
        for (var x = -ParkScene.HALF_WIDTH - TILE_WIDTH; x <= ParkScene.HALF_WIDTH + TILE_WIDTH; x += TILE_WIDTH)
        {
            PlaceSetting.Place("Road Strip", new Vector3(x, ROAD_TOP - (ROAD_HEIGHT / 2f), 0f), ROAD_ORDER, tile);
        }

        StreetCarBoosterSeat.Place(BOOSTER_SEAT_GUID, BOOSTER_CUSHION_GUID, BoosterSeatPosition);

        var caller = new SceneObject("Car Caller").AddComponent<ParkCarCaller>();
        var button = GameButtonArt.Create(canvas, "Call Car Button", ContentArt.Sky, new Vector2(GameSettingsContent.ROUND_SIZE), SceneUi.TopLeft, ButtonPosition);
        GameButtonArt.Icon(button, "Icon", CarIcon());
        button.Clicked.Bind(caller, c => c.Call());
    }

    private static Sprite? RoadSprite()
    {
        var px = ContentArt.PIXELS_PER_UNIT;
        var (width, height) = ((int)(TILE_WIDTH * px), ROAD_HEIGHT * px);
        var asphalt = ContentArt.Slate.Lighten(0.25f);
        return ContentArt.Sprite("park/road-strip", width, (int)height, c =>
        [
            VectorShape.VerticalGradient(c, new Vector2(width, height), asphalt, asphalt.Darken(0.1f)),
            VectorShape.RoundedRectangle(c, new Vector2(width / 2f, 8f), ContentArt.Cream, 0f) with { OutlineWidth = 0f },
        ], margin: 0);
    }

    // A little car in white with ink outlines, on two round wheels.
    private static Sprite? CarIcon() => ContentArt.Sprite("ui/icon-car", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        VectorShape.RoundedRectangle(c + new Vector2(-2f, -8f), new Vector2(30f, 16f), Color.White, 6f) with { Outline = ContentArt.Ink, OutlineWidth = 3f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), new Vector2(54f, 20f), Color.White, 8f) with { Outline = ContentArt.Ink, OutlineWidth = 3f },
        VectorShape.Circle(c + new Vector2(-15f, 15f), 7f, ContentArt.Ink),
        VectorShape.Circle(c + new Vector2(15f, 15f), 7f, ContentArt.Ink),
    ]);
}
