using Trov.Behaviours;

namespace Lumora.Tests.content.placement;

public sealed class EveryThingStandsInAPlaceTests
{
    // What is built for a child stands where a child can meet it: in a scene of the build, in a template the game makes,
    // or in what those add or read when they run.
    [Fact]
    public void Every_component_of_the_places_is_reached_from_a_scene_of_the_build_or_waits_on_the_list_for_its_place()
    {
        using var t = TestEngine.Create();
        var reach = PlacementReach.Collect(t);

        var unreached = reach.Unreached(NotYetPlaced.Reasons);
        Assert.True(unreached.Count == 0, $"{unreached.Count} components stand in no place; place each where a child would meet it:\n" + string.Join("\n", unreached));
        var stale = reach.NeedlesslyExcused(NotYetPlaced.Reasons);
        Assert.True(stale.Count == 0, "Take these off the list of what waits for a place; they are reached or gone:\n" + string.Join("\n", stale));
    }

    [Theory]
    [InlineData(typeof(LevelPlantFruitSpawner), "lumora/game_framework/behaviours/plants/LevelPlantFruitSpawner.cs")]
    [InlineData(typeof(Trov.World.UGCStorePackHandler), "lumora/game_framework/world/build_mode/UGCStorePackHandler.cs")]
    [InlineData(typeof(Trov.Street.StreetDeleteButton), "lumora/game_framework/world/street/StreetDeleteButton.cs")]
    public void A_component_taken_out_of_its_place_is_named_with_its_file(Type takenOut, string file)
    {
        using var t = TestEngine.Create();
        var reach = PlacementReach.Collect(t, new HashSet<Type> { takenOut });

        Assert.Contains($"{takenOut.Name} ({file})", reach.Unreached(NotYetPlaced.Reasons));
    }
}
