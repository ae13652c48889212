/*
 * Builds a cardboard box that can be shut or open, with one drop area inside and another on its
 * lid. Build makes a root without a picture, hangs the two looks and the two areas under it, and
 * then gives all four to a LevelPackBox, which runs the opening and shutting. The box starts shut,
 * and the finished component is returned so that the caller can go on working with it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>A cardboard box past the kitchen: a tap opens its flaps and toys go in; shut, they wait inside and the lid carries things, which tumble off when it opens.</summary>
public static class GirlsLivingRoomPackBox
{
    public const string BOX_GUID = "93c0e5a7-2f16-4d8b-b4a9-6e1d0c7f3b52";
    public const string INSIDE_GUID = "1d7a4e9c-0b35-4f62-8a1e-5c9f2b6d0e73";
    public const string LID_GUID = "b5e8c2d0-7a49-4e13-9f6b-0d3a1c8e5f27";
    public const float BOX_X = 19.2f;

    /// <summary>
    /// Width and height in world units shape the box and place both drop areas, but the sprites
    /// have their own pixel sizes, so a change here needs a matching one in BoxSprite.
    /// </summary>
    private const float WIDTH = 1.1f;
    private const float HEIGHT = 0.75f;

    public static LevelPackBox Build(float groundTop)
    {
        // No sprite is given, because the picture comes from the two child looks, which can then
        // be swapped while the root stays active.
        var box = PlaceFurniture.Furniture("Pack Box", new Vector2(BOX_X, groundTop), null);
        // The offset of half the height, 0.375, makes the shape run from the floor up to 0.75
        // instead of being centred on the floor.
        box.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
        box.AddComponent<PDSceneObject>().SetSceneGuid(BOX_GUID);
        var closed = Look(box, "Pack Box Shut", open: false);
        var open = Look(box, "Pack Box Open", open: true);
        // Only the shut look may show at first, in step with the _closed and _open fields set
        // below.
        open.SetActive(false);
        var thickness = PlaceFurniture.AREA_THICKNESS;
        // Taking 0.3 off the width leaves 0.15 free at each side, so toys inside keep away from
        // the walls.
        var inside = PlaceFurniture.Area<LevelDropArea>("Pack Box Inside", box, INSIDE_GUID, new Vector2(0f, 0.25f), new Vector2(WIDTH - 0.3f, thickness));
        // The middle is lowered by half the thickness so that the area's upper edge is level with
        // the top of the box at 0.75.
        var lid = PlaceFurniture.Area<LevelDropArea>("Pack Box Lid", box, LID_GUID, new Vector2(0f, HEIGHT - thickness / 2f), new Vector2(WIDTH, thickness));
        var pack = box.AddComponent<LevelPackBox>();
        pack._dropArea = inside;
        pack._topDropArea = lid;
        pack._closed = closed;
        pack._open = open;
        return pack;
    }

    private static SceneObject Look(SceneObject box, string name, bool open)
    {
        var obj = new SceneObject(name, box.Transform);
        // Both pictures use the same 130 by 110 canvas and draw the body at the same spot, so the
        // box does not jump when the looks are swapped.
        obj.AddComponent<SpriteView>().Sprite = BoxSprite(open);
        obj.AddComponent<LitSpriteRenderer>();
        return obj;
    }

    // Shut, taped flaps on top; open, the flaps stand up either side and the dark inside shows.
    private static Sprite? BoxSprite(bool open) => PlaceFurniture.StandingSprite(open ? "livingroom/pack-box-open" : "livingroom/pack-box-shut", 130, 110, (c, bottom) => open
        ?
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 62f, bottom - 72f), new(c.X - 40f, bottom - 72f), new(c.X - 52f, bottom - 108f), new(c.X - 72f, bottom - 100f)], ContentArt.Sand.Darken(0.05f), 4f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 62f, bottom - 72f), new(c.X + 40f, bottom - 72f), new(c.X + 52f, bottom - 108f), new(c.X + 72f, bottom - 100f)], ContentArt.Sand.Darken(0.05f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 37f), new Vector2(120f, 74f), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 68f), new Vector2(104f, 12f), ContentArt.Cocoa.Darken(0.3f), 4f) with { OutlineWidth = 0f },
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 37f), new Vector2(120f, 74f), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(20f, 10f), ContentArt.Lemon.Darken(0.1f), 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(20f, 30f), ContentArt.Lemon.Darken(0.1f), 2f) with { OutlineWidth = 0f },
        ]);
}
