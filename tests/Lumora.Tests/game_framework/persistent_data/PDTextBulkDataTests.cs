/*
 * Checks how PDTextBulkData turns a text asset of saved objects into skin names per species, and
 * how it answers from the clothing groups handed to its constructor. The helpers build the input
 * in memory: Clothing writes one record as a text, and Asset wraps such texts in bulk data,
 * serialises it and passes it on as a TextAsset. The names therefore come from parsed JSON, while
 * the groups stay objects.
 */
using Engine.Resources;
using Engine.Serialization;
using Lumora.Content;
using Trov.Avatars;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class PDTextBulkDataTests
{
    private const string HAT = "Hat/Cap_Red";
    /// <summary>
    /// No template has this guid, and the logged error is expected to name it.
    /// </summary>
    private const string BALL_TEMPLATE = "no-such-template";

    /// <summary>
    /// The skins of a shipped asset's clothes come out by the species their templates dress, "/" written as "_",
    /// skipping what is no clothing and templates that do not exist; the shipped clothing groups answer per species.
    /// </summary>
    [Fact]
    public void The_clothes_of_an_asset_are_named_by_species_and_its_clothing_groups_answer_per_species()
    {
        using var t = TestEngine.Create();
        PlaceClothes.Register();
        var hat = new LevelClothingItemPD { skinName = HAT, categoryType = 3 };
        // Three items, one result: the first has a known template and a hat, the second has a
        // template but no records, the third has a hat but no template to give a species.
        var asset = Asset([(PlaceClothes.PLAIN_TEMPLATE_GUID, Clothing(hat)), (PlaceClothes.PLAIN_TEMPLATE_GUID, RecordsJson.Write(new Dictionary<string, string>())), (BALL_TEMPLATE, Clothing(hat))],
            [new ClothingItemsBySpineType { spineType = SpineType.Character, clothingPD = [hat] }]);

        Assert.True(asset.TryClothingSkinNames(out var names));
        Assert.Equal(["Hat_Cap_Red"], Assert.Single(names!, pair => pair.Key == SpineType.Character).Value);
        Assert.Single(names!);
        // The groups keep the raw skin name with its slash; the underscore form belongs to
        // TryClothingSkinNames.
        Assert.Equal(HAT, Assert.Single(asset.GetClothingItemsPD(SpineType.Character)!).skinName);
        Assert.Null(asset.GetClothingItemsPD(SpineType.Cat));
        Assert.Contains(t.Errors, e => e.Message.Contains(BALL_TEMPLATE, StringComparison.Ordinal));

        var empty = new PDTextBulkData("Empty", null);
        Assert.False(empty.TryClothingSkinNames(out var none));
        Assert.Null(none);
        Assert.Null(empty.GetClothingItemsPD(SpineType.Character));
    }

    /// <summary>
    /// AddData files the record under its class name, and the dictionary is then written as one
    /// text, the form a persistentDataList entry takes.
    /// </summary>
    private static string Clothing(LevelClothingItemPD record)
    {
        var records = new Dictionary<string, string>();
        PDUtils.AddData(records, record);
        return RecordsJson.Write(records);
    }

    /// <summary>
    /// Gives each tuple its own object with a fresh scene guid, repeated in its single
    /// SceneObjectData so that the two match.
    /// </summary>
    private static PDTextBulkData Asset(IEnumerable<(string Template, string Records)> items, IEnumerable<ClothingItemsBySpineType> groups)
    {
        var data = new SeparatedPDManager.BulkData();
        foreach (var (template, records) in items)
        {
            var entry = new SeparatedPDManager.ObjectData { prefabGuid = template, sceneGuid = Guid.NewGuid().ToString() };
            entry.items.Add(new SeparatedPDManager.ItemData
            {
                prefabGuid = template,
                sceneObjectsData = [new SeparatedPDManager.SceneObjectData { sceneGuid = entry.sceneGuid, persistentDataList = [records] }],
            });
            data.items.Add(entry);
        }

        return new PDTextBulkData("Clothes", new TextAsset("Clothes", FieldJson.ToJson(data)), groups);
    }
}
