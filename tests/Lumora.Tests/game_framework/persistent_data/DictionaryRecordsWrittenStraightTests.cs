using Engine;
using Newtonsoft.Json;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>
/// A component that gives its records as a dictionary has them written straight into a save: the object's records come
/// out in the order and with the texts its dictionaries give, so a file written so is the file written the old way.
/// </summary>
public sealed class DictionaryRecordsWrittenStraightTests
{
    [Theory]
    [InlineData(DictionaryWayThing.Way.OneRecord, 0)]
    [InlineData(DictionaryWayThing.Way.SameKeyTwice, 0)]
    [InlineData(DictionaryWayThing.Way.TextBetweenRecords, 0)]
    [InlineData(DictionaryWayThing.Way.TextReplacingRecordAndBack, 0)]
    [InlineData(DictionaryWayThing.Way.HandWritten, 0)]
    [InlineData(DictionaryWayThing.Way.UnwritableBetweenRecords, 1)]
    [InlineData(DictionaryWayThing.Way.SideDictionaryInARecord, 0)]
    [InlineData(DictionaryWayThing.Way.ThrowsAfterARecord, 1)]
    [InlineData(DictionaryWayThing.Way.TextsOnly, 0)]
    [InlineData(DictionaryWayThing.Way.Nothing, 0)]
    public void Records_written_straight_are_the_records_the_dictionaries_give(DictionaryWayThing.Way way, int errors)
    {
        using var t = TestEngine.Create();
        var thing = new SceneObject("Thing");
        var sceneObject = thing.AddComponent<PDSceneObject>()!;
        thing.AddComponent<EarlierRecordsThing>();
        thing.AddComponent<DictionaryWayThing>()!.way = way;

        var gathered = PersistentDataManager.GatherRecords(sceneObject);
        Assert.Equal(errors, t.Errors.Count());

        // Written twice over one buffer, as a save writes object after object.
        var records = new PDRecordWriter();
        for (var pass = 0; pass < 2; pass++)
        {
            PersistentDataManager.WriteRecordsOf(sceneObject, records);
            var straight = new List<KeyValuePair<string, string>>();
            for (var i = 0; i < records.Count; i++)
            {
                using var text = new StringWriter();
                records.WriteValue(i, text);
                straight.Add(new(records.KeyAt(i), JsonConvert.DeserializeObject<string>(text.ToString())!));
            }

            Assert.Equal(gathered.ToList(), straight);
        }

        Assert.Equal(errors * 3, t.Errors.Count());
        Assert.DoesNotContain(gathered.Values, value => value.Contains('\0'));
    }
}
