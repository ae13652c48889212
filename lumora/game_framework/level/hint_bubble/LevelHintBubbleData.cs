using Trov.PersistentData;
using EngineResources = Engine.Resources.Resources;

namespace Trov.Level.HintBubble;

/// <summary>The data asset that says which suggestions exist: per bubble type its matches, per match its sub-matches.</summary>
public sealed class LevelHintBubbleData
{
    public const string DATA_PATH = "LevelHintBubble/LevelHintBubbleData";

    private static Dictionary<LevelHintBubbleType, Dictionary<int, Match>>? s_hashedData;

    public List<TypeData> dataList = new();

    /// <summary>The shipped asset, or null when it is missing.</summary>
    public static LevelHintBubbleData? GetHintBubbleData() => EngineResources.Load<LevelHintBubbleData>(DATA_PATH);

    public static bool TryGetValue(ILevelHintBubbleTarget target, out Match? match) =>
        TryGetValue(target.GetHintBubbleType(), target.GetMatchID(), out match);

    /// <summary>The match of that type and id; the table is built from the asset on the first question of the run.</summary>
    public static bool TryGetValue(LevelHintBubbleType type, int matchId, out Match? match)
    {
        match = null;
        s_hashedData ??= Hash(GetHintBubbleData());
        return s_hashedData.TryGetValue(type, out var byId) && byId.TryGetValue(matchId, out match);
    }

    /// <summary>Forgets the built table, so the next question reads the asset again.</summary>
    public static void ClearCache() => s_hashedData = null;

    // A later entry with the same type and match id replaces an earlier one.
    private static Dictionary<LevelHintBubbleType, Dictionary<int, Match>> Hash(LevelHintBubbleData? data)
    {
        var hashed = new Dictionary<LevelHintBubbleType, Dictionary<int, Match>>();
        if (data is null)
        {
            return hashed;
        }

        foreach (var typeData in data.dataList)
        {
            if (!hashed.TryGetValue(typeData.type, out var byId))
            {
                byId = new Dictionary<int, Match>();
                hashed[typeData.type] = byId;
            }

            foreach (var match in typeData.matches)
            {
                byId[match.matchId] = match;
            }
        }

        return hashed;
    }

    public sealed class TypeData
    {
        public LevelHintBubbleType type;
        public List<Match> matches = new();
    }

    public sealed class Match
    {
        public int matchId;
        public PDPrefabReference? prefab;
        public List<SubMatch> subMatches = new();
    }

    /// <summary>One suggestion of a match; its first template is the suggested item.</summary>
    public sealed class SubMatch
    {
        public int subMatchId;
        public List<PDPrefabReference> prefabs = new();
    }
}
