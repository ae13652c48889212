/*
 * Supplies the scenery behind shop windows and the background sounds for the kinds of zone.
 * Register files numbered pictures and one sound set per zone under the paths that
 * LevelChangeBackgroundByMapArea and LevelChangeAmbienceByMapArea define. AddWindowViews places
 * the views in a room with hills as their first picture and returns the component that is there to
 * change them. The pictures come from small generator methods that share Ground as their base line
 * and the same picture size, so they can stand in for one another.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Sound;
using Trov.LightSystem;
using Trov.World;

namespace Lumora.Content.World.Zone;

/// <summary>
/// What a shop built in a zone shows through its windows and sounds like inside, by the kind of zone it stands in:
/// houses and birdsong by homes, shop fronts and door chimes by shops, trees and a playground by the park.
/// </summary>
public static class ZoneViews
{
    /// <summary>
    /// Negative, to put the view behind what is drawn at order 0 and above, such as a room's
    /// furnishings.
    /// </summary>
    private const int VIEW_ORDER = -99;
    /// <summary>
    /// Size shared by the hills and the zone pictures. The drawing methods use fixed offsets that
    /// fit 140 by 70, so a new size means checking those offsets as well.
    /// </summary>
    private const int VIEW_WIDTH = 140;
    private const int VIEW_HEIGHT = 70;

    // Down from the middle of a window to the middle of its view, which sits along the bottom of the glass.
    private const float VIEW_DROP = 0.5f;

    /// <summary>
    /// Files two pictures for homes, three for shops and two for the park, plus a sound set for
    /// each. The array ties a zone to its drawing methods and its daytime sound, so a further zone
    /// is one more row.
    /// </summary>
    public static void Register()
    {
        foreach (var (zone, pictures, day) in new (UGCGridFloorType, Func<Vector2, IEnumerable<VectorShape>>[], string)[]
        {
            (UGCGridFloorType.Residential, [c => Houses(c, ContentArt.Peach, ContentArt.Coral), c => Houses(c, ContentArt.Sky.Lighten(0.3f), ContentArt.Slate)], BuildSounds.ZONE_HOMES_DAY),
            (UGCGridFloorType.Commercial, [c => Shops(c, ContentArt.Berry), c => Shops(c, ContentArt.Teal), c => Shops(c, ContentArt.Lilac)], BuildSounds.ZONE_SHOPS_DAY),
            (UGCGridFloorType.Community, [Trees, Playground], BuildSounds.ZONE_PARK_DAY),
        })
        {
            // The enum value's name becomes part of the path, so renaming a member of
            // UGCGridFloorType changes where its pictures and sounds are filed.
            var folder = LevelChangeBackgroundByMapArea.RESOURCES_DIRECTORY_PATH + zone + "/";
            for (var i = 0; i < pictures.Length; i++)
            {
                // Copied out of the loop because the picture is drawn later. A for loop has one
                // shared i, and a lambda reading pictures[i] after the loop would find i equal to
                // the length and fail with an index out of range.
                var draw = pictures[i];
                var key = $"zone-view/{zone}-{i}";
                // The number at the end of the path counts from 0 without gaps, so the shops get
                // 0, 1 and 2. Lazy registration puts off the drawing until a picture is wanted.
                Resources.RegisterLazy(folder + i, () => ContentArt.Sprite(key, VIEW_WIDTH, VIEW_HEIGHT, draw, margin: 0));
            }

            // The day sound differs by zone, while sunset and night are the same for the three of
            // them.
            Resources.Register(LevelChangeAmbienceByMapArea.FOLDER_PATH + zone, new ZoneViewAmbienceData
            {
                dayAmbient = day,
                sunsetAmbient = BuildSounds.ZONE_SUNSET,
                nightAmbient = BuildSounds.ZONE_NIGHT,
            });
        }
    }

    /// <summary>A view along the bottom of each window at <paramref name="windowXs"/>: hills, until the level is entered from a zone.</summary>
    public static LevelChangeBackgroundByMapArea AddWindowViews(params float[] windowXs)
    {
        // Parent of the views and home of the returned component. With no window positions it is
        // still created, just without views.
        var root = new SceneObject("Zone Views");
        // Drawn once and shared by the windows, as they start with the same picture.
        var hills = ContentArt.Sprite("zone-view/hills", VIEW_WIDTH, VIEW_HEIGHT, Hills, margin: 0);
        foreach (var x in windowXs)
        {
            var view = PlaceSetting.Place("View", new Vector3(x, ModernHouseWindows.WINDOW_Y - VIEW_DROP, 0f), VIEW_ORDER, hills);
            view.Transform.SetParent(root.Transform, true);

            // Dimmed with the room at night, as the window frames are.
            view.SceneObject.AddComponent<LitSpriteRenderer>();
        }

        // Added last, when the views are already in place beneath it.
        return root.AddComponent<LevelChangeBackgroundByMapArea>();
    }

    /// <summary>
    /// Middle of the picture's lower edge: c is the centre and y grows downward, so half the
    /// height, 35, is added. The scenes then count upward from here with negative y values.
    /// </summary>
    private static Vector2 Ground(Vector2 c) => c + new Vector2(0f, VIEW_HEIGHT * 0.5f);

    /// <summary>
    /// Both ellipses are centred on the lower edge, so their lower halves fall outside the picture
    /// and the upper halves look like hills.
    /// </summary>
    private static IEnumerable<VectorShape> Hills(Vector2 c) =>
    [
        VectorShape.Ellipse(Ground(c) + new Vector2(-40f, 0f), new Vector2(120f, 70f), ContentArt.Leaf) with { OutlineWidth = 0f },
        VectorShape.Ellipse(Ground(c) + new Vector2(45f, 0f), new Vector2(110f, 50f), ContentArt.Leaf.Darken(0.1f)) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// Three houses side by side, yielded as wall, roof and window so that the window isn't hidden
    /// by the wall.
    /// </summary>
    private static IEnumerable<VectorShape> Houses(Vector2 c, Color wall, Color roof)
    {
        var ground = Ground(c);
        foreach (var x in new[] { -42f, 8f, 52f })
        {
            // A wall 36 high centred at -18 stands exactly on the ground and ends at -36. The roof
            // below starts at -34, and that overlap of 2 hides the seam.
            yield return VectorShape.RoundedRectangle(ground + new Vector2(x, -18f), new Vector2(34f, 36f), wall, 3f) with { OutlineWidth = 0f };
            yield return VectorShape.Polygon([ground + new Vector2(x - 22f, -34f), ground + new Vector2(x, -54f), ground + new Vector2(x + 22f, -34f)], roof) with { OutlineWidth = 0f };
            yield return VectorShape.RoundedRectangle(ground + new Vector2(x, -22f), new Vector2(10f, 10f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f };
        }
    }

    /// <summary>
    /// Two shop fronts, with the awning's colour as the difference between the variants. Walls are
    /// 48 high and centred at -24, so they stand on the ground; the awning is 62 wide against 56
    /// and sticks out 3 on each side.
    /// </summary>
    private static IEnumerable<VectorShape> Shops(Vector2 c, Color awning)
    {
        var ground = Ground(c);
        foreach (var x in new[] { -38f, 30f })
        {
            yield return VectorShape.RoundedRectangle(ground + new Vector2(x, -24f), new Vector2(56f, 48f), ContentArt.Cream, 3f) with { OutlineWidth = 0f };
            yield return VectorShape.RoundedRectangle(ground + new Vector2(x, -46f), new Vector2(62f, 12f), awning, 4f) with { OutlineWidth = 0f };
            yield return VectorShape.RoundedRectangle(ground + new Vector2(x, -20f), new Vector2(36f, 22f), ContentArt.Sky.Lighten(0.4f), 3f) with { OutlineWidth = 0f };
        }
    }

    /// <summary>
    /// A strip of grass with three trees. The crowns are 36 across and stand 45 apart, which leaves
    /// 9 pixels of sky between them.
    /// </summary>
    private static IEnumerable<VectorShape> Trees(Vector2 c)
    {
        var ground = Ground(c);
        yield return VectorShape.RoundedRectangle(ground + new Vector2(0f, -4f), new Vector2(VIEW_WIDTH, 8f), ContentArt.Leaf, 0f) with { OutlineWidth = 0f };
        foreach (var x in new[] { -45f, 0f, 45f })
        {
            // The trunk runs from -25 to -3, so its foot stands in the grass, which is 8 high, and
            // its top is covered by the crown, which reaches down to -20.
            yield return VectorShape.RoundedRectangle(ground + new Vector2(x, -14f), new Vector2(8f, 22f), ContentArt.Cocoa, 2f) with { OutlineWidth = 0f };
            yield return VectorShape.Circle(ground + new Vector2(x, -38f), 18f, ContentArt.Leaf.Darken(0.15f)) with { OutlineWidth = 0f };
        }
    }

    /// <summary>
    /// A slide on the left and a swing on the right, both standing on the same grass strip as the
    /// trees.
    /// </summary>
    private static IEnumerable<VectorShape> Playground(Vector2 c)
    {
        var ground = Ground(c);
        yield return VectorShape.RoundedRectangle(ground + new Vector2(0f, -4f), new Vector2(VIEW_WIDTH, 8f), ContentArt.Leaf, 0f) with { OutlineWidth = 0f };
        // The slide slants from near the ground up to x -10, where the post drawn next stands
        // behind its upper end to hold it.
        yield return VectorShape.Capsule(ground + new Vector2(-50f, -8f), ground + new Vector2(-10f, -44f), 5f, ContentArt.Coral) with { OutlineWidth = 0f };
        yield return VectorShape.RoundedRectangle(ground + new Vector2(-8f, -26f), new Vector2(6f, 40f), ContentArt.Slate, 2f) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(ground + new Vector2(20f, -40f), ground + new Vector2(60f, -40f), 3f, ContentArt.Slate) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(ground + new Vector2(30f, -40f), ground + new Vector2(30f, -16f), 2f, ContentArt.Slate) with { OutlineWidth = 0f };
        // The seat is 5 high around -14, so its top at -16.5 meets the end of the rope at -16.
        // Move the two together.
        yield return VectorShape.RoundedRectangle(ground + new Vector2(30f, -14f), new Vector2(16f, 5f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f };
    }
}
