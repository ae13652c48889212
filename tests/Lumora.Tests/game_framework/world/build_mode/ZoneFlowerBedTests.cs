using Engine;
using Engine.Ui;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov;
using Trov.LevelMaker;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

/// <summary>The park's flower bed, a slanted tiled quad laid flat on the zone.</summary>
public sealed class ZoneFlowerBedTests
{
    /// <summary>The catalogue shows the bed's tiles, not an empty card; tapped, the bed lies on the zone with its quad built, drawn over the lot.</summary>
    [Fact]
    public void The_flower_bed_is_pictured_in_the_catalogue_and_lands_on_the_zone_with_its_tiles()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.PARK_PACK, picture: "Flower Bed");

        var picture = Assert.Single(LevelMakerItemsMenu.Instance!.CurrentItems.SelectMany(c => c.SceneObject.GetComponentsInChildren<UiMeshGraphic>(includeInactive: true)), g => g.SceneObject.Name == "Flower Bed");
        Assert.Equal(4, picture.VertexCount);
        Assert.True(picture.PreferredWidth > 0f && picture.PreferredHeight > 0f);

        var bed = Assert.Single(BuildZone.Floor()._flatItemsParent!.Children.Select(c => c.SceneObject.GetComponent<UGCFlatFloorItem>()).OfType<UGCFlatFloorItem>());
        var skew = bed.SceneObject.GetComponentInChildren<MeshSkew>()!;
        Assert.Equal(4, skew.MeshFilter!.Mesh!.VertexCount);
        Assert.True(skew.Vertices[2].X != skew.Vertices[0].X);

        // It draws over the lot's paving and grid, not hidden under them.
        var floorArt = BuildZone.Floor().SceneObject.Transform.Children.Select(c => c.SceneObject.GetComponent<Engine.Rendering.SpriteView>()).OfType<Engine.Rendering.SpriteView>().Max(v => v.SortingOrder);
        Assert.True(bed.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder > floorArt);
        Assert.Empty(game.Errors);
    }
}
