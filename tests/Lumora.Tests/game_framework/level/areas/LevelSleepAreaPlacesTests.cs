using System.Numerics;
using Engine;
using Engine.Resources;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.areas;

/// <summary>The places of a bed get guids named after the bed only when the level ships with the bed.</summary>
public sealed class LevelSleepAreaPlacesTests
{
    private const string BED_GUID = "2c4e6a8b-0d1f-4a3c-9e5b-7d9f1b3d5f60";
    private const string MATTRESS_GUID = "8e0a2c4d-6f1b-4d3e-a5c7-9b1d3f5a7c82";
    private const string KEPT_GUID = "kept-place";

    [Theory]
    [InlineData(true, new[] { MATTRESS_GUID + "_Place0", KEPT_GUID, MATTRESS_GUID + "_Place2" })]
    [InlineData(false, new[] { null, KEPT_GUID, null })]
    public void The_places_of_a_shipped_bed_are_named_after_it_and_a_place_with_a_guid_keeps_it(bool shipped, string?[] expected)
    {
        using var level = new LevelTestScene(buildMore: () => BuildBed(shipped));
        var area = Objects.Find("Mattress")!.GetComponent<LevelSleepArea>()!;

        // Elsewhere a place gets the level's own fresh guid, as any saved object without one does.
        var guids = area._places.Select(place => place.SceneObject.GetComponent<PDSceneObject>()!.SceneGuid).ToArray();
        Assert.Equal(expected, guids.Select((guid, i) => expected[i] is null && Guid.TryParse(guid, out _) ? null : guid));
        Assert.Empty(level.Test.Errors);
    }

    /// <summary>Named from the bed, a place is the same on every run; asked again it keeps its guid.</summary>
    [Fact]
    public void Naming_the_places_again_changes_nothing()
    {
        using var level = new LevelTestScene(buildMore: () => BuildBed(true));
        var area = Objects.Find("Mattress")!.GetComponent<LevelSleepArea>()!;
        var before = area._places.Select(place => place.SceneObject.GetComponent<PDSceneObject>()!.SceneGuid).ToArray();

        area.SetGUIDsForPlaces();

        Assert.Equal(before, area._places.Select(place => place.SceneObject.GetComponent<PDSceneObject>()!.SceneGuid).ToArray());
    }

    // A bed item with a mattress of three places, the middle one already named; the level's default data lists the bed when shipped.
    private static void BuildBed(bool shipped)
    {
        var listed = shipped ? BED_GUID : "1b3d5f7a-9c2e-4b6d-8f0a-2c4e6a8b0d13";
        Resources.Register(PersistentDataManager.DEFAULT_DATA_ROOT + LevelTestScene.NAME, new TextAsset(LevelTestScene.NAME,
            $"{{\"Prefabs\":{{}},\"SceneObjects\":{{\"{listed}\":{{\"LevelItemPD\":\"{{}}\"}}}}}}"));
        LevelDefaultData.Init();

        var bed = LevelTestScene.CreateItem("Bed", new Vector2(-2f, LevelTestScene.FLOOR_TOP + 0.5f), BED_GUID);
        var mattress = new SceneObject("Mattress", bed.Transform);
        mattress.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.5f };
        mattress.AddComponent<PDSceneObject>().SetSceneGuid(MATTRESS_GUID);
        var area = mattress.AddComponent<LevelSleepArea>()!;
        for (var i = 0; i < 3; i++)
        {
            var place = new SceneObject("Place " + i, mattress.Transform);
            if (i == 1)
            {
                place.AddComponent<PDSceneObject>().SetSceneGuid(KEPT_GUID);
            }

            area._places.Add(place.Transform);
        }
    }
}
