/*
 * Holds one serializable string that is empty, not null, in a new instance.
 */
namespace KelmCore;

[Serializable]
public sealed class QueueGlobalState
{
    public string configGuid = string.Empty;
}
