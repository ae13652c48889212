/*
 * Checks where pieces may be placed by calling the spawn helper directly instead of tapping
 * through the catalogue. Place makes a spawnable from a prefab guid, tries to put it on the given
 * target and returns the result type. The tests compare that result and then look at what is left
 * on the floor, after a frame has let refused pieces go.
 */
using System.Numerics;
using Engine;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.World;
using static Trov.World.UGCPrefabSpawnHelper;

namespace Lumora.Tests.game_framework.world.build_mode;

public sealed class BuildModePlacementTests
{
    /// <summary>Ten by six cells hold fifteen two-by-two shops; the sixteenth finds no room, is not kept, and says so.</summary>
    [Fact]
    public void A_full_floor_refuses_another_shop_with_no_space_and_keeps_none_of_it()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        var floor = BuildZone.Floor();
        for (var i = 0; i < 15; i++)
        {
            // The target is the floor each time, so the spawner has to find the next free cells
            // itself.
            Assert.Equal(SpawnResultType.Success, Place(floor, ZoneCatalogue.ICE_CREAM_GUID));
        }

        Assert.Equal(SpawnResultType.Error_NoSpaceOnSelection, Place(floor, ZoneCatalogue.ICE_CREAM_GUID));
        game.T.Frames(1);
        Assert.Equal(15, BuildZone.Blocks().Count);
        var boxes = BuildZone.Blocks().Select(b => b.GetBottomCShapeMinMaxInProjected2D()).ToList();
        // Each box overlaps exactly one box in the list, itself; a second match would mean two
        // shops share cells.
        Assert.All(boxes, a => Assert.Single(boxes, b => Overlap(a, b)));
        Assert.Empty(game.Errors);
    }

    /// <summary>No live selection, or a bench that holds nothing, refuse a piece before anything is made.</summary>
    [Theory]
    [InlineData(false, SpawnResultType.Error_NoSelection)]
    [InlineData(true, SpawnResultType.Error_SelectionNotCompatible)]
    public void A_piece_without_a_selection_or_onto_a_bench_is_refused(bool onBench, SpawnResultType expected)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        var floor = BuildZone.Floor();
        // The bench is placed in both rows, so the target passed to Place is the only difference
        // between them.
        Assert.Equal(SpawnResultType.Success, Place(floor, ZoneCatalogue.BENCH_GUID));
        var bench = Objects.FindAll<UGCFlatFloorItem>().Single();
        IUGCEntity? target = onBench ? bench : null;

        Assert.Equal(expected, Place(target, ZoneCatalogue.ICE_CREAM_GUID));
        game.T.Frames(1);
        // Blocks lists grid items only, so the bench does not count here.
        Assert.Empty(BuildZone.Blocks());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A bench from the catalogue, put on the ground, lies wholly on it: the placement's edge point would leave it
    /// half over the pavement.
    /// </summary>
    [Fact]
    public void A_bench_from_the_catalogue_lies_wholly_on_the_ground()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        var floor = BuildZone.Floor();
        Assert.Equal(SpawnResultType.Success, Place(floor, ZoneCatalogue.BENCH_GUID));
        game.T.Frames(1);
        var bench = Objects.FindAll<UGCFlatFloorItem>().Single();
        Assert.Same(floor, bench.GetOwner());
        var top = floor.GetTopCShape()!;
        // Shapes keep their world points cached; both are forced to update so that the test
        // compares current positions.
        top.UpdateTransformDataIfNeeded(forceUpdate: true);
        var footprint = bench.GetComponent<Trov.Shapes.CShape>()!;
        footprint.UpdateTransformDataIfNeeded(forceUpdate: true);
        // The points come as nested lists, flattened here so that every corner of the bench is
        // tested against the floor's top.
        Assert.All(footprint.cShapeModel!.GetWorldPoints()!.SelectMany(p => p), corner => Assert.True(top.IsPointInsideShape(corner), $"{corner} is off the ground"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The holder made along with the spawnable is only needed during the attempt. The finally
    /// block destroys it after success, refusal or an exception alike, so it does not linger in the
    /// scene.
    /// </summary>
    private static SpawnResultType Place(IUGCEntity? selected, string guid)
    {
        var spawnable = GetSpawnableFromTemplate(PDUtils.GetPrefab(guid, logError: true)!, out var holder);
        try
        {
            return TrySpawnItem(selected, spawnable!, out _, isPlayable: true);
        }
        finally
        {
            Trov.TrovUtils.DestroyGeneric(holder);
        }
    }

    /// <summary>
    /// The 0.01 slack keeps neighbours apart: a box ending at x 2 and one starting at 2 do not
    /// overlap, since 2 &lt; 1.99 is false. A box does overlap itself, which the full-floor test
    /// relies on.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 0.01f && b.Min.X < a.Max.X - 0.01f && a.Min.Y < b.Max.Y - 0.01f && b.Min.Y < a.Max.Y - 0.01f;
}
