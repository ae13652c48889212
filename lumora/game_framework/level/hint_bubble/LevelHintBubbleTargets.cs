using Engine;

namespace Trov.Level.HintBubble;

/// <summary>
/// The live targets of the level's hint bubbles, by bubble type and match id; emptied when the level goes, and never
/// seen by another run.
/// </summary>
public static class LevelHintBubbleTargets
{
    private static readonly RunLocal<Dictionary<LevelHintBubbleType, Dictionary<int, List<ILevelHintBubbleTarget>>>> s_instances = new(static () => new());

    /// <summary>Lists the target under its type and match id; a target added twice is listed twice.</summary>
    public static void AddItem(ILevelHintBubbleTarget target)
    {
        var type = target.GetHintBubbleType();
        var instances = s_instances.Value;
        if (!instances.TryGetValue(type, out var byMatch))
        {
            byMatch = new Dictionary<int, List<ILevelHintBubbleTarget>>();
            instances[type] = byMatch;
        }

        var matchId = target.GetMatchID();
        if (!byMatch.TryGetValue(matchId, out var list))
        {
            list = new List<ILevelHintBubbleTarget>();
            byMatch[matchId] = list;
        }

        list.Add(target);
    }

    /// <summary>Removes the target's first listing; false when it was not listed.</summary>
    public static bool RemoveItem(ILevelHintBubbleTarget target) =>
        s_instances.ValueIfMade is { } instances
        && instances.TryGetValue(target.GetHintBubbleType(), out var byMatch)
        && byMatch.TryGetValue(target.GetMatchID(), out var list)
        && list.Remove(target);

    public static bool TryGetItems(LevelHintBubbleType type, int matchId, out List<ILevelHintBubbleTarget>? items)
    {
        items = null;
        return s_instances.ValueIfMade is { } instances && instances.TryGetValue(type, out var byMatch) && byMatch.TryGetValue(matchId, out items);
    }
}
