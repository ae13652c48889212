using Engine;
using Trov.PersistentData;

namespace Trov.LevelMaker;

public static class LevelMakerRotatableByUIItemExtensionMethods
{
    public static bool IsAlive(this ILevelMakerRotatableByUIItem? item) => item is EngineObject engineObject && engineObject.IsAlive();

    /// <summary>
    /// Every template guid of the piece's rotations, following each template's next rotation from the piece's own;
    /// the walk stops at a template without rotation and at any guid met before, so a ring that does not come back to
    /// its start still ends.
    /// </summary>
    public static List<string> GetAllPrefabGuidsInChain(this ILevelMakerRotatableByUIItem item)
    {
        var result = new List<string>();
        var first = item.GetTargetPrefabGuid();
        var seen = new HashSet<string>();
        var current = first;
        while (!string.IsNullOrEmpty(current))
        {
            if (PDUtils.GetPrefab(current, logError: true) is not { } template || LevelMakerRotatingItemHandlerBase.ReadTargetPrefabGuid(template) is not { } next)
            {
                break;
            }

            if (next != first && !seen.Add(next))
            {
                break;
            }

            result.Add(next);
            if (next == first)
            {
                break;
            }

            current = next;
        }

        return result;
    }
}
