/*
 * Sets out a café table with a row of plates and a one-off celebration for filling them. Build
 * places the table, lets Plate make each plate with its own drop area and counter, and has Sparkle
 * make the particle emitter. Control then runs through events: a drop on any plate makes the first
 * counter recount, and that counter's reached event plays the burst and the chime. The plates must
 * exist before the events are wired, as the wiring reads the drop area back from each counter.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Game.Level;
using KelmCore;
using Lumora.Content.Effects;
using Lumora.Content.Sound;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// A café table with three plates, left of the counter: once a cup from the coffee machine stands on every plate, the
/// table sparkles and chimes, as the guests are all served.
/// </summary>
public static class BakeryDishes
{
    public const float TABLE_X = -0.2f;
    public const float TABLE_HEIGHT = 1.05f;
    /// <summary>
    /// Sets the number of plates built, the count each counter waits for and how far PlateGuids is
    /// indexed, so the list needs at least this many entries.
    /// </summary>
    public const int PLATES = 3;
    public static readonly string[] PlateGuids =
    [
        "1d7f3b95-6a2e-4c08-9e41-b5c8d2a7f063",
        "8e2a6c14-0b7f-4d39-a5c2-3f9e1d6b8a72",
        "5b9c0e37-4d81-4a6f-b2e9-7c1a3f5d0e84",
    ];

    private const float PLATE_SPACING = 0.75f;
    private const int SPARKLE_ORDER = 60;

    public static void Build(float groundTop)
    {
        // Held until Build returns, so the furniture, the emitter and the event wiring are all
        // made inside this one build scope.
        using var build = Objects.BeginBuild();
        var table = PlaceFurniture.Furniture("Cafe Table", new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("bakery/cafe-table", 250, 105, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 95f, bottom - 48f), new Vector2(14f, 96f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 95f, bottom - 48f), new Vector2(14f, 96f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 98f), new Vector2(250f, 16f), ContentArt.Cream), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        var counters = new List<LevelCountItemsInDropAreaInMakerItemsByGUID>();
        for (var i = 0; i < PLATES; i++)
        {
            // The middle plate sits at the table's centre: indices 0, 1 and 2 give x of -0.75, 0
            // and 0.75. The 1 is fixed for three plates; a fourth would land at 1.5 and leave the
            // row off centre.
            counters.Add(Plate(table, i, new Vector2((i - 1) * PLATE_SPACING, TABLE_HEIGHT)));
        }

        var sparkle = Sparkle(table, groundTop);
        var first = counters[0];
        // Only the first counter's event is bound, so one counter answers for the table although
        // each is set up with the same goal.
        first._onCoundReached.Bind(sparkle, s =>
        {
            s.Play();
            SoundManager.Instance?.Play(GameSounds.TASK_COMPLETED, 1f);
        });
        foreach (var counter in counters)
        {
            // The dropped item is ignored, as the drop only prompts a fresh count.
            counter.GetSingleItemDropArea()!.OnItemEndDropAction += _ => first.CountItemsInDropAreas();
        }
    }

    private static LevelCountItemsInDropAreaInMakerItemsByGUID Plate(SceneObject table, int index, Vector2 localPosition)
    {
        var plate = new SceneObject($"Cafe Plate {index + 1}", table.Transform);
        plate.Transform.LocalPosition = new Vector3(localPosition, 0f);
        var view = plate.AddComponent<Engine.Rendering.SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("bakery/cafe-plate", 60, 12, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(60f, 12f), ContentArt.Sky.Lighten(0.4f)))]);
        view.SortingOrder = 1;
        // At 0.55 wide the area is narrower than the 0.75 between plates, which leaves 0.2 free
        // between neighbours.
        var area = PlaceFurniture.Area<LevelSingleItemDropArea>($"Cafe Plate {index + 1} Place", plate, PlateGuids[index], new Vector2(0f, 0.1f), new Vector2(0.55f, PlaceFurniture.AREA_THICKNESS));
        area.CenterItems = true;
        var counter = plate.AddComponent<LevelCountItemsInDropAreaInMakerItemsByGUID>();
        counter._singleItemDropArea = area;
        counter._numberOfItemsToCount = PLATES;
        counter._pDPrefabReferences = [new PDPrefabReference { prefabGuid = BakeryCafe.CUP_GUID }];
        return counter;
    }

    private static ParticleEmitter Sparkle(SceneObject table, float groundTop)
    {
        var obj = new SceneObject("Cafe Table Sparkle");
        // A world position, as the emitter is not a child of the table: x is read from the table
        // and y is 1.45 above the ground.
        obj.Transform.Position = new Vector3(table.Transform.Position.X, groundTop + TABLE_HEIGHT + 0.4f, 0f);
        var sprite = ContentArt.Sprite("bakery/sparkle", 20, 20, c => [VectorShape.Circle(c, 8f, ContentArt.Lemon) with { OutlineWidth = 0f }], margin: 1);
        return ParticleBursts.Add(obj, sprite, SPARKLE_ORDER, 0.8f, 0.8f, new MinMaxValue(0.8f, 2.2f), new MinMaxValue(0.08f, 0.16f), 40);
    }
}
