/*
 * Builds the corner out of scene objects, drop areas and item handlers, then lets the guest drinks
 * and the wrapping table build themselves on the same floor height. Bed and Cooker follow one
 * pattern: a piece of furniture, a drop area on it, child objects for its states, and a handler
 * wired to those children. Thing makes each loose item, and Food adds eating and cooking to one.
 * The starting states must agree with where the items start: the bed is down with the pillow on
 * its mattress, and the ring is unlit with the egg on the hob.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Sound;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The living room's far left, past the garden door: a guest bed that folds up against the wall on a tap (what lies on
/// it falls off as it folds), a little cooker whose knob lights its ring, with an egg and a sausage that cook on it, and
/// past them the guests' drinks and a wrapping table.
/// </summary>
public static class GirlsLivingRoomGuestCorner
{
    /// <summary>How far the room runs on past its old left end to hold the corner.</summary>
    public const float WIDTH = 16f;

    /// <summary>
    /// Counted leftwards from the room's old left end, so bed and cooker move with HALF_WIDTH. The
    /// 3 unit bed reaches from 4.1 to 7.1 past that end and the 1.6 unit cooker from 1.4 to 3,
    /// which leaves a gap between them.
    /// </summary>
    public const float BED_X = -GirlsLivingRoomScene.HALF_WIDTH - 5.6f;
    public const float COOKER_X = -GirlsLivingRoomScene.HALF_WIDTH - 2.2f;
    /// <summary>
    /// Just under the top of the drawn bedding, which ends 58 pixels up, so things sink slightly
    /// into it instead of hovering.
    /// </summary>
    public const float MATTRESS_HEIGHT = 0.55f;
    public const float MATTRESS_WIDTH = 2.6f;
    /// <summary>
    /// The height of the cooker's 90 pixel drawing. The lit ring is placed from it as well, so
    /// change the drawing and this together.
    /// </summary>
    public const float HOB_HEIGHT = 0.9f;
    public const string BED = "Guest Bed";
    public const string COOKER = "Little Cooker";
    public const string EGG = "Egg";
    public const string SAUSAGE = "Sausage";
    public const string PILLOW = "Guest Pillow";

    public const string BED_GUID = "9a258aca-9832-4f56-bd0c-f6256a08fdff";
    public const string MATTRESS_GUID = "5244dd14-9c0d-423f-839c-9fa9e12caace";
    /// <summary>
    /// Set on the knob, which carries the cooker's handler, and not on the cooker's body.
    /// </summary>
    public const string COOKER_GUID = "0b9158c0-fbdc-45eb-83a5-65cd1a82c43c";
    public const string HOB_GUID = "c0575a6f-a00e-4b9d-9222-dc8ee5b61444";
    public const string EGG_GUID = "2be76a7f-6a3e-4a8f-bb4c-3ce418bb0039";
    public const string SAUSAGE_GUID = "bfe15374-8a43-434f-8abd-defd6759de4d";
    public const string PILLOW_GUID = "9d2983da-e5ae-4537-b72a-eea59fd816ff";

    /// <summary>
    /// The sorting order given to the pillow, the egg and the sausage alike, through Thing.
    /// </summary>
    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;

    public static void Build(float groundTop)
    {
        Bed(new Vector2(BED_X, groundTop));
        Cooker(new Vector2(COOKER_X, groundTop));
        GirlsLivingRoomGuestDrinks.Build(groundTop);
        GirlsLivingRoomWrappingTable.Build(groundTop);
    }

    /// <summary>
    /// The frame stays in view in both states and holds the tap shape and the handler; the down and
    /// up looks are two children of it that take turns.
    /// </summary>
    private static void Bed(Vector2 position)
    {
        // The frame stands against the wall; the mattress lies out from it while the bed is down.
        var frame = PlaceFurniture.Furniture(BED, position, PlaceFurniture.StandingSprite("living/guest-bed-frame", 300, 40, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(300f, 40f), ContentArt.Cocoa.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE)]));
        // Tapped low down, on the frame or the bed's side, whether it is down or up.
        frame.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = 0.7f, offset = new Vector2(0f, 0.35f) };
        // The guid sits on the frame, the same object that gets the fold handler below.
        frame.AddComponent<PDSceneObject>().SetSceneGuid(BED_GUID);

        var unfolded = new SceneObject("Guest Bed Down", frame.Transform);
        unfolded.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("living/guest-bed-down", 280, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(280f, 30f), ContentArt.Sky.Lighten(0.35f), 12f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 48f), new Vector2(270f, 20f), ContentArt.Lilac.Lighten(0.4f), 10f)),
        ]);
        unfolded.AddComponent<LevelEntity>();
        // Hung under the down state and not under the frame, so the mattress is present just while
        // that state is active. At 2.6 units it is a little narrower than the 2.7 unit bedding.
        var mattress = PlaceFurniture.Area<LevelDropArea>("Guest Bed Mattress", unfolded, MATTRESS_GUID, new Vector2(0f, MATTRESS_HEIGHT), new Vector2(MATTRESS_WIDTH, PlaceFurniture.AREA_THICKNESS));
        // Lets the pillow and other things share the mattress even where they overlap.
        mattress.AllowOverlappingItems = true;

        var folded = new SceneObject("Guest Bed Up", frame.Transform);
        folded.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("living/guest-bed-up", 300, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(290f, 130f), ContentArt.Sky.Lighten(0.35f), 14f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(240f, 8f), ContentArt.Sky) with { OutlineWidth = 0f },
        ]);
        // The bed starts down: this half is switched off and the other is left on. Both on at once
        // would draw the two looks over each other.
        folded.SetActive(false);

        var bed = frame.AddComponent<LevelFoldedObjectHandler>();
        // The pillow lies on the mattress from the start, so the bed has to be able to fold while
        // something is on it.
        bed._foldWithItem = true;
        // The handler is told of the two halves through its lists; a further part that should show
        // in one state alone has to be added to the matching list.
        bed._unfoldedObjects.Add(unfolded);
        bed._foldedObjects.Add(folded);
        bed._onOpenSoundName = GameSounds.BUTTON_CLICK;
        bed._onCloseSoundName = GameSounds.BUTTON_CLICK;

        // Placed relative to the mattress, half the area's thickness up so its foot rests on top.
        // Its 0.7 width around -0.9 runs from -1.25 to -0.55, just inside the mattress's left edge
        // at -1.3.
        Thing(PILLOW, PILLOW_GUID, mattress.Transform, new Vector2(-0.9f, PlaceFurniture.AREA_THICKNESS / 2f), 70, 30, PlaceFurniture.StandingSprite("living/guest-pillow", 70, 30, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(70f, 30f), Color.White, 12f)) with { Shadow = true }]));
    }

    /// <summary>
    /// The knob is what gets tapped: it holds the shape, the guid, the sound player and the
    /// handler, while the body only carries the hob, the knob and the ring as children.
    /// </summary>
    private static void Cooker(Vector2 position)
    {
        var body = PlaceFurniture.StandingSprite("living/little-cooker", 160, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(160f, 90f), Color.White, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(110f, 40f), ContentArt.Ink.Lighten(0.3f), 6f) with { OutlineWidth = 2f },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 88f), new Vector2(90f, 10f), ContentArt.Slate) with { OutlineWidth = 2f },
        ]);
        var cooker = PlaceFurniture.Furniture(COOKER, position, body);
        // Slightly narrower than the 1.6 unit body, so food set down at either end still has the
        // cooker under it.
        var hob = PlaceFurniture.Area<LevelDropArea>("Little Cooker Hob", cooker, HOB_GUID, new Vector2(0f, HOB_HEIGHT), new Vector2(1.5f, PlaceFurniture.AREA_THICKNESS));
        hob.AllowOverlappingItems = true;

        var knob = new SceneObject("Little Cooker Knob", cooker.Transform);
        knob.Transform.LocalPosition = new Vector3(0.62f, 0.22f, 0f);
        knob.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("living/cooker-knob", 30, 30, c =>
            [ContentArt.Styled(VectorShape.Circle(c, 12f, ContentArt.Coral)), VectorShape.Capsule(c, c + new Vector2(0f, -10f), 2f, Color.White) with { OutlineWidth = 0f }]);
        // The knob is drawn over the ring, which has order 1. The view was added just above, so it
        // cannot be missing here.
        knob.GetComponent<SpriteView>()!.SortingOrder = 2;
        // The tap circle is wider than the drawn knob, 0.2 against 0.12 units, to make it easier
        // to hit.
        knob.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.2f };
        knob.AddComponent<PDSceneObject>().SetSceneGuid(COOKER_GUID);

        var ring = new SceneObject("Little Cooker Ring", cooker.Transform);
        // The 0.02 brings the ring down to 0.88, the height at which the body's drawing has its
        // dark plate, 88 pixels up. At 92 pixels wide the ring just covers that 90 pixel plate.
        ring.Transform.LocalPosition = new Vector3(0f, HOB_HEIGHT - 0.02f, 0f);
        var ringView = ring.AddComponent<SpriteView>();
        ringView.Sprite = ContentArt.Sprite("living/cooker-ring-lit", 100, 18, c => [VectorShape.Ellipse(c, new Vector2(92f, 12f), ContentArt.Coral.Lighten(0.1f)) with { OutlineWidth = 0f }]);
        ringView.SortingOrder = 1;
        // Unlit to begin with; the handler receives this object as its on state.
        ring.SetActive(false);

        // Joins the parts made above, so the hob and the ring must exist by now.
        var stove = knob.AddComponent<LevelCooker>();
        stove._dropArea = hob;
        stove._onState = ring;
        stove._soundPlayer = knob.AddComponent<GameSoundPlayer>();

        // The egg starts on the hob, left of its middle, with a position local to the hob.
        Food(EGG, EGG_GUID, hob.Transform, new Vector2(-0.4f, PlaceFurniture.AREA_THICKNESS / 2f), ContentArt.Cream, ContentArt.Lemon);
        // With no parent the position is in the world: on the floor, 1.3 right of the cooker's
        // middle, which clears its side at 0.8 even with half the sausage's 0.44 width taken off.
        Food(SAUSAGE, SAUSAGE_GUID, null, new Vector2(position.X + 1.3f, position.Y), ContentArt.Coral.Lighten(0.2f), ContentArt.Cocoa);
    }

    // Raw it shows one colour; cooked, the other.
    private static void Food(string name, string guid, Transform? parent, Vector2 position, Color raw, Color cooked)
    {
        // Both states use the same 44 by 24 canvas, so cooking does not change the item's size.
        // The state is part of the key, as in "living/egg-raw", to keep the two drawings apart.
        // For the egg the colour tints the yolk alone; any other name is drawn as a sausage.
        Sprite? Look(Color color, string state) => PlaceFurniture.StandingSprite($"living/{name.ToLowerInvariant()}-{state}", 44, 24, (c, bottom) => name == EGG
            ? [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 10f), new Vector2(44f, 18f), Color.White)), VectorShape.Circle(new Vector2(c.X, bottom - 12f), 7f, color) with { OutlineWidth = 1f }]
            : [ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 16f, bottom - 10f), new Vector2(c.X + 16f, bottom - 10f), 8f, color))]);
        var item = Thing(name, guid, parent, position, 44, 24, Look(raw, "raw"));
        // The crumbs take the cooked colour whether or not the food has been cooked.
        item.SceneObject.AddComponent<LevelEatableItemHandler>().CrumbsColor = cooked;
        item.SceneObject.AddComponent<LevelCookableItemHandler>().FriedSprite = Look(cooked, "cooked");
    }

    /// <summary>
    /// Makes an item whose origin is at its foot. Width and height are the sprite's canvas in
    /// pixels, not units, and must match the sprite passed in or the item's grab box will not fit
    /// its picture.
    /// </summary>
    private static LevelItem Thing(string name, string guid, Transform? parent, Vector2 position, int width, int height, Sprite? sprite)
    {
        var obj = new SceneObject(name, parent);
        // Without a parent the position is taken as a place in the world, otherwise as an offset
        // from the parent, so callers must pass the kind that fits.
        if (parent is null)
        {
            obj.Transform.Position = new Vector3(position, 0f);
        }
        else
        {
            obj.Transform.LocalPosition = new Vector3(position, 0f);
        }

        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        // Turns pixels into units for the shape: at a hundred pixels to the unit, the 70 by 30
        // pillow becomes 0.7 by 0.3, with its box centred 0.15 above the foot.
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj.AddComponent<PlaceItem>();
    }
}
