using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlaceGesturesTests;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// Over every place: each thing a child can carry is let go somewhere a child lets things go (a person's or a little
/// one's mouth or hand, or a point of the screen), chosen by a seed of the place so every run goes the same way. Once it
/// settles it is in a hand or a receiver, used up where someone or something takes it, or resting on a surface where it
/// is seen; never gone over nothing, never hanging in the air, never wholly hidden.
/// </summary>
public sealed class PlacesNothingVanishesTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const float STEP_PIXELS = 16f;
    private const int SETTLE_FRAMES = 90;

    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void A_thing_let_go_anywhere_is_held_used_or_seen_resting(string sceneName)
    {
        using var t = PlaceChecks.Load(sceneName);
        var random = new Random(StableSeed(sceneName));
        var things = Objects.FindAll<LevelItem>()
            .Where(i => PlaceChecks.IsMovable(i) && i is not ILevelLivingBeing && i.Transform.Parent is null)
            .OrderBy(i => i.SceneObject.Name, StringComparer.Ordinal).ThenBy(i => i.Position2D.X).ToList();
        var misses = new List<string>();
        foreach (var thing in things)
        {
            if (!thing.IsAlive() || thing.Transform.Parent is not null || !PlaceChecks.IsMovable(thing))
            {
                // Taken along by what came before it.
                continue;
            }

            Trov.GameCamera.Current?.FocusOnXPosition(thing.Position2D.X);
            t.Frames(3);
            var (where, aim) = PickAim(random, thing, t.Backend.ScreenWidth, t.Backend.ScreenHeight);
            var name = thing.SceneObject.Name;
            if (!TryCarryAndLetGo(t, thing, aim, out var overATaker))
            {
                continue;
            }

            var takenBy = Settle(t, thing);
            if (Miss(t, thing, overATaker || takenBy is not null) is { } miss)
            {
                misses.Add($"{name} at {where}: {miss}");
            }
        }

        output.WriteLine($"{sceneName}: {misses.Count} of {things.Count} things vanish or hang");
        PlaceChecks.AssertOnlyKnownMisses(sceneName, misses, KnownMisses.Vanish);
    }

    // A stable seed: the same place goes the same way in every run and on every machine.
    private static int StableSeed(string text) => text.Aggregate(17, (hash, c) => unchecked((hash * 31) + c));

    // Half the things go to a being in view (mouth or hand), the rest to a point of the screen's middle part.
    private static (string Where, Func<Vector2> Aim) PickAim(Random random, LevelItem thing, int width, int height)
    {
        var beings = Objects.FindAll<LevelItem>().Where(b => b is ILevelLivingBeing && b.IsActiveAndEnabled && IsInView(b.Position2D, width))
            .OrderBy(b => b.SceneObject.Name, StringComparer.Ordinal).ToList();
        if (beings.Count > 0 && random.Next(2) == 0)
        {
            var being = beings[random.Next(beings.Count)];
            var aim = random.Next(2) == 0 ? Aim.Mouth : Aim.RightHand;
            if (TryAim(being, aim) is not null)
            {
                return ($"{aim} of {being.SceneObject.Name}", () => TryAim(being, aim) ?? being.Position2D);
            }
        }

        var screen = new Vector2(width * (0.15f + (0.7f * random.NextSingle())), height * (0.3f + (0.55f * random.NextSingle())));
        var world = Engine.Rendering.Camera.Main!.ScreenToWorldPoint(screen);
        var point = new Vector2(world.X, world.Y);
        return ($"({screen.X:0}, {screen.Y:0})", () => point);
    }

    private static Vector2? TryAim(LevelItem being, Aim aim)
    {
        try
        {
            return AimAt(being, aim);
        }
        catch (Xunit.Sdk.XunitException)
        {
            return null;
        }
    }

    private static bool IsInView(Vector2 world, int width)
    {
        var x = PointerGestures.ToScreen(world).X;
        return x > width * 0.1f && x < width * 0.9f;
    }

    // Presses the thing where it is drawn, carries it to the aim and lets go; tells whether what lay under the finger at the
    // let-go may use a thing up. False when the press takes something else (the press check's part).
    private static bool TryCarryAndLetGo(TestEngine t, LevelItem thing, Func<Vector2> aim, out bool overATaker)
    {
        overATaker = false;
        var finger = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(thing));
        t.Backend.PointerDown(finger);
        t.Frames();
        var pressed = PointerGestures.PressedReceiver(out _);
        if (pressed is null || (pressed != thing.SceneObject && !pressed.Transform.IsChildOf(thing.Transform)))
        {
            t.Backend.PointerUp();
            t.Frames(2);
            return false;
        }

        for (var still = 0; still < 20; still++)
        {
            var way = PointerGestures.ToScreen(aim()) - finger;
            if (way.Length() > STEP_PIXELS)
            {
                way = Vector2.Normalize(way) * STEP_PIXELS;
                still = 0;
            }

            finger += way;
            t.Backend.PointerMove(finger);
            t.Frames();
        }

        var at = finger;
        // A being or a receiver's owner drawn under the finger, or a machine whose picture takes what is let go over
        // it (a slot fed from anywhere over the machine).
        var world = Engine.Rendering.Camera.Main!.ScreenToWorldPoint(at);
        overATaker = Objects.FindAll<LevelItem>().Any(i => i != thing && !i.Transform.IsChildOf(thing.Transform) && PlaceChecks.DrawnScreenBox(i) is { } box
                && at.X >= box.Min.X && at.X <= box.Max.X && at.Y >= box.Min.Y && at.Y <= box.Max.Y)
            || Objects.FindAll<LevelDropArea>().Any(area => area.IsLetGoOver(thing, new Vector2(world.X, world.Y)));
        t.Backend.PointerUp();
        return true;
    }

    // Runs the frames the thing needs to settle; the receiver that used it up as it landed there (a bath fizzing a bath
    // bomb away, a recycling machine taking a bottle in), which explains it once gone.
    private static LevelDropArea? Settle(TestEngine t, LevelItem thing)
    {
        LevelDropArea? fellInto = null;
        void OnLanded(LevelDropArea? area)
        {
            if (area is not null && Trov.TrovUtils.IsDestroyed(thing))
            {
                fellInto = area;
            }
        }

        thing.OnEndLandAction += OnLanded;
        t.Frames(SETTLE_FRAMES);
        thing.OnEndLandAction -= OnLanded;
        return thing.IsAlive() ? null : fellInto;
    }

    private static string? Miss(TestEngine t, LevelItem thing, bool overATaker)
    {
        if (!thing.IsAlive())
        {
            // Used up: eaten, drunk, poured or turned into something by what it was let go on or fell into.
            return overATaker ? null : "gone, let go over nothing that takes it";
        }

        if (thing.Transform.Parent is not null)
        {
            // In a hand, on a shelf, in a machine: whatever holds it explains it.
            return null;
        }

        if (!thing.IsActiveAndEnabled || PlaceChecks.DrawnScreenBox(thing) is null)
        {
            return $"hidden at {thing.Position2D}";
        }

        if (thing.CurrentDropArea is null && !thing.IsMoving && !IsOnAFloor(thing))
        {
            return $"hangs in the air at {thing.Position2D}";
        }

        Trov.GameCamera.Current?.FocusOnXPosition(thing.Position2D.X);
        t.Frames(2);
        var drawn = PlaceChecks.DrawnScreenBox(thing);
        if (drawn is not { } seen || !IsSeenSomewhere(t, thing, seen))
        {
            var middle = drawn is { } box ? (box.Min + box.Max) / 2f : PointerGestures.ToScreen(thing.Position2D);
            var front = new DrawnInFront(t.Backend.LastFrame).At(middle)?.SceneObject;
            return $"wholly behind {(front is null ? "nothing drawn" : PlaceChecks.OwningItem(front)?.SceneObject.Name ?? front.Name)} at {thing.Position2D} on {thing.CurrentDropArea?.SceneObject.Name}";
        }

        return null;
    }

    // Some things stand on the ground, or on top of another thing's body, without taking it as their place.
    private static bool IsOnAFloor(LevelItem thing)
    {
        const float NEAR = 0.35f;
        var at = thing.Position2D;
        var bottom = thing.GetBottomXWorldBounds();
        return Objects.FindAll<LevelFloorArea>().Any(floor => floor.IsActiveAndEnabled && floor.TryGetOutlineBounds(out var min, out var max)
                && at.X >= min.X && at.X <= max.X && MathF.Abs(at.Y - max.Y) < NEAR)
            || Objects.FindAll<LevelUndroppableArea>().Any(body => body.IsActiveAndEnabled && body.GetWorldXBounds() is var span
                && bottom.max > span.min && bottom.min < span.max && MathF.Abs(at.Y - body.GetDroppableY(bottom)) < NEAR);
    }

    private static bool IsSeenSomewhere(TestEngine t, LevelItem thing, (Vector2 Min, Vector2 Max) box)
    {
        // Fine enough that a thin thing lying aslant (a wand, a ladle) has points on its picture, not only beside it.
        const int GRID = 16;
        var front = new DrawnInFront(t.Backend.LastFrame);
        for (var i = 0; i < GRID; i++)
        {
            for (var j = 0; j < GRID; j++)
            {
                var point = box.Min + ((box.Max - box.Min) * new Vector2((i + 0.5f) / GRID, (j + 0.5f) / GRID));
                if (front.ItemAt(point) == thing)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
