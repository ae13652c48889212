/*
 * Checks in each level scene that a loose item can be pressed where it is drawn. LevelScenes loads
 * no place, it only lists the registered scene names, and the test then runs once per name with an
 * engine of its own.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.content.places.shared;

public sealed class PlacesTouchShapesTests
{
    public static TheoryData<string> LevelScenes()
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        // The names are copied into the result before the engine is disposed.
        return [.. LevelSceneNames(t)];
    }

    /// <summary>The places' scenes of an engine whose scenes are registered.</summary>
    internal static List<string> LevelSceneNames(TestEngine t) =>
        [.. t.Engine.Scenes.BuildList.Select(d => d.Name).Where(n => n.StartsWith("Level_", StringComparison.Ordinal))];

    // A child presses a thing where its picture is; a press shape beside the picture leaves part of it dead to the finger.
    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Every_thing_lying_about_can_be_pressed_at_the_middle_of_its_picture(string sceneName)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(sceneName);
        t.Frames(2);

        var misplaced = new List<string>();
        foreach (var item in Objects.FindAll<LevelItem>())
        {
            var shape = item.GetComponent<CShape>();
            // Skips items with a parent, and those whose picture or press shape is missing or
            // switched off.
            if (item.MyRenderer is not { Enabled: true } renderer || shape is not { Enabled: true } || item.Transform.Parent is not null)
            {
                continue;
            }

            var middle = new Vector2(renderer.Bounds.Center.X, renderer.Bounds.Center.Y);
            // Extents of 4 by 2 give probe points 1 to each side and 0.5 above and below the
            // middle.
            var quarter = new Vector2(renderer.Bounds.Extents.X, renderer.Bounds.Extents.Y) / 4f;
            shape.UpdateTransformDataIfNeeded(true);
            Vector2[] points = [middle, middle + quarter with { X = 0f }, middle - quarter with { X = 0f }, middle + quarter with { Y = 0f }, middle - quarter with { Y = 0f }];
            // One point outside is enough to report the item; all are gathered before the test
            // fails.
            if (!points.All(shape.IsPointInsideShape))
            {
                misplaced.Add($"{item.SceneObject.Name}: drawn around {middle}, its press shape beside it");
            }
        }

        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }
}
