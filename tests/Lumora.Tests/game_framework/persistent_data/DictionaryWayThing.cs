/*
 * Builds its records in the way chosen by a field, mixing PDUtils.AddData calls with texts set by
 * hand, so that DictionaryRecordsWrittenStraightTests can compare gathered records with records
 * written straight. The test sets the field first and then asks for the records three times, once
 * gathered and twice written. Each call starts from a new dictionary, so nothing carries over
 * between them.
 */
using Engine;
using Newtonsoft.Json;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>A record component that builds its records' dictionary in one of the ways the game's components do.</summary>
public sealed class DictionaryWayThing : Component, IHasPersistentData
{
    /// <summary>How the dictionary is built.</summary>
    public enum Way
    {
        OneRecord,
        SameKeyTwice,
        TextBetweenRecords,
        TextReplacingRecordAndBack,
        HandWritten,
        UnwritableBetweenRecords,
        SideDictionaryInARecord,
        ThrowsAfterARecord,
        TextsOnly,
        Nothing,
    }

    public Way way;

    public string shared = "earlier";

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        switch (way)
        {
            case Way.OneRecord:
                PDUtils.AddData(data, new StringPD { value = "a \"quoted\"\n line" });
                break;
            // Gives Shared twice with another record in between. EarlierRecordsThing, which the
            // test adds first, has already given that key too, so repeats occur both within a
            // component and across components.
            case Way.SameKeyTwice:
                PDUtils.AddData(data, new IntPD { value = 1 }, "Shared");
                PDUtils.AddData(data, new BoolPD { value = true });
                PDUtils.AddData(data, new IntPD { value = 2 }, "Shared");
                break;
            // The middle entry bypasses AddData, yet the three must still come out in this order.
            case Way.TextBetweenRecords:
                PDUtils.AddData(data, new IntPD { value = 3 });
                data["Camera"] = "{\"xPosition\":1.5}";
                PDUtils.AddData(data, new BoolPD { value = false });
                break;
            // Covers both directions: a text set over the IntPD record just added, then a record
            // added under a key that holds a text.
            case Way.TextReplacingRecordAndBack:
                PDUtils.AddData(data, new IntPD { value = 4 });
                data[nameof(IntPD)] = "{\"value\":5}";
                data["Shared"] = "{\"value\":6}";
                PDUtils.AddData(data, new IntPD { value = 7 }, "Shared");
                break;
            case Way.HandWritten:
                // The delegate writes the whole object itself, here {"value":8}.
                PDUtils.AddData(data, new IntPD { value = 8 }, static (json, record) =>
                {
                    json.WriteStartObject();
                    json.WritePropertyName("value");
                    json.WriteValue(record.value);
                    json.WriteEndObject();
                });
                break;
            case Way.UnwritableBetweenRecords:
                PDUtils.AddData(data, new IntPD { value = 9 });
                // This record costs one logged error each time the records are asked for, and the
                // records around it must still agree in both ways of saving.
                PDUtils.AddData(data, new UnwritableRecord());
                PDUtils.AddData(data, new BoolPD { value = true });
                break;
            // The side dictionary is never returned. It is serialized into another record's value,
            // so its entry must already be real text at that moment.
            case Way.SideDictionaryInARecord:
                var side = new Dictionary<string, string>();
                PDUtils.AddData(side, new IntPD { value = 10 });
                PDUtils.AddData(data, new StringPD { value = JsonConvert.SerializeObject(side) });
                break;
            case Way.ThrowsAfterARecord:
                PDUtils.AddData(data, new IntPD { value = 11 }, "Shared");
                // The dictionary with record 11 is never returned, so both ways of saving must
                // treat a half-finished component alike.
                throw new InvalidOperationException("this thing cannot be saved");
            case Way.TextsOnly:
                data["Shared"] = "{\"value\":12}";
                break;
            case Way.Nothing:
                break;
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
    }
}
