/*
 * Compares two ways of finding the contours under a point in a running engine scene. Each round
 * moves a third of the contours, switches one off or on and may run a frame, then asks the
 * raycaster and each live contour about the same random points. The two lists of names must match.
 * One seeded Random drives it all, so a failing seed replays the same scene as long as the order
 * of draws is kept.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.shapes;

/// <summary>
/// The raycaster's kept boxes never change an answer: over random scenes of still and moving contours, some turned
/// off and on, the contours it finds under a point are those a fresh look at every contour finds.
/// </summary>
public sealed class CShapeRaycasterKeptBoxesTests
{
    private const int CONTOURS = 40;
    private const int ROUNDS = 12;
    private const int POINTS = 25;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Kept_boxes_find_what_a_fresh_look_finds(int seed, bool movedBetweenFrames)
    {
        using var t = TestEngine.Create();
        var random = new Random(seed);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        var raycaster = cameraObject.AddComponent<CShapeRaycaster>();
        var tested = Vector2.Zero;
        // The raycaster takes its point from here instead of from the event. The lambda captures
        // the variable, so each new value of tested is seen without setting the delegate again.
        raycaster.TryOverridePointPositionAction = (PointerEvent _, out Vector2 point) =>
        {
            point = tested;
            return true;
        };
        var system = new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var contours = Enumerable.Range(0, CONTOURS).Select(i => Contour(i, random)).ToList();
        var hits = new List<PointerHit>();
        for (var round = 0; round < ROUNDS; round++)
        {
            // Indices 0, 3, 6 and so on are the wide boxes made by Contour, so turning them
            // changes their extent. The circles and tall boxes stay where they were made.
            foreach (var contour in contours.Where((_, i) => i % 3 == 0))
            {
                contour.Transform.Position = new Vector3(RandomPoint(random), 0f);
                contour.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle() * MathF.Tau);
            }

            var switched = contours[random.Next(CONTOURS)];
            switched.SceneObject.SetActive(!switched.SceneObject.ActiveSelf);
            // With movedBetweenFrames, frames run only in even rounds, so in odd rounds the
            // raycaster is asked right after the moves with no frame in between.
            if (!movedBetweenFrames || round % 2 == 0)
            {
                t.Frames();
            }

            for (var p = 0; p < POINTS; p++)
            {
                tested = RandomPoint(random);
                hits.Clear();
                raycaster.Raycast(new PointerEvent(system) { PointerId = PointerEvent.MOUSE_LEFT_ID, IsProbe = true }, hits);
                // Sorted by name, because only which contours are found matters here, not which is
                // in front.
                var found = hits.Select(h => h.Object!.Name).Order(StringComparer.Ordinal).ToList();

                // Runs after the raycast on purpose: it forces each contour's transform data up to
                // date, which done first could hide an outdated box.
                var fresh = contours.Where(c => c.IsAlive() && c.IsActiveAndEnabled).Where(c =>
                {
                    c.UpdateTransformDataIfNeeded(true);
                    return c.IsPointInsideShape(tested);
                }).Select(c => c.SceneObject.Name).Order(StringComparer.Ordinal).ToList();
                Assert.True(fresh.SequenceEqual(found), $"round {round}, point {tested}: fresh [{string.Join(", ", fresh)}], found [{string.Join(", ", found)}]");
            }
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Gives x from -8 to 8 and y from -4 to 4, for contours and tested points alike, so that
    /// points often land on contours.
    /// </summary>
    private static Vector2 RandomPoint(Random random) => new((random.NextSingle() * 16f) - 8f, (random.NextSingle() * 8f) - 4f);

    private static CShape Contour(int index, Random random)
    {
        var obj = new SceneObject($"contour {index}");
        obj.Transform.Position = new Vector3(RandomPoint(random), 0f);
        obj.Transform.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f);
        CShape contour;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>().SortingOrder = index;
            contour = obj.AddComponent<CShape>();
            // The model is assigned inside the build scope, so the contour already has its shape
            // when the scope ends.
            contour.cShapeModel = (index % 3) switch
            {
                0 => new CShapeModel { type = CShapeModel.Type.Box, width = 1f + (random.NextSingle() * 3f), height = 0.5f + random.NextSingle() },
                1 => new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f + random.NextSingle() },
                _ => new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 2f + random.NextSingle() },
            };
        }

        return contour;
    }
}
