/*
 * Checks how items find their drop area when a level starts: an item over two areas goes to the
 * one that ranks first, and an item in the air comes down to the floor. The first test calls the
 * static SetItemsDropAreas directly, while the second adds the component and lets frames run.
 */
using System.Numerics;
using Engine;
using Trov.Level;
using Trov.Level.EditorComponents;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.editor_components;

public sealed class LevelEditorSetLevelItemsDropAreasOnPrePostInitTests
{
    [Theory]
    [InlineData(5, 0, "High")]
    [InlineData(0, 5, "Low")]
    [InlineData(0, 0, "Low")]
    public void A_thing_laid_over_two_areas_ends_under_the_one_that_ranks_first_and_on_a_tie_the_last_tried(int highPriority, int lowPriority, string expected)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-6f, 0f))], () =>
        {
            // The areas span y -0.3 to 0.7 and -0.7 to 0.3, so both cover the cup at y 0 and only
            // priority, or order on a tie, can decide.
            Area("High", highPriority, 0.2f);
            Area("Low", lowPriority, -0.2f);
        });

        LevelEditorSetLevelItemsDropAreasOnPrePostInit.SetItemsDropAreas();

        Assert.Equal(expected, scene.Item("Cup").Transform.Parent?.SceneObject.Name);
    }

    [Fact]
    public void A_thing_lying_free_falls_shortly_after_the_level_starts()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-6f, 2f))], () =>
        {
            using (Objects.BeginBuild())
            {
                new SceneObject("Tidy").AddComponent<LevelEditorSetLevelItemsDropAreasOnPrePostInit>();
            }
        });

        scene.Test.Frames(120);

        Assert.InRange(scene.Item("Cup").Position2D.Y, LevelTestScene.FLOOR_TOP - 0.5f, LevelTestScene.FLOOR_TOP + 0.5f);
    }

    // Two free-standing areas over the same point, created in this order.
    private static void Area(string name, int priority, float y)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(-6f, y, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1f };
            // The guid's last digits are the length of the name, 4 for High and 3 for Low; two
            // areas with names of equal length would share a guid.
            obj.AddComponent<PDSceneObject>().SetSceneGuid($"e0170000-0000-4000-8000-{name.Length:D12}");
            obj.AddComponent<LevelDropArea>().SortPriority = priority;
        }
    }
}
