/*
 * Turns a SkillType's name into chapter numbers, resource paths and item folders, and answers
 * content queries from the tables loaded there. Lookups go through GetSkillMap and
 * GetGiftsDataMap, which cache each loaded table in the run's shared state until ClearCache
 * empties it. The smaller getters build on these two and turn a missing table into null, zero or
 * NO_CHARACTER_ID, so callers need no check of their own before asking. Since names are split at
 * underscores as skill, code and chapter, a new enum member has to keep that shape.
 */
using Engine;
using Engine.Rendering;
using Trov;

namespace Skiv;

public static partial class SkivUtils
{
    public const string SKIV_TASKS_MAP_DATA_PATH_BASE = "Skiv/Tasks_Maps/Skiv_";
    public const string SKIV_SKILL_MAP_DATA_PATH_SUFFIX = "_Map";
    public const string SKIV_GIFTS_MAP_DATA_PATH_BASE = "Skiv/Gifts_Maps/Skiv_Gifts_";
    public const string SKIV_ITEMS_FOLDER_BASE = "Level/CrossItems/13_Skiv/";
    /// <summary>
    /// Returned when a skill has no table, so it must stay distinct from every real character id.
    /// </summary>
    public const int NO_CHARACTER_ID = 99999;

    /// <summary>
    /// This name is not an enum member: the first chapter is SkillType.HipHop, so
    /// GetAllChaptersNames has to map it by hand.
    /// </summary>
    private const string FIRST_HIP_HOP_CHAPTER_NAME = "HipHop_SE1_C1";

    /// <summary>
    /// The part before the first underscore: HipHop_SE1_C2 and HipHop both give HipHop, which ties
    /// a skill's chapters together.
    /// </summary>
    public static string GetCleanSkillName(SkillType type) => type.ToString().Split('_')[0];

    /// <summary>
    /// The second name part, so MovieStar_SE2_C1 gives SE2. HipHop has no such part and gets SE1
    /// explicitly; None gives an empty string.
    /// </summary>
    public static string GetSkillCode(SkillType type) => type == SkillType.HipHop ? "SE1" : type.ToString().Split('_') is { Length: > 1 } parts ? parts[1] : string.Empty;

    /// <summary>The chapter counted from 0; -1, logged, for a name that tells none.</summary>
    public static int GetChapterNumFromSkillType(SkillType type)
    {
        // Neither name has a chapter part to parse, so both count as chapter 0.
        if (type is SkillType.None or SkillType.HipHop)
        {
            return 0;
        }

        var parts = type.ToString().Split('_');
        // Only plain digits after the C are accepted, with no sign or spaces. HipHop_SE1_C2 parses
        // to 2 and returns 1, while MovieStar_SE2_C1 returns 0.
        if (parts.Length > 2 && parts[2].StartsWith('C') && int.TryParse(parts[2].AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var chapter))
        {
            return chapter - 1;
        }

        Log.Error("can't parse chapter number from SkillType [" + type + "]");
        return -1;
    }

    public static int GetNumOfSkillChapters(SkillType type)
    {
        var clean = GetCleanSkillName(type);
        // Counts enum names that contain the skill name anywhere, so HipHop gives 2. A new skill
        // whose name contains another skill's name would raise that one's count too.
        return Enum.GetNames<SkillType>().Count(name => name.Contains(clean, StringComparison.Ordinal));
    }

    /// <summary>The skill's chapters in order; the first hip hop chapter goes by the bare name.</summary>
    public static List<SkillType> GetAllChaptersNames(SkillType type)
    {
        var clean = GetCleanSkillName(type);
        var code = GetSkillCode(type);
        var chapters = new List<SkillType>();
        // Chapter numbers must run from C1 without gaps, because the loop ends at the count: with
        // only C1 and C3 defined, it would log C2 as missing and never reach C3.
        for (var n = 1; n <= GetNumOfSkillChapters(type); n++)
        {
            var name = clean + "_" + code + "_C" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (name == FIRST_HIP_HOP_CHAPTER_NAME)
            {
                chapters.Add(SkillType.HipHop);
            }
            else if (Enum.TryParse<SkillType>(name, out var chapter) && Enum.IsDefined(chapter))
            {
                chapters.Add(chapter);
            }
            else
            {
                Log.Error("Can't Find chapter [" + name + "] for Skill [" + clean + "]");
            }
        }

        return chapters;
    }

    public static List<SkillType> GetAllValidSkillTypes() => Enum.GetValues<SkillType>().Where(static t => t != SkillType.None).Order().ToList();

    /// <summary>
    /// One entry per skill, its first chapter: HipHop, MovieStar_SE2_C1 and ComingSoon_SE3_C1 pass,
    /// while HipHop_SE1_C2 is chapter 1 and drops out.
    /// </summary>
    public static List<SkillType> GetAllMainSkillTypes() =>
        GetAllValidSkillTypes().Where(static t => t == SkillType.HipHop || GetChapterNumFromSkillType(t) == 0).ToList();

    public static bool IsSkillComingSoon(SkillType type) => type == SkillType.ComingSoon_SE3_C1;

    public static string TypeToSkillsMapResourcesPath(string name) => SKIV_TASKS_MAP_DATA_PATH_BASE + name + SKIV_SKILL_MAP_DATA_PATH_SUFFIX;

    public static string TypeToGiftsMapResourcesPath(string name) => SKIV_GIFTS_MAP_DATA_PATH_BASE + name;

