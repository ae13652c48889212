using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// Over every place at 1280x720: a thing drawn narrower than a finger is still taken by a press just beside its picture,
/// within the least press size around its middle, wherever nothing else a child could take is drawn there.
/// </summary>
public sealed class PlacesPressAreaTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int PRESS_FINGER = 8;

    // A little inside the least size's edge, so the rounding of the drawn box does not decide the row.
    private const float REACH_PX = (CShapeRaycaster.MIN_PRESS_SIZE_PX / 2f) - 3f;

    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void A_small_thing_is_taken_by_a_press_beside_its_picture(string sceneName)
    {
        using var t = PlaceChecks.Load(sceneName);
        var misses = new List<string>();
        var tried = new HashSet<LevelItem>();
        foreach (var _ in PlaceChecks.Screens(t))
        {
            var front = new DrawnInFront(t.Backend.LastFrame);
            var pressable = CShape.List.Where(c => c.IsAlive() && c.IsPointerTarget && TakesPresses(c.SceneObject))
                .Select(c => (Contour: c, Box: OutlineScreenBox(c))).Where(m => m.Box is not null).ToList();
            foreach (var item in Objects.FindAll<LevelItem>().Where(i => !tried.Contains(i) && PlaceChecks.IsMovable(i)).ToList())
            {
                if (OutlineScreenBox(item.MyCShape!) is not { } box
                    || BesidePoints(box).Where(p => IsOpenFloor(p, item, front) && IsNearest(p, box, item, pressable)).ToList() is not { Count: > 0 } points)
                {
                    continue;
                }

                tried.Add(item);
                foreach (var point in points)
                {
                    t.Backend.TouchBegin(PRESS_FINGER, point);
                    t.Frames();
                    var receiver = PointerGestures.PressedReceiver(out var pressed);
                    t.Backend.TouchEnd(PRESS_FINGER, cancelled: true);
                    t.Frames();
                    if (receiver is null || (receiver != item.SceneObject && !receiver.Transform.IsChildOf(item.Transform)))
                    {
                        misses.Add($"{item.SceneObject.Name} <- {receiver?.Name ?? "nothing"}: pressed beside its picture at {point}, hit {pressed?.Name ?? "nothing"}");
                        break;
                    }
                }
            }
        }

        output.WriteLine($"{sceneName}: {misses.Count} of {tried.Count} small things missed beside their pictures");
        PlaceChecks.AssertOnlyKnownMisses(sceneName, misses, KnownMisses.PressArea);
    }

    // The screen box of the thing's press outline, which follows its picture without the picture's clear margins.
    private static (Vector2 Min, Vector2 Max)? OutlineScreenBox(CShape contour)
    {
        if (contour.cShapeModel is not { } model || model.GetPoints() is null)
        {
            return null;
        }

        contour.UpdateTransformDataIfNeeded(false);
        var bounds = model.GetHitBounds();
        if (!float.IsFinite(bounds.MaxX - bounds.MinX) || !float.IsFinite(bounds.MaxY - bounds.MinY))
        {
            return null;
        }

        var a = PointerGestures.ToScreen(new Vector2(bounds.MinX, bounds.MinY));
        var b = PointerGestures.ToScreen(new Vector2(bounds.MaxX, bounds.MaxY));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // Two small things side by side share the strip between them: a press there rightly takes the nearer one.
    private static bool IsNearest(Vector2 point, (Vector2 Min, Vector2 Max) box, LevelItem item, List<(CShape Contour, (Vector2 Min, Vector2 Max)? Box)> pressable)
    {
        var own = Distance(point, box);
        return pressable.All(m => m.Contour.Transform.IsChildOf(item.Transform) || Distance(point, m.Box!.Value) > own);
    }

    private static float Distance(Vector2 point, (Vector2 Min, Vector2 Max) box) =>
        Vector2.Distance(point, Vector2.Clamp(point, box.Min, box.Max));

    // Along each side shorter than the least size, the two points just inside it, either side of the middle.
    private static IEnumerable<Vector2> BesidePoints((Vector2 Min, Vector2 Max) box)
    {
        var middle = (box.Min + box.Max) / 2f;
        var size = box.Max - box.Min;
        if (size.X < CShapeRaycaster.MIN_PRESS_SIZE_PX)
        {
            yield return middle - new Vector2(REACH_PX, 0f);
            yield return middle + new Vector2(REACH_PX, 0f);
        }

        if (size.Y < CShapeRaycaster.MIN_PRESS_SIZE_PX)
        {
            yield return middle - new Vector2(0f, REACH_PX);
            yield return middle + new Vector2(0f, REACH_PX);
        }
    }

    // On the screen, in the world (not under a panel) and over no contour that takes a press itself, which a press
    // there rightly goes to.
    private static bool IsOpenFloor(Vector2 point, LevelItem item, DrawnInFront front)
    {
        var camera = Engine.Rendering.Camera.Main!;
        if (point.X < 1f || point.Y < 1f || point.X > camera.PixelWidth - 1 || point.Y > camera.PixelHeight - 1 || front.At(point) is null)
        {
            return false;
        }

        var system = PointerEventSystem.Current!;
        var hits = new List<PointerHit>();
        system.HitsAt(new PointerEvent(system) { PointerId = PRESS_FINGER, Position = point, IsProbe = true }, hits);
        return hits.All(h => h.Object is not { } hit || hit.Transform.IsChildOf(item.Transform) || !TakesPresses(hit));
    }

    private static bool TakesPresses(SceneObject hit) =>
        PointerDispatch.FindReceiver(PointerEventKind.PointerDown, hit) is not null
        || PointerDispatch.FindReceiver(PointerEventKind.PointerClick, hit) is not null
        || PointerDispatch.FindReceiver(PointerEventKind.Drag, hit) is not null;
}
