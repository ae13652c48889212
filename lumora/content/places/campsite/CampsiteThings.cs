/*
 * Builds the loose items of the camp as scene objects with vector-drawn sprites. Build lays out
 * the logs, stove, sticks and food on the ground height it is given. Log, Stove, Stick, Food and
 * Pan each describe a look and hand it to Thing, which makes the object with its sprite, box
 * shape, guid, sorting group and item component; the helpers then wire up the fields the
 * components need from one another. A stick has to exist before its food, because the food is
 * parented to the tip area that Stick returns. Pan stands outside Build and takes the grate's
 * transform from its caller.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Campsite;

/// <summary>What lies about the camp: four logs, a camping stove and a pan, and two sticks with a marshmallow and a sausage, and one more of each.</summary>
public static class CampsiteThings
{
    public const float STOVE_X = 4f;
    // Left of the water bucket, which stands beside the fire.
    public const float FIRST_LOG_X = -7.3f;
    /// <summary>
    /// The second stick is placed from this one, 0.6 to the right, so moving this value moves both
    /// sticks with their food.
    /// </summary>
    public const float FIRST_STICK_X = 1.8f;
    /// <summary>
    /// Each guid from here on belongs to one object, so a newly added thing needs a guid of its
    /// own.
    /// </summary>
    public const string STOVE_GUID = "2bc5223a-7dc5-4829-a1ae-5d01a1f13758";
    public const string STOVE_TOP_GUID = "4eb0d74e-2f31-4a53-98b8-789c3ac42825";
    public const string PAN_GUID = "e47b1d9c-3a05-4c8e-9f26-1b8d5a7c0e52";
    public const string PAN_INSIDE_GUID = "7a9f3c61-0d2e-4b85-a4c7-6e1f8b2d9a63";
    /// <summary>
    /// The length of this array decides how many logs Build lays; a fifth guid would put a fifth
    /// log at -7.3 + 4 * 0.9 = -3.7.
    /// </summary>
    public static readonly string[] LogGuids = ["d42911fa-7939-4929-91bc-c451cd18ab22", "55df2045-efe1-40b8-9c5c-db8516978870", "31bd4cf5-9bac-4b64-831a-b4d65ea557f5", "299730a7-02ab-4aa6-8438-d935b56c73cf"];
    /// <summary>
    /// StickGuids, StickFoodGuids and StickTipGuids share one index: 0 is the marshmallow's stick
    /// and 1 the sausage's. A further stick needs an entry in all three.
    /// </summary>
    public static readonly string[] StickGuids = ["2f42b3ff-8904-4b4f-b6bc-9f8c37c08888", "76827da5-a4d8-4b07-ba4d-4eb1d13d45f4"];
    public static readonly string[] StickFoodGuids = ["f1cc55b1-4f5a-488e-871c-002b8b256457", "8816c0d4-71ff-4a4e-8ed3-7c586cb21903"];
    public const string LOOSE_MARSHMALLOW_GUID = "9a738863-a99c-45f0-aaa4-c281622198e7";
    public const string LOOSE_SAUSAGE_GUID = "8eacf262-d5ac-440e-b2fc-9b280bddce5f";
    public static readonly string[] StickTipGuids = ["9042721b-2c4a-496b-abc9-4f1524733987", "cec0e24f-51c5-4b1c-949a-220d796b3c96"];

    public static void Build(float groundTop)
    {
        // With a step of 0.9 the four logs stand at -7.3, -6.4, -5.5 and -4.6.
        for (var i = 0; i < LogGuids.Length; i++)
        {
            Log(i, new Vector2(FIRST_LOG_X + i * 0.9f, groundTop));
        }

        Stove(new Vector2(STOVE_X, groundTop));
        var first = Stick(0, new Vector2(FIRST_STICK_X, groundTop));
        // The position is local to the tip here, so zero puts the food right on the tip area.
        Food<LevelMarshmallow>("Marshmallow", StickFoodGuids[0], first, Vector2.Zero);
        // Shifted to 2.4 and raised by 0.3, so that the second stick does not lie exactly over the
        // first, which is far longer than the 0.6 between them.
        var second = Stick(1, new Vector2(FIRST_STICK_X + 0.6f, groundTop + 0.3f));
        Food<LevelSausage>("Sausage", StickFoodGuids[1], second, Vector2.Zero);
        // Without a tip the food has no parent, and the position is read as a place in the world.
        Food<LevelMarshmallow>("Spare Marshmallow", LOOSE_MARSHMALLOW_GUID, null, new Vector2(6.2f, groundTop));
        Food<LevelSausage>("Spare Sausage", LOOSE_SAUSAGE_GUID, null, new Vector2(6.9f, groundTop));
    }

    /// <summary>
    /// The index picks the guid and, counted from one, the name: index 0 becomes "Log 1", which
    /// Thing turns into the sprite key "campsite/log-1".
    /// </summary>
    private static void Log(int index, Vector2 position)
    {
        // A fat log, its cut end's rings showing, bigger than life among the pans and sticks.
        var log = Thing<LevelCampfireFirewood>($"Log {index + 1}", LogGuids[index], null, position, 84, 38, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(84f, 38f), ContentArt.Cocoa, 16f)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 12f), new Vector2(c.X + 6f, bottom - 12f), 1.5f, ContentArt.Cocoa.Darken(0.25f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 26f), new Vector2(c.X + 14f, bottom - 26f), 1.5f, ContentArt.Cocoa.Darken(0.25f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 30f, bottom - 19f), new Vector2(24f, 34f), ContentArt.Sand)),
            VectorShape.Ellipse(new Vector2(c.X + 30f, bottom - 19f), new Vector2(12f, 18f), ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
        ]);
        // Set on the logs alone; the other things built here keep the item's own default.
        log.SetShouldJumpOnClick(true);
    }

    /// <summary>
    /// Works from the outside in: the burner first, then the frying area on top of it, then the
    /// flame under that area. Each is the child of the one before, so moving the stove takes them
    /// all along.
    /// </summary>
    private static void Stove(Vector2 position)
    {
        var stove = Thing<LevelBurner>("Camping Stove", STOVE_GUID, null, position, 90, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(90f, 44f), ContentArt.Teal, 8f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(70f, 8f), ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 28f, bottom - 20f), 7f, ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
        var top = PlaceFurniture.Area<LevelFryArea>("Camping Stove Top", stove.SceneObject, STOVE_TOP_GUID, new Vector2(0f, 0.5f), new Vector2(0.7f, PlaceFurniture.AREA_THICKNESS));
        // The flame is an object of its own, so that it can be shown and hidden without touching
        // the stove's picture.
        var flame = new SceneObject("Camping Stove Flame", top.Transform);
        flame.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("campsite/stove-flame", 60, 16, (c, bottom) =>
            [VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(60f, 16f), ContentArt.Sky) with { OutlineWidth = 0f }]);
        // The stove starts unlit; the flame stays hidden until something activates the object held
        // in OnState.
        flame.SetActive(false);
        top.OnState = flame;
        top.SoundPlayer = top.SceneObject.AddComponent<GameSoundPlayer>();
        // The burner gets its area last, when the area already holds its flame and its sound
        // player.
        stove._fryArea = top;
    }

    /// <summary>A pan standing on the fire's grate (which takes kitchen things only); the stove takes it too.</summary>
    public static void Pan(Transform grate)
    {
        // Seen a little from above, so it reads as a pan among the flames.
        var pan = Thing<LevelItem>("Camp Pan", PAN_GUID, grate, new Vector2(0f, PlaceFurniture.AREA_THICKNESS / 2f), 112, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 14f, bottom - 16f), new Vector2(80f, 32f), ContentArt.Ink.Lighten(0.3f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 14f, bottom - 30f), new Vector2(80f, 20f), ContentArt.Ink.Lighten(0.15f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 24f, bottom - 24f), new Vector2(c.X - 52f, bottom - 30f), 5f, ContentArt.Cocoa)),
        ]);
        // Taller than the pan is drawn, so a finger takes it by its rim too.
        pan.SceneObject.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.65f, offset = new Vector2(0f, 0.3f) };
        // This tag is what makes the pan a kitchen thing for the grate; without it the pan would
        // not count as one.
        pan.SceneObject.AddComponent<LevelTagHandler>().Tags = [Trov.Game.Level.LevelTagType.Kitchen];
        // The inside is set to the right of the middle because the pan's body is drawn 14 pixels
        // right of centre, leaving the left for the handle. Redrawing the body elsewhere means
        // moving this offset too.
        PlaceFryingPan.Dress(pan, PAN_INSIDE_GUID, new Vector2(0.14f, 0.3f), new Vector2(0.7f, 0.1f));
    }

    // A stick lies with its tip to the left, where the food goes.
    private static LevelCookingStickArea Stick(int index, Vector2 position)
    {
        // A long stick with a fat wrapped grip at its end, where a child holds it over the fire.
        var stick = Thing<LevelCookingStick>($"Cooking Stick {index + 1}", StickGuids[index], null, position, 180, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 85f, bottom - 20f), new Vector2(c.X + 60f, bottom - 20f), 6f, ContentArt.Cocoa.Lighten(0.15f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 66f, bottom - 20f), new Vector2(48f, 38f), index == 0 ? ContentArt.Coral : ContentArt.Sky, 12f)),
            VectorShape.Capsule(new Vector2(c.X + 56f, bottom - 5f), new Vector2(c.X + 56f, bottom - 35f), 2f, Color.White) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 76f, bottom - 5f), new Vector2(c.X + 76f, bottom - 35f), 2f, Color.White) with { OutlineWidth = 0f },
        ]);
        stick.SceneObject.AddComponent<LevelDragActionHandler>();
        // The area sits at the left end, where the thin part of the stick is drawn; the grip is on
        // the right. Turning the drawing round would need the sign of -0.7 turned as well.
        var tip = PlaceFurniture.Area<LevelCookingStickArea>("Stick Tip", stick.SceneObject, StickTipGuids[index], new Vector2(-0.7f, 0.15f), new Vector2(0.3f, PlaceFurniture.AREA_THICKNESS));
        // Stick and tip refer to each other: the tip knows its stick and the stick's transform,
        // and the stick knows its tip. All three fields have to be set for each new stick.
        tip._stick = stick;
        tip._parent = stick.Transform;
        stick._cookingStickArea = tip;
        // Build needs the tip and not the stick, since the food is hung on the tip.
        return tip;
    }

    /// <summary>
    /// Makes one marshmallow or sausage with its raw, cooked and burned pictures. With a tip it
    /// becomes the tip's child and the position is local; with null it lies free at a world
    /// position.
    /// </summary>
    private static void Food<T>(string name, string guid, LevelCookingStickArea? tip, Vector2 position)
        where T : LevelStickCookable, new()
    {
        // Every choice of look below hangs on this one test, so any type other than LevelSausage
        // would be drawn as a marshmallow.
        var isSausage = typeof(T) == typeof(LevelSausage);
        var raw = isSausage ? ContentArt.Coral : ContentArt.Cream;
        var cooked = isSausage ? ContentArt.Cocoa.Lighten(0.2f) : ContentArt.Sand;
        // Both bigger than life: a long plump sausage and a tall puffy marshmallow, so the two are not taken for each other.
        var width = isSausage ? 62 : 40;
        var height = isSausage ? 40 : 60;
        // One outline serves all three states and only the colour changes, so the food keeps its
        // size and place when its sprite is swapped. Heights are subtracted from bottom because y
        // runs downwards in the picture.
        IEnumerable<VectorShape> Look(Vector2 c, float bottom, Color color) => isSausage
            ?
            [
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 20f), new Vector2(c.X + 12f, bottom - 20f), 19f, color)),
                VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 28f), new Vector2(c.X + 10f, bottom - 28f), 3f, color.Lighten(0.3f)) with { OutlineWidth = 0f },
            ]
            :
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(38f, 58f), color, 14f)),
                VectorShape.Ellipse(new Vector2(c.X, bottom - 50f), new Vector2(28f, 10f), color.Lighten(0.4f)) with { OutlineWidth = 0f },
            ];
        // The cooked and burned sprites are keyed by kind and not by name, so the spare
        // marshmallow uses the same "campsite/marshmallow-cooked" as the one on the stick. The raw
        // sprite is keyed by name in Thing.
        var key = isSausage ? "sausage" : "marshmallow";
        var food = Thing<T>(name, guid, tip?.Transform, position, width, height, (c, bottom) => Look(c, bottom, raw));
        food._eatableItemHandler = food.SceneObject.AddComponent<LevelEatableItemHandler>();
        var cookable = food.SceneObject.AddComponent<LevelCookableItemHandler>();
        cookable.FriedSprite = PlaceFurniture.StandingSprite($"campsite/{key}-cooked", width, height, (c, bottom) => Look(c, bottom, cooked));
        food._burnedSprite = PlaceFurniture.StandingSprite($"campsite/{key}-burned", width, height, (c, bottom) => Look(c, bottom, ContentArt.Ink.Lighten(0.15f)));
        // T only promises a LevelStickCookable, so the cookable handler is set through the
        // concrete type. A third kind of food would match neither case and needs one of its own
        // here.
        switch (food)
        {
            case LevelMarshmallow marshmallow:
                marshmallow._cookableItemHandler = cookable;
                break;
            case LevelSausage sausage:
                sausage._cookableItemHandler = cookable;
                break;
        }
    }

    /// <summary>
    /// The common base of the items here: an object whose origin is at the middle of its lower
    /// edge, with a sprite and a box of the same size. Width and height are in pixels, the position
    /// in world units.
    /// </summary>
    private static T Thing<T>(string name, string guid, Transform? parent, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name, parent);
        if (parent is null)
        {
            // A thing without a parent is placed in the world; one with a parent is placed
            // relative to it, so the same numbers mean different places in the two branches.
            obj.Transform.Position = new Vector3(position, 0f);
        }
        else
        {
            obj.Transform.LocalPosition = new Vector3(position, 0f);
        }

        // The name becomes the sprite key, "Camping Stove" giving "campsite/camping-stove". Things
        // that look different therefore need different names, as the two sticks with their coral
        // and sky grips have.
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("campsite/" + name.ToLowerInvariant().Replace(' ', '-'), width, height, shapes);
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        // The box is lifted by half its height, so that it starts at the origin and stands on the
        // ground instead of being sunk halfway into it.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<Trov.Sorting.TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The item component goes on last, when the sprite, shape, guid and sorting group are
        // already on the object.
        return obj.AddComponent<T>();
    }
}
