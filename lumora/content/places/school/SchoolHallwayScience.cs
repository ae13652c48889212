/*
 * Builds the science table, the experiment standing on it, three pots of food colour and a light
 * bulb. The experiment component receives its two drop areas, the plate and the bulb holder,
 * together with the pictures for its off and on states. The loose things carry their own part of
 * the effect: each pot has a handler with its colour, and the bulb has a handler with a hidden
 * glow. Nothing here links a pot or the bulb to the experiment directly; they meet through the
 * drop areas.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.School;

/// <summary>
/// The hallway's science table at its right end: a light-bulb experiment with a plate for a drop of food colour and a
/// holder for the bulb; the bulb lights in the colour on the plate. Three pots of food colour and the bulb lie beside it.
/// </summary>
public static class SchoolHallwayScience
{
    /// <summary>
    /// Also counted in SchoolHallwayScene.RIGHT_EXTENSION, so a wider table stretch pushes the
    /// hallway's right end out as well.
    /// </summary>
    public const float WIDTH = 6f;
    /// <summary>
    /// 16 + 20 = 36. The same 20 opens the sum in SchoolHallwayScene.RIGHT_EXTENSION, so the two
    /// must change together or the stretches and the hallway's end drift apart.
    /// </summary>
    public const float START = SchoolHallwayScene.HALF_WIDTH + 20f;
    public const float TABLE_X = START + 2.4f;
    /// <summary>
    /// The height of the table's 110-pixel picture in units; the experiment is placed at it, so a
    /// taller table needs both changed.
    /// </summary>
    public const float TABLE_HEIGHT = 1.1f;
    public const float FIRST_COLOUR_X = START + 0.5f;
    public const float BULB_X = START + 4.8f;
    public const string TABLE_GUID = "d1f3a5c7-9e0b-4d2f-8a4c-6e8f0b2d4f61";
    public const string PLATE_GUID = "e2a4b6d8-0f1c-4e3a-9b5d-7f9a1c3e5a72";
    public const string HOLDER_GUID = "f3b5c7e9-1a2d-4f4b-8c6e-8a0b2d4f6b83";
    public const string BULB_GUID = "04c6d8fa-2b3e-4a5c-9d7f-9b1c3e5a7c94";

    /// <summary>The food colours: name, scene guid, colour.</summary>
    public static readonly (string Name, string Guid, Color Color)[] Colours =
    [
        ("Red Food Colour", "15d7e90b-3c4f-4b6d-8e80-ac2d4f6b8da5", ContentArt.Berry),
        ("Blue Food Colour", "26e8fa1c-4d50-4c7e-9f91-bd3e507c9eb6", ContentArt.Sky),
        ("Green Food Colour", "37f90b2d-5e61-4d8f-8aa2-ce4f618dafc7", ContentArt.Leaf),
    ];

    public static void Build(float groundTop)
    {
        var table = PlaceFurniture.Furniture("Science Table", new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("school/science-table", 260, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 110f, bottom - 50f), new Vector2(14f, 100f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 110f, bottom - 50f), new Vector2(14f, 100f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 104f), new Vector2(258f, 14f), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        var device = new SceneObject("Light Experiment", table.Transform);
        device.Transform.LocalPosition = new Vector3(0f, TABLE_HEIGHT, 0f);
        var view = device.AddComponent<SpriteView>();
        // One sprite serves as the picture at the start and as the off state, so the experiment
        // begins in step with its view.
        var off = Device(false);
        view.Sprite = off;
        view.SortingOrder = 2;
        device.AddComponent<PDSceneObject>().SetSceneGuid(TABLE_GUID);
        // The plate and the holder lie 0.6 to the left and right of the experiment's middle, over
        // the two ends of the wire that Device draws from -60 to 60 pixels. Moving one means
        // redrawing the other.
        var plate = PlaceFurniture.Area<LevelSingleItemFoodOnlyDropArea>("Experiment Plate", device, PLATE_GUID, new Vector2(-0.6f, 0.12f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        var holder = PlaceFurniture.Area<LevelSingleCenteredItemDropArea>("Experiment Bulb Holder", device, HOLDER_GUID, new Vector2(0.6f, 0.5f), new Vector2(0.6f, PlaceFurniture.AREA_THICKNESS));
        var experiment = device.AddComponent<LevelScientificExperiment>();
        experiment._spriteRenderer = view;
        experiment._offState = off;
        experiment._onState = Device(true);
        experiment._foodDropArea = plate;
        experiment._bulbDropArea = holder;

        for (var i = 0; i < Colours.Length; i++)
        {
            // The pots stand 0.55 apart, at 36.5, 37.05 and 37.6. "Red Food Colour" gets the key
            // "school/red-food-colour".
            var (name, guid, color) = Colours[i];
            var pot = PlaceKit.Thing<LevelItem>(name, guid, new Vector2(FIRST_COLOUR_X + (i * 0.55f), groundTop), "school/" + name.ToLowerInvariant().Replace(' ', '-'), 40, 52, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(36f, 40f), color, 8f)) with { Shadow = true },
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(16f, 12f), ContentArt.Cream, 3f)),
            ]);
            // The plate is a food-only drop area, and the pots are given the eatable handler that
            // marks them as something to eat.
            pot.SceneObject.AddComponent<LevelEatableItemHandler>();
            pot.SceneObject.AddComponent<LevelEffectColorHandler>().SetColor(color);
        }

        var bulb = PlaceKit.Thing<LevelItem>("Light Bulb", BULB_GUID, new Vector2(BULB_X, groundTop), "school/light-bulb", 44, 62, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 9f), new Vector2(20f, 18f), ContentArt.Slate, 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 38f), 20f, ContentArt.Cream)),
        ]);
        var glow = new SceneObject("Light Bulb Glow", bulb.Transform);
        // The bulb's glass is drawn with its middle 38 pixels above the bottom, so the glow at
        // 0.38 is centred on it.
        glow.Transform.LocalPosition = new Vector3(0f, 0.38f, 0f);
        var glowView = glow.AddComponent<SpriteView>();
        // A faint halo of radius 42 round a solid core of radius 21. Both are white, which leaves
        // the glow without a colour of its own.
        glowView.Sprite = ContentArt.Sprite("school/light-bulb-glow", 90, 90, c =>
        [
            VectorShape.Circle(c, 42f, Color.White.WithAlpha(0.45f)) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 21f, Color.White) with { OutlineWidth = 0f },
        ]);
        glowView.SortingOrder = 5;
        // The whole glow object starts switched off, so the bulb is dark until it is lit; its
        // handler receives the glow's view below.
        glow.SetActive(false);
        var light = bulb.SceneObject.AddComponent<LevelScientificExperimentLightBulbItemHandler>();
        light._levelItem = bulb;
        light._light = glowView;
    }

    /// <summary>
    /// Draws the experiment in one of two states under separate keys, since the wire and the lamp
    /// change colour: Lemon and Leaf when on, Ink and Coral when off. The shapes keep their places,
    /// so swapping the pictures makes nothing jump.
    /// </summary>
    private static Sprite? Device(bool isOn) => ContentArt.Sprite(isOn ? "school/light-experiment-on" : "school/light-experiment", 200, 80, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 26f), new Vector2(196f, 26f), ContentArt.Slate.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
        VectorShape.Capsule(c + new Vector2(-60f, 14f), c + new Vector2(60f, 14f), 3f, isOn ? ContentArt.Lemon : ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 26f), 8f, isOn ? ContentArt.Leaf : ContentArt.Coral)),
    ]);
}
