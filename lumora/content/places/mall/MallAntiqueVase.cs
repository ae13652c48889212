/*
 * Places a cracked vase and its two loose shards on the mall floor as level items. Build makes the
 * vase, then loops over Pieces; both go through Thing, which gives an object its sprite, box
 * shape, scene GUID and item component in one fixed order. Size, item type and a callback that
 * draws the shapes are passed in, and only the shards get a drag handler on top. Nothing is
 * remembered between calls, so a second Build would make a second set with the same GUIDs.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Mall;

/// <summary>Left of the order sheet: an antique vase with a crack, and its two loose pieces lying by it, which look for it when carried.</summary>
public static class MallAntiqueVase
{
    public const float VASE_X = MallFurnitureOrder.SHEET_X - 1.7f;
    public const string VASE_GUID = "ab8a1c98-58bb-454c-8532-3ccce8b1a291";
    /// <summary>
    /// Dx is the distance from VASE_X, and its sign also decides which way the shard is drawn, so
    /// the two cannot be changed apart.
    /// </summary>
    public static readonly (string Name, string Guid, float Dx)[] Pieces =
    [
        ("Vase Piece Left", "54e0f631-cd48-4ff8-8595-d027421453d1", -0.8f),
        ("Vase Piece Right", "c8a35232-15b5-407d-8b73-499080070cf6", 0.8f),
    ];

    private const int ORDER = 6;

    public static void Build(float groundTop)
    {
        Thing<LevelBrokenAntiqueVase>("Antique Vase", VASE_GUID, new Vector2(VASE_X, groundTop), 60, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 38f), new Vector2(56f, 70f), ContentArt.Sky.Lighten(0.2f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(26f, 20f), ContentArt.Sky.Lighten(0.2f), 4f)),
            VectorShape.Polygon([new Vector2(c.X + 4f, bottom - 70f), new Vector2(c.X - 6f, bottom - 50f), new Vector2(c.X + 6f, bottom - 38f), new Vector2(c.X - 2f, bottom - 22f)], Color.Clear) with { OutlineWidth = 2f, Outline = ContentArt.Ink },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(40f, 8f), ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        foreach (var (name, guid, dx) in Pieces)
        {
            // A curved shard of the vase's own blue with its yellow band, big enough to see what it is a piece of.
            var mirror = dx < 0f ? -1f : 1f;
            // Each x offset is multiplied by mirror, so one outline serves both shards: the peak
            // at 6 * mirror falls 6 px left of the middle for the left piece and 6 px right for
            // the right one.
            var piece = Thing<LevelAntiqueVasePart>(name, guid, new Vector2(VASE_X + dx, groundTop), 64, 42, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 29f * mirror, bottom - 3f), new Vector2(c.X + 29f * mirror, bottom - 3f), new Vector2(c.X + 22f * mirror, bottom - 24f), new Vector2(c.X + 6f * mirror, bottom - 39f), new Vector2(c.X - 12f * mirror, bottom - 30f)], ContentArt.Sky.Lighten(0.2f), 5f)) with { Shadow = true },
                VectorShape.Polygon([new Vector2(c.X - 22f * mirror, bottom - 16f), new Vector2(c.X + 25f * mirror, bottom - 14f), new Vector2(c.X + 23f * mirror, bottom - 20f), new Vector2(c.X - 17f * mirror, bottom - 23f)], ContentArt.Lemon) with { OutlineWidth = 0f },
            ]);
            piece.SceneObject.AddComponent<LevelDragActionHandler>();
        }
    }

    private static T Thing<T>(string name, string guid, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<Engine.Rendering.SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("mall/" + name, width, height, shapes);
        view.SortingOrder = ORDER;
        // The object's origin is at its foot, so the box, sized in world units, is raised by half
        // its height to cover the sprite.
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        // The item component goes on last, when the object already has its shape and GUID.
        return obj.AddComponent<T>()!;
    }
}
