using Engine;
using Newtonsoft.Json;
using Trov.Json;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Multiplayer.DataTypes;

/// <summary>A dropped or dragged item, the object that acted and its target, as the sender saw them.</summary>
public abstract class MPData_ItemInteractionBase : MPDataBase
{
    [JsonProperty("item")]
    public string? itemSceneGuid;

    [JsonProperty("handler")]
    public string? handlerSceneGuid;

    [JsonProperty("target")]
    public string? targetSceneGuid;

    [JsonProperty("tci")]
    public int targetComponentIndex;

    public bool isFlipped;

    [JsonProperty("fromPos")]
    public YelvVector2? fromPosition;

    /// <summary>The item's, the acting object's (the item's own when none is named) and the target's scene objects; false when one is missing (logged).</summary>
    public bool TryGetSceneObjects(out PDSceneObject? item, out PDSceneObject? handler, out PDSceneObject? target)
    {
        handler = null;
        target = null;
        if (!MPUtils.TryGetSceneObject(itemSceneGuid, out item) || !MPUtils.TryGetSceneObject(targetSceneGuid, out target))
        {
            return false;
        }

        if (string.IsNullOrEmpty(handlerSceneGuid))
        {
            handler = item;
            return true;
        }

        return MPUtils.TryGetSceneObject(handlerSceneGuid, out handler);
    }

    /// <summary>As <see cref="TryGetSceneObjects"/>, and the target's component at <see cref="targetComponentIndex"/>, which must be a consumer.</summary>
    public bool TryGetSceneObjectsAndConsumer(out PDSceneObject? item, out PDSceneObject? handler, out ILevelConsumer? consumer)
    {
        consumer = null;
        if (!TryGetSceneObjects(out item, out handler, out var target))
        {
            return false;
        }

        var components = target!.SceneObject.Components;
        if (targetComponentIndex < 0 || targetComponentIndex >= components.Count)
        {
            Log.Error($"Index out of range! index[{targetComponentIndex}] count[{components.Count}]", target);
            return false;
        }

        var component = components[targetComponentIndex];
        consumer = component as ILevelConsumer;
        if (consumer is null)
        {
            TrovUtils.LogErrorWithInfo("targetComponent is not consumer!", component);
            return false;
        }

        return true;
    }
}
