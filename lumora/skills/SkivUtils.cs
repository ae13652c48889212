using Engine;

namespace Skiv;

/// <summary>
/// The skills' static services: the content tables and their look-ups, the progress records with the day rule, and
/// the bookkeeping of the tasks counted in the places. One run's caches live in <see cref="s_run"/>.
/// </summary>
public static partial class SkivUtils
{
    public const int GIFTS_PER_DAY = SkivGiftData.GIFTS_PER_DAY;

    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    private sealed class RunState
    {
        public Dictionary<SkillType, SkivSkillMap> SkillMaps { get; } = new();

        public Dictionary<SkillType, SkivGiftData> GiftMaps { get; } = new();

        public SkillType CurrentSkillType { get; set; }

        public SkillData? CurrentSkillData { get; set; }
    }
}
