using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// Over every place, screen by screen: a finger pressed where a thing is drawn in front of everything else takes that
/// thing, not a being, a fixture or another thing behind it.
/// </summary>
public sealed class PlacesPressCheckTests(Xunit.Abstractions.ITestOutputHelper output)
{
    // The grid of points tried over each thing's picture, per side; fine enough to find a front spot on a thing half hidden.
    private const int GRID = 9;

    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void A_press_where_a_thing_is_drawn_in_front_takes_that_thing(string sceneName)
    {
        using var t = PlaceChecks.Load(sceneName);
        var misses = new List<string>();
        var tried = new HashSet<LevelItem>();
        foreach (var _ in PlaceChecks.Screens(t))
        {
            foreach (var item in Objects.FindAll<LevelItem>().Where(i => !tried.Contains(i) && PlaceChecks.IsMovable(i)).ToList())
            {
                // Read from the frame just drawn: a car driving by since the last press may stand in front now.
                var front = new DrawnInFront(t.Backend.LastFrame);
                if (FrontSpot(item, front) is not { } spot)
                {
                    continue;
                }

                tried.Add(item);
                t.Backend.TouchBegin(PRESS_FINGER, spot);
                t.Frames();
                var receiver = PointerGestures.PressedReceiver(out var pressed);
                t.Backend.TouchEnd(PRESS_FINGER, cancelled: true);
                t.Frames();
                if (receiver is null || (receiver != item.SceneObject && !receiver.Transform.IsChildOf(item.Transform)))
                {
                    misses.Add($"{item.SceneObject.Name} <- {receiver?.Name ?? "nothing"}: pressed where drawn in front at {spot}, hit {pressed?.Name ?? "nothing"}");
                }
            }
        }

        output.WriteLine($"{sceneName}: {misses.Count} of {tried.Count} presses miss");
        misses.ForEach(output.WriteLine);
        PlaceChecks.AssertOnlyKnownMisses(sceneName, misses, KnownMisses.Press);
    }

    private const int PRESS_FINGER = 7;

    // Of the grid's points over the thing's picture where the thing itself is seen in front, the one nearest its middle.
    private static Vector2? FrontSpot(LevelItem item, DrawnInFront front)
    {
        if (PlaceChecks.DrawnScreenBox(item) is not { } box)
        {
            return null;
        }

        var middle = (box.Min + box.Max) / 2f;
        Vector2? best = null;
        for (var i = 0; i < GRID; i++)
        {
            for (var j = 0; j < GRID; j++)
            {
                var point = box.Min + ((box.Max - box.Min) * new Vector2((i + 0.5f) / GRID, (j + 0.5f) / GRID));
                if (point.X < 1f || point.Y < 1f || point.X > Camera.Main!.PixelWidth - 1 || point.Y > Camera.Main.PixelHeight - 1)
                {
                    continue;
                }

                if (front.ItemAt(point) == item && (best is null || Vector2.Distance(point, middle) < Vector2.Distance(best.Value, middle)))
                {
                    best = point;
                }
            }
        }

        return best;
    }
}
