/*
 * Checks two pieces of state the auto-play keeps between calls: the manager's bounded list of
 * played scenes and the world tour's place among the building kinds. The first test needs only an
 * empty engine, the second loads the world map because the kinds on offer depend on what stands
 * there.
 */
using Engine;
using Lumora.Content.World;
using Trov.QA.Autoplay;
using Trov.World.Buildings;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.tools.qa.autoplay;

/// <summary>The play-through's manager and its tour of the world map.</summary>
public sealed class QAAutoPlayManagerTests
{
    [Fact]
    public void The_played_scenes_keep_the_newest_hundred_and_one()
    {
        using var t = TestEngine.Create();
        var manager = new SceneObject("QA").AddComponent<QAAutoPlayManager>();
        // Scenes 0 to 149 go in. Keeping 49 to 149 leaves 101 names, with the oldest 49 dropped
        // from the front.
        for (var i = 0; i < 150; i++)
        {
            manager.NoteScene("Scene" + i);
        }

        Assert.Equal(QAAutoPlayManager.MAX_PLAYED_SCENES, manager.PlayedScenes.Count);
        Assert.Equal("Scene49", manager.PlayedScenes[0]);
        Assert.Equal("Scene149", manager.PlayedScenes[^1]);
    }

    // Each visit takes the next kind of building that stands on the map, in the kinds' declared order.
    [Fact]
    public void The_world_tour_visits_the_kinds_in_order_skipping_those_not_on_the_map()
    {
        using var t = LoadPlace(WorldMapScene.NAME, 0f);
        var world = new QAAutoPlayWorld(new SceneObject("QA").AddComponent<QAAutoPlayManager>());
        var buildings = QAAutoPlayUtils.FindObjects<WorldBuilding>();
        // Enum.GetValues returns the kinds by ascending value, and the filter keeps that order
        // while leaving out kinds with no building.
        var onMap = Enum.GetValues<Trov.Game.World.Buildings.WorldBuildingType>().Where(k => buildings.Any(b => b.WorldBuildingType == k)).ToList();
        Assert.True(onMap.Count >= 2);

        // Both calls get the same list, so the second answer can differ only because the tour
        // remembers its last kind.
        Assert.Equal(onMap[0], world.ChooseNext(buildings)!.WorldBuildingType);
        Assert.Equal(onMap[1], world.ChooseNext(buildings)!.WorldBuildingType);
    }
}
