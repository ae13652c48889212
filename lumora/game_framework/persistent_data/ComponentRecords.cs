using Engine;

namespace Trov.PersistentData;

/// <summary>
/// The records of one saved object kept per component, in component order, as bulk files and snapshots hold them.
/// A component that gives nothing, or fails, keeps its place with an empty record, so that on the way back every
/// component receives its own records and never those of its neighbour.
/// </summary>
internal static class ComponentRecords
{
    public static List<string> Capture(PDSceneObject sceneObject)
    {
        var texts = new List<string>();
        var obj = sceneObject.SceneObject;
        foreach (var component in obj.GetComponents<IHasPersistentData>())
        {
            Dictionary<string, string>? records = null;
            string text;
            try
            {
                records = component.GetPersistentData();
                text = records is null ? string.Empty : RecordsJson.Write(records);
            }
            catch (Exception ex)
            {
                TrovUtils.LogErrorWithInfo($"{obj.Name} data serialize failed! Exception[{ex}] data[{records?.GetType().Name ?? "null"}]", obj);
                text = RecordsJson.EMPTY;
            }

            if (string.IsNullOrEmpty(text))
            {
                TrovUtils.LogErrorWithInfo("persistentData is null or empty!", obj);
                text = RecordsJson.EMPTY;
            }

            texts.Add(text);
        }

        return texts;
    }

    /// <summary>Hands text i to component i; returns how many components took their records without error.</summary>
    public static int Apply(PDSceneObject sceneObject, IReadOnlyList<string>? texts)
    {
        var obj = sceneObject.SceneObject;
        if (texts is null)
        {
            TrovUtils.LogErrorWithInfo("persistentDataList is null!", obj);
            return 0;
        }

        var applied = 0;
        var components = obj.GetComponents<IHasPersistentData>().ToList();
        for (var i = 0; i < components.Count; i++)
        {
            if (!TrovUtils.IsValidIndex(texts, i, obj))
            {
                continue;
            }

            try
            {
                if (!RecordsJson.TryRead(texts[i], $"sceneGuid[{sceneObject.SceneGuid}]", out var records, out var failure))
                {
                    throw new FormatException(failure);
                }

                components[i].SetPersistentData(records, PDSceneObject.All);
                applied++;
            }
            catch (Exception ex)
            {
                TrovUtils.LogErrorWithInfo($"{obj.Name} data parsing failed! Exception[{ex}]", obj);
            }
        }

        return applied;
    }
}
