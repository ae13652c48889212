/*
 * Stands two folding things on the ground beside the pool, each with a picture for its open and
 * its folded state. Build places both at fixed x positions, and Thing gives each the parts they
 * share: picture, touch box, guid and sorting. Stool and Trampoline then add the component that
 * does the folding and hand it the two pictures, a sound and the part that changes, which is the
 * seat's two heights for the stool and the bed object for the trampoline. Both start with the open
 * picture.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// By the pool: a folding stool whose seat drops with it when folded, and a trampoline that folds up, stopping its
/// bouncing and letting go of whoever was on it.
/// </summary>
public static class WaterParkPoolSide
{
    public const float STOOL_X = 7.2f;
    /// <summary>
    /// With a width of 2 it covers 9.2 to 11.2, clear of the stool, which ends at 7.65.
    /// </summary>
    public const float TRAMPOLINE_X = 10.2f;
    public const float STOOL_HEIGHT = 0.75f;
    /// <summary>
    /// Both heights are where the sitter rests and must stay within the drawn seat: 0.75 falls in
    /// the open picture's 68 to 80 pixels, and 0.2 in the folded one's 10 to 22.
    /// </summary>
    public const float FOLDED_STOOL_HEIGHT = 0.2f;
    public const float BED_HEIGHT = 0.66f;
    public const string STOOL_GUID = "a4d7e2b9-1c6f-4a38-9e05-3b8d6f1c2a71";
    public const string STOOL_SEAT_GUID = "a4d7e2b9-1c6f-4a38-9e05-3b8d6f1c2a72";
    public const string TRAMPOLINE_GUID = "c9f1b5e3-7a2d-4e64-b0c8-5d2e9a7f1b83";
    public const string TRAMPOLINE_BED_GUID = "c9f1b5e3-7a2d-4e64-b0c8-5d2e9a7f1b84";

    /// <summary>
    /// The stool's seat and the trampoline's bed share this thickness.
    /// </summary>
    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;

    public static void Build(float groundTop)
    {
        Stool(new Vector2(STOOL_X, groundTop));
        Trampoline(new Vector2(TRAMPOLINE_X, groundTop));
    }

    private static void Stool(Vector2 position)
    {
        var open = PlaceFurniture.StandingSprite("water_park/stool", 90, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 32f, bottom), new Vector2(c.X + 28f, bottom - 70f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 32f, bottom), new Vector2(c.X - 28f, bottom - 70f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 74f), new Vector2(86f, 12f), ContentArt.Lemon, 5f)) with { Shadow = true },
        ]);
        var folded = PlaceFurniture.StandingSprite("water_park/stool-folded", 90, 24, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 36f, bottom - 5f), new Vector2(c.X + 36f, bottom - 5f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(86f, 12f), ContentArt.Lemon, 5f)) with { Shadow = true },
        ]);
        var obj = Thing("Folding Stool", STOOL_GUID, position, open, new Vector2(0.9f, 0.8f));
        var stool = obj.AddComponent<LevelFoldableStool>();
        // Starts open, which has to agree with the open sprite given to Thing and with the seat's
        // first position below.
        stool._isOn = true;
        stool._onSprite = open;
        stool._offSprite = folded;
        stool._soundName = GameSounds.BOX_CLOSE;
        // Half the thickness comes off so that the top of the strip, not its middle, lies at
        // STOOL_HEIGHT.
        var seat = PlaceFurniture.Area<LevelSitArea>("Folding Stool Seat", obj, STOOL_SEAT_GUID, new Vector2(0f, STOOL_HEIGHT - THICKNESS / 2f), new Vector2(0.8f, THICKNESS));
        stool._restArea = seat.Transform;
        // The same point the seat was created at. If only one of the two is changed, the seat
        // would not come back to its first height after folding and opening.
        stool._restAreaUnfoldedLocalPosition = new Vector2(0f, STOOL_HEIGHT - THICKNESS / 2f);
        stool._restAreaFoldedLocalPosition = new Vector2(0f, FOLDED_STOOL_HEIGHT - THICKNESS / 2f);
    }

    private static void Trampoline(Vector2 position)
    {
        var open = PlaceFurniture.StandingSprite("water_park/trampoline", 200, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 78f, bottom - 26f), new Vector2(12f, 52f), ContentArt.Slate, 5f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 78f, bottom - 26f), new Vector2(12f, 52f), ContentArt.Slate, 5f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 56f), new Vector2(196f, 26f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
        ]);
        var folded = PlaceFurniture.StandingSprite("water_park/trampoline-folded", 60, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 55f), new Vector2(30f, 108f), ContentArt.Teal), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var obj = Thing("Folding Trampoline", TRAMPOLINE_GUID, position, open, new Vector2(2f, 0.7f));
        // The bed is an object of its own under the frame, so that folding can act on it alone
        // while the frame stays to be tapped open again.
        var bed = new SceneObject("Folding Trampoline Bed", obj.Transform);
        bed.Transform.LocalPosition = new Vector3(0f, BED_HEIGHT, 0f);
        // At 1.8 wide in a frame of 2, the bed stops 0.1 short of either end.
        bed.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.8f, height = THICKNESS };
        bed.AddComponent<PDSceneObject>().SetSceneGuid(TRAMPOLINE_BED_GUID);
        bed.AddComponent<LevelBounceArea>();
        var trampoline = obj.AddComponent<LevelFoldedTrampoline>();
        trampoline._unfoldedSprite = open;
        trampoline._foldedSprite = folded;
        // This entry ties the bed to the open state; without it the folding component would have
        // no link to the bounce area.
        trampoline._unfoldedObjects.Add(bed);
        trampoline._soundName = GameSounds.BOX_CLOSE;
    }

    // A thing standing on the ground that the finger can carry and tap.
    private static SceneObject Thing(string name, string guid, Vector2 position, Sprite? sprite, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        // A box is centred on its object, so it is raised by half its height to stand on the
        // ground: the stool's 0.8 box is lifted 0.4 and reaches from 0 to 0.8.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        return obj;
    }
}
