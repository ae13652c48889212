/*
 * Makes the view outside the cabin: one wide tiled strip of clouds, and in front of it three small
 * airport pictures under a shared root. Both are handed to a single moving background component,
 * which is returned so that the flight can drive it. The pictures are drawn here from shapes, and
 * both ends of the flight share them. Position and sorting orders come from the caller, which has
 * to keep them behind its wall.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Airport;
using Lumora.Content.Sound;
using Trov;

namespace Lumora.Content.Places.Airplane;

/// <summary>
/// What the cabin's windows look out on: a sky of clouds that scrolls during the flight, and in front of it, on the
/// ground, an airport's hall, tower and a parked plane, which slide away at take-off and come back on landing.
/// </summary>
public static class AirplaneSky
{
    /// <summary>
    /// Width of one repeat of the clouds in world units. The picture's pixel width and the strip's
    /// spare length both follow from it.
    /// </summary>
    private const float TILE_WIDTH = 6f;
    private const float PX = ContentArt.PIXELS_PER_UNIT;

    public static MovingBG Build(float viewHalfWidth, float windowY, int skyOrder, int sceneryOrder)
    {
        var strip = PlaceSetting.Place("Flight Background", new Vector3(0f, windowY, 0f), skyOrder, null);
        // Tiling repeats the picture to fill Size, where a plain sprite would show it once.
        strip.DrawMode = SpriteDrawMode.Tiled;
        var tile = CloudsSprite();
        strip.Sprite = tile;
        // One spare tile on each side lets the strip shift by a whole tile without its end coming
        // into view: for a half width of 18.6 it is 37.2 + 12 = 49.2 units long. The height of 3.4
        // equals the 340-pixel picture, so the clouds repeat sideways only.
        strip.Size = new Vector2((2f * viewHalfWidth) + (2f * TILE_WIDTH), 3.4f);

        var root = new SceneObject("Airport Scenery");
        var renderers = new SpriteView?[3];
        for (var k = 0; k < renderers.Length; k++)
        {
            // Placed without a picture, since the moving background is given the station pictures
            // further down.
            var view = PlaceSetting.Place($"Scenery {k + 1}", Vector3.Zero, sceneryOrder, null);
            view.Transform.SetParent(root.Transform, false);
            // The places are -4, -0.5 and 3, from left to right.
            view.Transform.LocalPosition = new Vector3(-4f + (k * 3.5f), windowY - 0.15f, 0f);
            // Shrunk to look far away, which also keeps neighbours apart: the 420-pixel hall
            // becomes about 1.9 units wide, with 3.5 between centres.
            view.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
            renderers[k] = view;
        }

        using var build = Objects.BeginBuild();
        var sound = root.AddComponent<GameSoundPlayer>();
        var moving = root.AddComponent<MovingBG>();
        moving._bgSpriteRenderer = strip;
        moving._stationSpriteRenderers = renderers;
        moving._movingSprites = [tile, tile];
        // The order follows the renderers above: hall on the left, tower in the middle, parked
        // plane on the right.
        var airport = new Sprite2DArray { Array = [Terminal(), Tower(), ParkedPlane()] };
        // One entry for each station and the same airport in both, so take-off and landing show
        // alike scenery.
        moving._stationsSprites = [airport, airport];
        moving._driveTime = 10f;
        moving._transitionTime = 3f;
        moving._soundPlayer = sound;
        moving._departureSoundName = FlightSounds.TAKE_OFF;
        moving._arrivesSoundName = FlightSounds.LANDING;
        // Comes after the renderers and pictures are set, because the station chosen here is an
        // index into them. The plane starts at the first.
        moving.SetStation(0);
        return moving;
    }

    /// <summary>
    /// With no margin the tiles touch. The sky's colour changes only from top to bottom and the
    /// clouds stay between -245 and 215 of the tile's -300 to 300, so no cloud is cut at a seam.
    /// </summary>
    private static Sprite? CloudsSprite() => ContentArt.Sprite("airplane/clouds", (int)(TILE_WIDTH * PX), 340, c =>
    [
        VectorShape.VerticalGradient(c, new Vector2(TILE_WIDTH * PX, 340f), ContentArt.Sky.Lighten(0.25f), ContentArt.Sky.Lighten(0.6f)),
        VectorShape.Ellipse(c + new Vector2(-170f, -60f), new Vector2(150f, 50f), Color.White) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(-120f, -75f), new Vector2(100f, 50f), Color.White) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(120f, 50f), new Vector2(170f, 55f), Color.White) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(170f, 30f), new Vector2(90f, 50f), Color.White) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(20f, 130f), new Vector2(260f, 40f), Color.White) with { OutlineWidth = 0f },
    ], margin: 0);

    private static Sprite? Terminal() => ContentArt.Sprite("airplane/scenery-terminal", 420, 200, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(400f, 130f), ContentArt.Sky.Lighten(0.45f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-215f, -30f), c + new Vector2(215f, -60f), c + new Vector2(215f, -30f)], ContentArt.Slate.Lighten(0.3f), 6f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 90f), new Vector2(420f, 20f), ContentArt.Slate.Lighten(0.35f), 0f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Offsets are from the picture's centre with y growing downward, so the cabin at -80 sits on
    /// top of the shaft and the light at -122 above that.
    /// </summary>
    private static Sprite? Tower() => ContentArt.Sprite("airplane/scenery-tower", 160, 280, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(50f, 200f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -80f), new Vector2(120f, 60f), ContentArt.Sky.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -122f), 10f, ContentArt.Coral)),
    ]);

    private static Sprite? ParkedPlane() => AirportRunway.PlaneSprite("airplane/scenery-plane", ContentArt.Cream, ContentArt.Teal);
}
