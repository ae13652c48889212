/*
 * Builds the trolley as one piece of furniture: a drawn body, a drop area for its bed and a column
 * of lamps on the handle's panel. Build gives the drop area and an event counter to
 * TrolleyLoadCount, while a second handler on the same object holds the events that switch the
 * lamps. Lamp makes each dark and lit pair and returns just the lit object, which is what those
 * events show and hide.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.TrainStation;

/// <summary>A luggage trolley at the end of the left-luggage corner whose three lamps light one by one as things are loaded on it.</summary>
public static class StationLuggageTrolley
{
    public const float X = StationLeftLuggage.START + 12f;
    public const int LAMPS = 3;
    /// <summary>
    /// Matches the picture: the plate's centre is 36 pixels up and it is 16 thick, so its top lies
    /// at 44 pixels, just under 0.45 at 100 pixels per unit.
    /// </summary>
    public const float BED_HEIGHT = 0.45f;
    public const string BED_GUID = "a7fb1c4d-5809-4a46-81e1-f925033a8a04";

    private const string LAMP_NAME = "Trolley Lamp ";

    public static string LampName(int index) => LAMP_NAME + (index + 1);

    public static void Build(float groundTop)
    {
        var trolley = PlaceFurniture.Furniture("Luggage Trolley", new Vector2(X, groundTop), PlaceFurniture.StandingSprite("station/luggage-trolley", 170, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 70f, bottom - 40f), new Vector2(c.X + 78f, bottom - 160f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(160f, 16f), ContentArt.Slate.Lighten(0.2f), 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 56f, bottom - 12f), 11f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 56f, bottom - 12f), 11f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 74f, bottom - 130f), new Vector2(22f, 90f), ContentArt.Cream, 6f)),
        ]));
        var bed = PlaceFurniture.Area<LevelDropArea>("Luggage Trolley Bed", trolley, BED_GUID, new Vector2(-0.1f, BED_HEIGHT), new Vector2(1.4f, PlaceFurniture.AREA_THICKNESS));
        bed.LetGoShape = PlaceFurniture.PictureLetGoShape(trolley, new Vector2(1.6f, 1.6f));

        var counter = trolley.AddComponent<LevelEventCounterHandler>();
        // The target equals the number of lamps, so the last lamp belongs to the full count.
        counter._targetCount = LAMPS;
        var lamps = trolley.AddComponent<LevelEventCounterHandlerToggleableHandler>();
        // Entry i of both lists drives lamp i, so the two lists must grow together and in lamp
        // order.
        for (var i = 0; i < LAMPS; i++)
        {
            var lit = Lamp(trolley, i);
            var on = new SceneEvent();
            on.Bind(lit, l => l.SetActive(true));
            var off = new SceneEvent();
            off.Bind(lit, l => l.SetActive(false));
            lamps.OnCountIncreased.Add(on);
            lamps.OnCountDecreased.Add(off);
        }

        var count = trolley.AddComponent<TrolleyLoadCount>();
        count._bed = bed;
        count._counter = counter;
    }

    // A dark bulb on the handle's panel with its lit face over it, shown while its count is reached.
    private static SceneObject Lamp(SceneObject trolley, int index)
    {
        // The lamps run downwards at 1.6, 1.32 and 1.04, all within the cream panel drawn from 85
        // to 175 pixels up; a fourth at 0.76 would fall below it.
        var local = new Vector3(0.74f, 1.6f - index * 0.28f, 0f);
        var dark = PlaceSetting.Place(LampName(index) + " Dark", Vector3.Zero, 1, Bulb(false));
        dark.Transform.SetParent(trolley.Transform, false);
        dark.Transform.LocalPosition = local;
        var lit = PlaceSetting.Place(LampName(index), Vector3.Zero, 2, Bulb(true));
        lit.Transform.SetParent(trolley.Transform, false);
        lit.Transform.LocalPosition = local;
        // Starts hidden to agree with an empty bed; the dark bulb beneath stays visible
        // throughout.
        lit.SceneObject.SetActive(false);
        return lit.SceneObject;
    }

    private static Sprite? Bulb(bool lit) => ContentArt.Sprite(lit ? "station/trolley-lamp-lit" : "station/trolley-lamp", 30, 30, c =>
    [
        .. lit ? new[] { VectorShape.Circle(c, 14f, ContentArt.Leaf.Lighten(0.4f).WithAlpha(0.6f)) with { OutlineWidth = 0f } } : [],
        ContentArt.Styled(VectorShape.Circle(c, 8f, lit ? ContentArt.Leaf.Lighten(0.2f) : ContentArt.Slate)),
    ]);
}
