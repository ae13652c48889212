/*
 * Collects one bone's rotate, translate and scale keys in three lists that callers fill directly,
 * then turns them into the JSON of an animation. Keys are written in list order without sorting,
 * so they must be added in rising time. Whether they ease is fixed at construction and holds for
 * all three lists.
 */
using System.Text.Json.Nodes;

namespace Lumora.Tools.Skeletons;

/// <summary>
/// The keys of one bone being built (time, value, second value). Generated motion eases from each key to the next;
/// hand-set keys run linear, so a wheel turns at an even speed.
/// </summary>
public sealed class BoneTimelines
{
    public BoneTimelines(bool eased)
    {
        Eased = eased;
    }

    public bool Eased { get; }

    public List<(double Time, double A, double B)> Rotate { get; } = [];

    public List<(double Time, double A, double B)> Translate { get; } = [];

    public List<(double Time, double A, double B)> Scale { get; } = [];

    /// <summary>
    /// Keys over all three timelines; at zero, ToJson returns an empty object.
    /// </summary>
    public int Count => Rotate.Count + Translate.Count + Scale.Count;

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        // A timeline without keys is left out rather than written as an empty array. Rotation uses
        // only the first value of a key, and the second is ignored.
        if (Rotate.Count > 0)
        {
            json["rotate"] = Keys(Rotate, Eased, (key, k) => key["angle"] = JsonText.Round(k.A));
        }

        if (Translate.Count > 0)
        {
            json["translate"] = Keys(Translate, Eased, (key, k) => { key["x"] = JsonText.Round(k.A); key["y"] = JsonText.Round(k.B); });
        }

        if (Scale.Count > 0)
        {
            json["scale"] = Keys(Scale, Eased, (key, k) => { key["x"] = JsonText.Round(k.A); key["y"] = JsonText.Round(k.B); });
        }

        return json;
    }

    private static JsonArray Keys(List<(double Time, double A, double B)> keys, bool eased, Action<JsonObject, (double Time, double A, double B)> values)
    {
        var array = new JsonArray();
        for (var i = 0; i < keys.Count; i++)
        {
            var key = new JsonObject { ["time"] = JsonText.Round(keys[i].Time) };
            values(key, keys[i]);
            // The curve shapes the way to the following key, so the last key gets none: of three
            // eased keys, the first two carry it.
            if (eased && i + 1 < keys.Count)
            {
                key["curve"] = new JsonArray(0.25, 0, 0.75, 1);
            }

            array.Add(key);
        }

        return array;
    }
}
