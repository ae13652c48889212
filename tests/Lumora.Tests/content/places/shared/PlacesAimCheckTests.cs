using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlaceGesturesTests;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// Over every place: each receiver it holds (a hand, a mouth, a body for clothes, a seat or a bed, a ride's top, a
/// machine's slot or door, a turntable, a container) is handed a thing of the place that it takes, as a child does it:
/// pressed where it is drawn, carried, let go with the finger over the middle of the receiver's picture. It must be taken.
/// </summary>
public sealed class PlacesAimCheckTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void A_thing_let_go_over_the_picture_of_a_receiver_that_takes_it_is_taken(string sceneName)
    {
        var t = PlaceChecks.Load(sceneName);
        try
        {
            var misses = new List<string>();
            var keys = AimRows.Build().Select(r => r.Key).ToList();
            for (var k = 0; k < keys.Count; k++)
            {
                // Each row in the place as it opens: one row's gift or seated being never changes the next.
                if (k > 0)
                {
                    t.Dispose();
                    t = PlaceChecks.Load(sceneName);
                }

                var key = keys[k];
                if (AimRows.Build().FirstOrDefault(r => r.Key == key) is not { } row)
                {
                    // Something the place made while it was first looked over, not there again at the start.
                    continue;
                }

                if (!TryPress(t, row, out var found))
                {
                    misses.Add($"{key}: a press on the thing takes {found?.Name ?? "nothing"}");
                    continue;
                }

                CarryAndLetGo(t, row);
                if (!row.IsTaken())
                {
                    var thing = row.Thing;
                    misses.Add($"{key}: not taken; it lies at {thing.Position2D} under {thing.Transform.Parent?.SceneObject.Name ?? "nothing"}");
                }
            }

            output.WriteLine($"{sceneName}: {misses.Count} of {keys.Count} receivers miss");
            misses.ForEach(output.WriteLine);
            PlaceChecks.AssertOnlyKnownMisses(sceneName, misses, KnownMisses.Aim);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Shows thing and receiver, and holds the finger down on the thing where it is drawn in front; false when the press finds something else.
    private static bool TryPress(TestEngine t, AimRow row, out SceneObject? receiver)
    {
        var camera = GameCamera.Current;
        camera?.FocusOnXPosition((row.Thing.Position2D.X + row.Aim().X) / 2f);
        t.Frames(3);
        row.Prepare?.Invoke(t);
        var grab = row.Grab() is { } grabbed ? PointerGestures.ToScreen(grabbed) : FrontOrMiddle(t, row.Thing);
        t.Backend.PointerDown(grab);
        t.Frames();
        receiver = PointerGestures.PressedReceiver(out _);
        if (receiver is not null && (receiver == row.Thing.SceneObject || receiver.Transform.IsChildOf(row.Thing.Transform)))
        {
            return true;
        }

        t.Backend.PointerUp();
        t.Frames(2);
        return false;
    }

    private static Vector2 FrontOrMiddle(TestEngine t, LevelItem thing)
    {
        var front = new DrawnInFront(t.Backend.LastFrame);
        if (PlaceChecks.DrawnScreenBox(thing) is not { } box)
        {
            return PointerGestures.ToScreen(thing.Position2D);
        }

        var middle = (box.Min + box.Max) / 2f;
        Vector2? best = null;
        const int GRID = 7;
        for (var i = 0; i < GRID; i++)
        {
            for (var j = 0; j < GRID; j++)
            {
                var point = box.Min + ((box.Max - box.Min) * new Vector2((i + 0.5f) / GRID, (j + 0.5f) / GRID));
                if (front.ItemAt(point) == thing && (best is null || Vector2.Distance(point, middle) < Vector2.Distance(best.Value, middle)))
                {
                    best = point;
                }
            }
        }

        return best ?? middle;
    }

    // The finger, down on the thing, goes in short steps to the aim (which may move), rests there and lets go.
    private static void CarryAndLetGo(TestEngine t, AimRow row)
    {
        const float STEP_PIXELS = 12f;
        const int MAX_STEPS = 600;
        var finger = PointerGestures.ToScreen(row.Grab() ?? Vector2.Zero);
        var module = (Engine.Input.PointerModuleBase)Engine.Input.PointerEventSystem.Current!.CurrentModule!;
        finger = module.Pointers.Values.Select(p => p.Position).FirstOrDefault(finger);
        var steps = 0;
        for (var still = 0; still < 30 && steps < MAX_STEPS; still++, steps++)
        {
            var way = PointerGestures.ToScreen(row.Aim()) - finger;
            if (way.Length() > STEP_PIXELS)
            {
                way = Vector2.Normalize(way) * STEP_PIXELS;
                still = 0;
            }

            finger += way;
            t.Backend.PointerMove(finger);
            t.Frames();
        }

        t.Backend.PointerUp();
        t.Frames(90);
    }
}

/// <summary>One receiver of a place with the thing it is handed, where the finger aims, and whether it took the thing.</summary>
internal sealed record AimRow(string Key, LevelItem Thing, Func<Vector2> Aim, Func<Vector2?> Grab, Func<bool> IsTaken)
{
    /// <summary>What a child does to the thing first, where the receiver asks it (a record taken out of its sleeve).</summary>
    public Action<TestEngine>? Prepare { get; init; }
}

/// <summary>The receivers of the loaded place, each with the nearest thing of the place it takes, found from the place itself.</summary>
internal static class AimRows
{
    // How far a thing may lie from its receiver, in world units: both show in one screen while the finger carries it.
    private const float NEAR = 14f;

    public static List<AimRow> Build()
    {
        var movable = Objects.FindAll<LevelItem>().Where(i => PlaceChecks.IsMovable(i) && i is not LevelCharacter { IsDynamicSpawn: true }).ToList();
        var beings = movable.Where(i => i is ILevelLivingBeing).ToList();
        var things = movable.Where(i => i is not ILevelLivingBeing && (i.Transform.Parent is not { } parent || PlaceChecks.OwningItem(parent.SceneObject) is null)).ToList();
        var rows = new List<AimRow>();
        foreach (var area in Objects.FindAll<LevelConsumerAreaBase>().Where(a => a.IsActiveAndEnabled && a.MyGameShape is not null && a is not LevelFloorArea))
        {
            var owner = area.GetEntity();
            var name = $"{area.GetType().Name} {area.SceneObject.Name}{(owner?.GetTransform() is { } o ? " of " + o.SceneObject.Name : "")}";
            switch (area)
            {
                case LevelAvatarClothingAreaBase wear when owner is LevelItem being && SpineOf(being) is { } spine:
                    Add(rows, "wear", name, Nearest(things.OfType<LevelClothingItem>().Where(p => Fits(wear, p, spine)), area),
                        () => Middle(wear), null, thing => thing.IsDestroyed || thing.Transform.IsChildOf(being.Transform));
                    break;
                case MusicRecordPlayerHandlerBase player:
                    Add(rows, "turntable", name, Nearest(things.OfType<LevelMusicRecord>().Where(r => player.CurrentRecord != r), area),
                        () => PictureMiddle(player), null, thing => thing.IsDestroyed || player.CurrentRecord == thing || thing.Transform.IsChildOf(player.Transform));
                    if (rows.Count > 0 && rows[^1].Thing is LevelMusicRecord record)
                    {
                        // A record goes on a turntable out of its sleeve: a tap takes it out.
                        rows[^1] = rows[^1] with { Prepare = t => { if (!record.IsOpen) { t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(record)), 40); } } };
                    }

                    break;
                case LevelAvatarRestAreaBase rest when rest.IsAvailableForAvatar():
                    Add(rows, "seat", name, Nearest(beings.Where(b => b is ILevelCanRest && rest.CanConsumeItem(b) && !IsResting(b) && !b.Transform.IsChildOf(area.Transform)), area),
                        null, rest, thing => RestAreaOf(thing) == rest);
                    break;
                case LevelAvatarMouthDropArea when owner is ILevelEater eater and LevelItem being:
                    // A small one's mouth eats what is food for it; the area itself holds nothing.
                    Add(rows, "mouth", name, Nearest(things.Where(i => Size(i) < HANDY && LevelEatableItemHandler.IsFoodForEater(i, eater)), area),
                        () => AimAt(being, Aim.Mouth), null, thing => thing.IsDestroyed || thing.Transform.IsChildOf(being.Transform));
                    break;
                case LevelDropArea part when owner is ILevelLivingBeing and LevelItem being:
                    Add(rows, "part", name, Nearest(things.Where(i => part.CanConsumeItem(i) && Size(i) < HANDY), area),
                        () => Middle(part), null, thing => thing.IsDestroyed || thing.Transform.IsChildOf(being.Transform));
                    break;
                case LevelDropArea top when top.CanConsumeCharacters() && things.All(i => !top.CanConsumeItem(i)):
                    // A slide's top sends whoever lands on it down at once: having landed there is taken.
                    var landed = new HashSet<LevelItem>();
                    top.OnItemEndDropAction += item => landed.Add(item);
                    Add(rows, "top", name, Nearest(beings.Where(b => top.CanConsumeItem(b) && b.CurrentDropArea != top), area), null, top,
                        thing => landed.Contains(thing) || thing.CurrentDropArea == top || RestAreaOf(thing) == top || (top.OwnerEntity?.GetTransform() is { } tower && thing.Transform.IsChildOf(tower)));
                    break;
                case not null when owner is not ILevelLivingBeing && things.Any(i => area.CanConsumeItem(i)) && things.Any(i => !area.CanConsumeItem(i)):
                    Add(rows, "slot", name, Nearest(things.Where(i => area.CanConsumeItem(i) && !i.Transform.IsChildOf(area.Transform) && (area is not LevelDropArea d || Holds(d, i))), area),
                        () => PictureMiddle(area), null, thing => thing.IsDestroyed || thing.CurrentDropArea == area || thing.Transform.IsChildOf((owner?.GetTransform() ?? area.Transform.Parent ?? area.Transform)));
                    break;
            }
        }

        foreach (var person in beings.OfType<LevelCharacter>().Where(p => p.InteractionHandler is not null))
        {
            // A pose that keeps both hands busy (behind the head, chilling on a seat) holds nothing: no hand to aim at.
            var hand = !HandsCanHold(person) ? null : Nearest(things.Where(i => i is not LevelClothingItem && i.CanPutInCharacterHand(person) && i.GetComponent<LevelItemPreventPutInCharacterHand>() is null && Size(i) < HANDY), person.Position2D);
            // A thing this person trades for a gift is spent once the gift is in her hand: that was taken too.
            var traded = hand?.SceneObject.GetComponents<LevelGivenToCharacterForExchangeItemHandler>().Any(trade => trade.GetAvatarIds().Contains(person.ID)) == true;
            Add(rows, "hand", $"right hand of {person.SceneObject.Name}", hand, () => AimAt(person, Aim.RightHand), null,
                thing => thing.Transform.IsChildOf(person.Transform) || (traded && thing.IsDestroyed && HoldsGift(person, thing)));
            var food = Nearest(things.Where(i => LevelEatableItemHandler.IsFoodFor(i, EaterType.Avatar)), person.Position2D);
            Add(rows, "mouth", $"mouth of {person.SceneObject.Name}", food, () => AimAt(person, Aim.Mouth), null,
                thing => thing.IsDestroyed || thing.Transform.IsChildOf(person.Transform));
        }

        return rows;
    }

    private static bool HandsCanHold(LevelCharacter person) =>
        person.CurrentCAHandler?.CanTargetHoldItems() != false && person.LockedCAHandler?.CanTargetHoldItems() != false;

    private static bool HoldsGift(LevelCharacter person, LevelItem given) =>
        person.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held is not null && held != given;

    private static void Add(List<AimRow> rows, string kind, string receiver, LevelItem? thing, Func<Vector2>? aim, LevelConsumerAreaBase? seat, Func<LevelItem, bool> taken)
    {
        if (thing is null || rows.Any(r => r.Key.EndsWith(receiver + " <- " + thing.SceneObject.Name, StringComparison.Ordinal)))
        {
            return;
        }

        var key = $"{kind} {receiver} <- {thing.SceneObject.Name}";
        if (seat is not null)
        {
            // A being is carried by the chest, so that where it sits comes over the seat's middle, a little above.
            Func<Vector2> grab = () => AimAt(thing, Aim.Body);
            // A seat takes the being where it sits; a top, a ride or a board where it stands, on its feet.
            Func<Vector2> standsOn = seat is LevelAvatarRestAreaBase ? () => SitPoint(thing) : () => thing.Position2D;
            rows.Add(new AimRow(key, thing, () => Middle(seat) + new Vector2(0f, ABOVE_SEAT) + grab() - standsOn(), () => grab(), () => taken(thing)));
            return;
        }

        rows.Add(new AimRow(key, thing, aim!, () => null, () => taken(thing)));
    }

    // A lifted being is let go a little above a seat or a ride's top, where a child's finger stops.
    private const float ABOVE_SEAT = 0.3f;

    private static LevelItem? Nearest(IEnumerable<LevelItem> candidates, LevelConsumerAreaBase area) => Nearest(candidates, Middle(area));

    private static LevelItem? Nearest(IEnumerable<LevelItem> candidates, Vector2 to) =>
        candidates.Where(c => MathF.Abs(c.Position2D.X - to.X) <= NEAR).OrderBy(c => Vector2.Distance(c.Position2D, to)).ThenBy(c => c.SceneObject.Name, StringComparer.Ordinal).FirstOrDefault();

    private static Vector2 Middle(LevelConsumerAreaBase area)
    {
        var bounds = area.MyGameShape!.GetWorldBounds();
        return new Vector2(bounds.Center.X, bounds.Center.Y);
    }

    // The middle of the smallest picture of the receiver's owner that the receiver lies on: what a child sees as it.
    private static Vector2 PictureMiddle(LevelConsumerAreaBase area)
    {
        var middle = Middle(area);
        var root = area.GetEntity()?.GetTransform()?.SceneObject ?? area.SceneObject.Transform.Parent?.SceneObject ?? area.SceneObject;
        var pictures = root.GetComponentsInChildren<SpriteView>().Where(v => v.IsActiveAndEnabled && v.Color.A > 0.5f && PlaceChecks.OwningItem(v.SceneObject) is not { } item || PlaceChecks.OwningItem(v.SceneObject) == area.GetEntity() as LevelItem).ToList();
        var under = pictures.Where(v => v.Bounds.Contains(new Vector3(middle, v.Bounds.Center.Z))).MinBy(v => v.Bounds.Extents.X * v.Bounds.Extents.Y);
        return under is null ? middle : new Vector2(under.Bounds.Center.X, under.Bounds.Center.Y);
    }

    private static bool Fits(LevelAvatarClothingAreaBase area, LevelClothingItem piece, SpineType spine)
    {
        if (!piece.IsCompatibleWithSpineType(spine) || !area.CanConsumeItem(piece))
        {
            return false;
        }

        var category = CategoryTypeUtils.GetCategoryTypeForClothing(spine, piece.GetCategoryType());
        return area.ClothingTypesHashed.Contains(CategoryTypeUtils.GetLevelClothingType(spine, category));
    }

    private static bool Holds(LevelDropArea area, LevelItem item) =>
        Trov.Level.Queries.LevelDropAreaQuery.CanItemHeightFitInsideDropArea(item, area) && Trov.Level.Queries.LevelDropAreaQuery.CanItemWidthFitInsideDropArea(item, area);

    private static SpineType? SpineOf(LevelItem being) => being switch
    {
        LevelCharacter person => person.GetSpineType(),
        LevelBeingBase small => small.GetSpineType(),
        _ => null,
    };

    private static bool IsResting(LevelItem being) => RestAreaOf(being) is not null;

    private static ILevelConsumer? RestAreaOf(LevelItem being) => being switch
    {
        LevelCharacter person => person.CurrentRestArea ?? (ILevelConsumer?)person.CurrentDropArea,
        LevelSmallAvatarBase small => small.CurrentRestArea ?? (ILevelConsumer?)small.CurrentDropArea,
        _ => being.CurrentDropArea,
    };

    // What a hand holds: a thing up to this long on its long side, in world units.
    private const float HANDY = 1.2f;

    // The thing's drawn size on its long side, in world units.
    private static float Size(LevelItem item)
    {
        if (PlaceChecks.DrawnScreenBox(item) is not { } box)
        {
            return 0f;
        }

        var pixel = Camera.Main!.ScreenToWorldPoint(Vector2.UnitX).X - Camera.Main.ScreenToWorldPoint(Vector2.Zero).X;
        return MathF.Max(box.Max.X - box.Min.X, box.Max.Y - box.Min.Y) * pixel;
    }
}
