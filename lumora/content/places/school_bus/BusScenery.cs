/*
 * Builds the view outside the windows and hands it back as one MovingBG, which SchoolBusScene
 * gives to its station manager. Build places a wide tiled strip, then three renderers side by side
 * under one root, and last adds the MovingBG to that root and fills its fields. The three
 * renderers are placed without a sprite; their pictures go into the sets on the MovingBG. The
 * private methods only draw, in pixels round a centre, with y growing downwards and later shapes
 * covering earlier ones.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;

namespace Lumora.Content.Places.SchoolBus;

/// <summary>
/// What the bus's windows look out on: a strip of sky and hills that scrolls during the ride, and in front of it the
/// scenery of the station the bus stands at: house fronts, trees, or the train station's roof.
/// </summary>
public static class BusScenery
{
    private const float TILE_WIDTH = 6f;
    private const float PX = ContentArt.PIXELS_PER_UNIT;

    public static MovingBG Build(float viewHalfWidth, float windowY, int skyOrder, int sceneryOrder)
    {
        // The strip stands still in the window; the moving background shifts its tiles.
        var strip = PlaceSetting.Place("Ride Background", new Vector3(0f, windowY, 0f), skyOrder, null);
        strip.DrawMode = SpriteDrawMode.Tiled;
        var tile = StripSprite("bus/ride-day", ContentArt.Leaf);
        strip.Sprite = tile;
        // One tile wider than the view at each end, so the strip still covers the view when it is
        // shifted by up to a tile. A half width of 12 gives 24 + 12 = 36 units, which is six tiles
        // of 6.
        strip.Size = new Vector2((2f * viewHalfWidth) + (2f * TILE_WIDTH), 3.4f);

        var root = new SceneObject("Station Scenery");
        var renderers = new SpriteView?[3];
        for (var k = 0; k < renderers.Length; k++)
        {
            var view = PlaceSetting.Place($"Scenery {k + 1}", Vector3.Zero, sceneryOrder, null);
            view.Transform.SetParent(root.Transform, false);
            // Three places 5 units apart, at x -5, 0 and 5. They are set after the parent, so they
            // count from the root.
            view.Transform.LocalPosition = new Vector3(-5f + (k * 5f), windowY - 0.2f, 0f);
            renderers[k] = view;
        }

        using var build = Objects.BeginBuild();
        var moving = root.AddComponent<MovingBG>();
        moving._bgSpriteRenderer = strip;
        moving._stationSpriteRenderers = renderers;
        // The strip's own tile fills all three entries, so the ride shows the same hills whichever
        // entry is used.
        moving._movingSprites = [tile, tile, tile];
        // The sets stand in the order of the stations in SchoolBusScene: houses for the street,
        // trees for the park, roofs and a train for the train station. Each set holds three
        // pictures, as many as there are renderers. A station added or moved there needs the same
        // change here.
        moving._stationsSprites =
        [
            new Sprite2DArray { Array = [House(0, ContentArt.Peach), House(1, ContentArt.Sky.Lighten(0.3f)), House(2, ContentArt.Lilac.Lighten(0.35f))] },
            new Sprite2DArray { Array = [Tree(0), Tree(1), Tree(2)] },
            new Sprite2DArray { Array = [StationRoof(), TrainCar(), StationRoof()] },
        ];
        moving._driveTime = 8f;
        moving._transitionTime = 2f;
        moving._mainSpeed = 0.6f;
        moving._arrivesSoundName = string.Empty;
        moving._departureSoundName = string.Empty;
        return moving;
    }

    /// <summary>
    /// The picture is exactly one tile wide, with no margin, so that neighbouring tiles meet. The
    /// ground band runs the full width from y 130 to 170, the bottom edge of the 340 pixel canvas,
    /// and covers the feet of the hills drawn before it.
    /// </summary>
    private static Sprite? StripSprite(string key, Color hills) => ContentArt.Sprite(key, (int)(TILE_WIDTH * PX), 340, c =>
    [
        VectorShape.VerticalGradient(c, new Vector2(TILE_WIDTH * PX, 340f), PlaceSetting.Sky, PlaceSetting.Sky.Darken(0.05f)),
        VectorShape.Ellipse(c + new Vector2(-120f, 140f), new Vector2(260f, 120f), hills.Lighten(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(170f, 150f), new Vector2(220f, 100f), hills.Lighten(0.15f)) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 150f), new Vector2(TILE_WIDTH * PX, 40f), hills, 0f) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(60f, -100f), new Vector2(70f, 26f), Color.White) with { OutlineWidth = 0f },
    ], margin: 0);

    /// <summary>
    /// The index only goes into the key, so each wall colour needs an index of its own. The roof's
    /// lower edge at -55 overlaps the wall's top at -60, which leaves no gap between them.
    /// </summary>
    private static Sprite? House(int index, Color wall) => ContentArt.Sprite($"bus/scenery-house-{index}", 260, 280, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(220f, 200f), wall), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-125f, -55f), c + new Vector2(0f, -135f), c + new Vector2(125f, -55f)], ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-50f, 20f), new Vector2(60f, 60f), ContentArt.Sky.Lighten(0.4f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(50f, 80f), new Vector2(60f, 100f), ContentArt.Cocoa.Lighten(0.2f))),
    ]);

    /// <summary>
    /// A higher index gives a smaller and darker crown. At index 2 the radius is 70 and the crown
    /// reaches down to y 40, still over the trunk's top at 30; from index 4 on it would float clear
    /// of the trunk.
    /// </summary>
    private static Sprite? Tree(int index) => ContentArt.Sprite($"bus/scenery-tree-{index}", 220, 300, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 90f), new Vector2(36f, 120f), ContentArt.Cocoa, 8f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -30f), 90f - (index * 10f), ContentArt.Leaf.Darken(index * 0.05f)), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// The posts start at y -70, 5 pixels above the roof's lower edge at -65, so they join it.
    /// </summary>
    private static Sprite? StationRoof() => ContentArt.Sprite("bus/scenery-station", 300, 280, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -90f), new Vector2(290f, 50f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-110f, 40f), new Vector2(20f, 220f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(110f, 40f), new Vector2(20f, 220f), ContentArt.Slate)),
    ]);

    private static Sprite? TrainCar() => ContentArt.Sprite("bus/scenery-train", 300, 200, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(290f, 150f), ContentArt.Teal, 30f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-60f, -20f), new Vector2(70f, 50f), ContentArt.Sky.Lighten(0.4f), 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(60f, -20f), new Vector2(70f, 50f), ContentArt.Sky.Lighten(0.4f), 10f)),
    ]);
}