    /// <summary>The chapter's table; null, logged, when it has none. A miss is not cached, so the next call looks again.</summary>
    public static SkivSkillMap? GetSkillMap(SkillType type)
    {
        if (type == SkillType.None)
        {
            return null;
        }

        var maps = s_run.Value.SkillMaps;
        if (maps.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var path = TypeToSkillsMapResourcesPath(type.ToString());
        // Existence is checked first, so a missing table takes the logged null path below without
        // a load being tried.
        var map = Engine.Resources.Resources.Exists(path) ? Engine.Resources.Resources.Load<SkivSkillMap>(path) : null;
        if (map is null)
        {
            Log.Error("Can't Find SkivSkillMap In Path [" + path + "]");
            return null;
        }

        // Later calls in this run get this same instance, so a change made to it would be seen by
        // every caller.
        maps[type] = map;
        return map;
    }

    /// <summary>
    /// Works like GetSkillMap with its own cache and path: a hit returns the shared instance, a
    /// miss is logged and looked up again next time.
    /// </summary>
    public static SkivGiftData? GetGiftsDataMap(SkillType type)
    {
        var maps = s_run.Value.GiftMaps;
        if (maps.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var path = TypeToGiftsMapResourcesPath(type.ToString());
        var map = Engine.Resources.Resources.Exists(path) ? Engine.Resources.Resources.Load<SkivGiftData>(path) : null;
        if (map is null)
        {
            Log.Error("Can't Find SkivGiftsData In Path [" + path + "]");
            return null;
        }

        maps[type] = map;
        return map;
    }

    /// <summary>
    /// Null when the table is missing or the day, counted from 0, lies outside it; the per-day
    /// totals below turn that into 0.
    /// </summary>
    public static DailyTasksData? GetDailyTasksData(SkillType type, int day) => GetSkillMap(type)?.GetDay(day);

    public static int GetNumOfTasksInADay(SkillType type, int day) => GetDailyTasksData(type, day)?.numOfTasks ?? 0;

    public static int GetTotalDaysInSkill(SkillType type) => type == SkillType.None ? 0 : GetSkillMap(type)?.GetNumOfDays() ?? 0;

    public static int GetTotalXPInADay(SkillType type, int day) => GetDailyTasksData(type, day)?.tasksList.Sum(static t => t.Xp) ?? 0;

    public static string? GetTitleOfSkillFromSkillType(SkillType type) => GetSkillMap(type)?.Title;

    public static Sprite? GetSkillSpriteFromSkillType(SkillType type) => GetSkillMap(type)?.SkillSprite;

    public static Sprite? GetFinalTaskSprite(SkillType type) => GetSkillMap(type)?.FinalTaskSprite;

    public static Sprite? GetSpriteOfSkillTypeTitle(SkillType type) => GetSkillMap(type)?.TitleSprite;

    public static int GetCharacterOfSkillType(SkillType type) => GetSkillMap(type)?.CharacterId ?? NO_CHARACTER_ID;

    /// <summary>
    /// One id per chapter, not per skill, so chapters sharing a mascot repeat it, and a chapter
    /// without a table adds NO_CHARACTER_ID.
    /// </summary>
    public static List<int> GetCharactersOfAllSkillTypes() =>
        GetAllValidSkillTypes().Where(static t => t != SkillType.ComingSoon_SE3_C1).Select(GetCharacterOfSkillType).ToList();

    /// <summary>Every saved template of the chapter's item folder, and the chapter's gift box.</summary>
    public static bool GetGiftsPrefabGuidsOfChapter(SkillType type, out HashSet<string> guids)
    {
        guids = new HashSet<string>(StringComparer.Ordinal);
        // For HipHop this ends in HipHop_SE1/HipHop/. The closing slash matters: without it the
        // prefix would also match the neighbouring HipHop_SE1_C2 folder.
        var folder = SKIV_ITEMS_FOLDER_BASE + GetCleanSkillName(type) + "_" + GetSkillCode(type) + "/" + type + "/";
        foreach (var entry in Trov.PersistentData.PrefabGuidPaths.Get()?.paths ?? [])
        {
            if (entry?.path is { } path && path.StartsWith(folder, StringComparison.Ordinal) && !string.IsNullOrEmpty(entry.guid))
            {
                guids.Add(entry.guid);
            }
        }

        // The gift box is added separately because its reference comes from the gift table, not
        // from the folder scan; the set absorbs it if both find it.
        if (GetGiftsDataMap(type)?.GiftWrapperPDReference is { } wrapper && wrapper.IsValid())
        {
            guids.Add(wrapper.prefabGuid);
        }

        // False means that neither the folder nor the gift table gave a guid; the set is then
        // empty, not null.
        return guids.Count > 0;
    }

    /// <summary>Forgets the tables and the cached record; a cloud restore calls it while it replaces the files.</summary>
    public static void ClearCache()
    {
        var run = s_run.Value;
        run.SkillMaps.Clear();
        run.GiftMaps.Clear();
        // The record and its skill type are reset together, so neither outlives the other.
        run.CurrentSkillData = null;
        run.CurrentSkillType = SkillType.None;
    }

    /// <summary>The task's shown text in the current language; the key itself when no table holds it.</summary>
    public static string GetText(string key) => KelmCore.LocalizationManager.instance?.GetLocalizedSentence(key).sentence ?? key;

    /// <summary>
    /// Worked out from the active scene's name on each call, so the answer follows scene changes.
    /// </summary>
    private static LevelType ActiveLevelType() => TrovLevelTypeUtils.GetLevelTypeFromSceneName(GameSceneManager.GetActiveSceneName());
}
