/*
 * Loads, caches and saves the progress record of each skill and answers questions about its days,
 * tasks, chapters and gifts. One record at a time is cached in the run state together with its
 * skill, so asking about another skill replaces it. Changes go through one path: get the record,
 * change it in memory, then save it, which writes the file and refreshes the cache. Claiming a
 * day's last task stamps the day with server time, the waiting time counts from that stamp, and a
 * separate call opens the next day.
 */
using Engine;
using Engine.Storage;
using KelmCore;
using Trov;
using Trov.GamePopups;

namespace Skiv;

public static partial class SkivUtils
{
    /// <summary>
    /// The enum member's name is appended to this to form the file name, so renaming a SkillType
    /// member leaves its saved progress unread.
    /// </summary>
    public const string SKIV_DATA_KEY_BASE = "Skiv_Data_";
    public const string ACTIVE_SKILL_TYPE_KEY = "Skiv_ACTIVE_SKILL_TYPE_KEY";
    public const double HOURS_TO_NEXT_DAY = 12.0;

    /// <summary>The skill's record: the cached one, the saved one, or a new one with day 0 open (saved at once); null when day 0 has no tasks.</summary>
    public static SkillData? GetUserSkillData(SkillType type)
    {
        var run = s_run.Value;
        // Both the type and the record must match. Callers get the cached object itself, so a
        // change to it shows everywhere at once but reaches the file only through SaveData.
        if (type == run.CurrentSkillType && run.CurrentSkillData is not null)
        {
            return run.CurrentSkillData;
        }

        if (TrovDeviceDataUtils.TryLoadData<SkillData>(SKIV_DATA_KEY_BASE + type, out var loaded, useTrovJson: false) && loaded is not null)
        {
            run.CurrentSkillType = type;
            run.CurrentSkillData = loaded;
            return loaded;
        }

        // Nothing is saved for this skill, so the tables decide whether a record can exist. Day 0
        // needs at least one task, since a day without tasks is how a finished skill is
        // recognised.
        var tasks = GetNumOfTasksInADay(type, 0);
        if (tasks == 0)
        {
            Log.Error("No Tasks on first day for skillType [" + type + "]");
            return null;
        }

        var data = new SkillData();
        data.AddNewDay(tasks);
        // Set before saving, as SaveData logs an error when the type it gets differs from the
        // cached one.
        run.CurrentSkillType = type;
        SaveData(type, data);
        return data;
    }

    /// <summary>Writes the signed record and caches it with its skill; without a file key it lives in the cache only.</summary>
    public static void SaveData(SkillType type, SkillData data)
    {
        var run = s_run.Value;
        // A mismatch is only logged: the record is still written under the given type, and the
        // cache then moves over to it.
        if (type != run.CurrentSkillType && run.CurrentSkillType != SkillType.None)
        {
            Log.Error("Tried Saving skilldata for skill type[" + type + "] but the current one is [" + run.CurrentSkillType + "]");
        }

        if (TrovDeviceDataUtils.GetToken().Length > 0)
        {
            TrovDeviceDataUtils.SaveData(SKIV_DATA_KEY_BASE + type, data, useTrovJson: false);
        }

        run.CurrentSkillType = type;
        run.CurrentSkillData = data;
    }

    /// <summary>Deletes every skill's progress file; the tables stay cached.</summary>
    public static void DeleteAllSkivData()
    {
        try
        {
            foreach (var type in Enum.GetValues<SkillType>())
            {
                var name = SKIV_DATA_KEY_BASE + type;
                if (FileManager.Instance is { } files && files.FileExists(files.GetTextFilePath(name, false)))
                {
                    files.DeleteTextFile(name, logErrorIfNotExist: false);
                }
            }
        }
        catch (Exception ex)
        {
            Log.Error("ResetSkivData: [" + ex.Message + "]");
            return;
        }

        // Reached only when the loop ended without an exception. Without clearing the cache, the
        // next GetUserSkillData for that skill would return the deleted progress, and a save would
        // write it back.
        s_run.Value.CurrentSkillData = null;
        s_run.Value.CurrentSkillType = SkillType.None;
    }

    public static void SetActiveSkillType(SkillType type)
    {
        // The choice is stored as the enum's number, so renumbering SkillType would change what a
        // stored value selects. A running tracker is updated too, because it reads the preference
        // only once, in Init.
        Preferences.SetInt(ACTIVE_SKILL_TYPE_KEY, (int)type);
        Preferences.Save();
        if (TrovSkillManager.Instance is { } tracker)
        {
            tracker.CurrentSkillType = type;
        }
    }

    public static SkillType GetActiveSkillType() => (SkillType)Preferences.GetInt(ACTIVE_SKILL_TYPE_KEY);

    /// <summary>
    /// A missing record or one without days (index -1) gives 0, so the result can serve as a day
    /// number for the tables.
    /// </summary>
    public static int GetCurrentDay(SkillType type) => Math.Max(0, GetUserSkillData(type)?.CurrentDayIndex ?? 0);

    /// <summary>
    /// Goes by the number of tasks in the tables and by claims, not by tasks merely done. Days
    /// before the current one count as claimed, later ones do not. A day with no tasks passes at
    /// once, so the empty day of a finished skill is done; callers for whom that matters check
    /// IsSkillFinished as well.
    /// </summary>
    public static bool IsDayDone(SkillType type, SkillData? data, int day)
    {
        if (data is null)
        {
            return false;
        }

        var count = GetNumOfTasksInADay(type, day);
        for (var t = 0; t < count; t++)
        {
            if (!data.IsTaskClaimed(day, t))
            {
                return false;
            }
        }

        return true;
    }

    public static bool IsCurrentDayDone(SkillType type) => GetUserSkillData(type) is { } data && IsDayDone(type, data, data.CurrentDayIndex);

    public static bool IsTaskComplete(SkillType type, int taskId) => GetUserSkillData(type) is { } data && data.IsTaskDone(data.CurrentDayIndex, taskId);

    public static int GetProgressInTask(SkillType type, int day, int taskId) => GetUserSkillData(type)?.GetProgressInTask(day, taskId) ?? 0;

    public static bool IsSkillFinished(SkillType type) => GetUserSkillData(type)?.IsSkillFinished() ?? false;

    public static bool IsNewSkill(SkillType type) => GetUserSkillData(type)?.GetIsNew() ?? false;

    /// <summary>
    /// Days are counted from 0: with 5 days in total, index 4 is the last day and index 3 the one
    /// before it.
    /// </summary>
    public static bool IsSkillLastDay(SkillType type) => GetTotalDaysInSkill(type) == GetCurrentDay(type) + 1;

    public static bool IsSkillOneDayBeforeLastDay(SkillType type) => GetTotalDaysInSkill(type) == GetCurrentDay(type) + 2;

    /// <summary>
    /// Any day past the first is progress; on day 0 a single counted step is enough. Asking about
    /// an untouched skill creates and saves its record, as GetUserSkillData does.
    /// </summary>
    public static bool IsAnyProgressExist(SkillType type)
    {
        if (GetUserSkillData(type) is not { } data)
        {
            return false;
        }

        if (data.CurrentDayIndex > 0)
        {
            return true;
        }

        var count = data.GetDayData(0)?.tasksDatasList.Count ?? 0;
        for (var t = 0; t < count; t++)
        {
            if (data.GetProgressInTask(0, t) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Looks at the current day only; earlier days count as claimed whatever their lists hold.
    /// </summary>
    public static bool HasUnclaimedTask(SkillType type) =>
        GetUserSkillData(type)?.GetCurrentDay() is { } day && day.doneTasksToday.Exists(id => !day.claimedTasksToday.Contains(id));

    public static bool HasUnclaimedGift(SkillType type)
    {
        if (GetUserSkillData(type) is not { } data)
        {
            return false;
        }

        // Gifts are due for every day before the current one, plus the current one once all its
        // tasks are claimed. At index 2 that is days 0 and 1, or 0 to 2 when the day is done. A
        // finished skill sits on an empty extra day, which has no gift and must not be added.
        var days = data.CurrentDayIndex + (IsCurrentDayDone(type) && !data.IsSkillFinished() ? 1 : 0);
        for (var d = 0; d < days; d++)
        {
            if (!data.giftsClaimed.Contains(d))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The position, among the skill's chapters, of the first one not finished; the last when all are.</summary>
    public static int GetCurrentActiveChapter(SkillType type)
    {
        var clean = GetCleanSkillName(type);
        // Chapters are the enum members whose names contain the clean skill name, in order of
        // their numeric values.
        var chapters = Enum.GetValues<SkillType>().Where(t => t.ToString().Contains(clean, StringComparison.Ordinal)).Order().ToList();
        for (var i = 0; i < chapters.Count; i++)
        {
            // Each chapter asked is loaded through GetUserSkillData, so the cache ends on the last
            // one asked, and a chapter without a file gets a new record if its day 0 has tasks. A
            // chapter with no record counts as not finished.
            if (!IsSkillFinished(chapters[i]))
            {
                return i;
            }
        }

        return Math.Max(0, chapters.Count - 1);
    }

    public static SkillType GetCurrentActiveChapterNameFromSkillType(SkillType type)
    {
        var chapters = GetAllChaptersNames(type);
        // The position comes from the enum's order but is used in the list of GetAllChaptersNames,
        // so both must keep the same order. Out of range, the given type is returned.
        var index = GetCurrentActiveChapter(type);
        return index >= 0 && index < chapters.Count ? chapters[index] : type;
    }

    public static DailyTaskBase? GetTaskBase(SkillType type, int taskId) =>
        GetDailyTasksData(type, GetCurrentDay(type))?.tasksList is { } list && taskId >= 0 && taskId < list.Count ? list[taskId] : null;

    public static DateTime? GetDayCompletionDateIfExist(SkillType type) => GetUserSkillData(type)?.DayDoneDate;

    public static DateTime GetDateFromUnixTime(long ms) => DateTime.UnixEpoch.AddMilliseconds(ms);

    public static void SetNotNewSkill(SkillType type) => Change(type, static data => data.SetNotNew());

    public static void SetTaskRevealed(SkillType type, int taskId) => Change(type, data => data.SetTaskRevealed(taskId));

    /// <summary>
    /// Claims the task and adds its XP once. Claiming the day's last task stamps the day with the server's time unless it
    /// was the skill's last day; without server time <paramref name="isNotOnline"/> says so and the day waits for a date.
    /// </summary>
    public static void SetTaskClaimed(SkillType type, int taskId, out bool isNotOnline)
    {
        isNotOnline = false;
        // TrySetTaskClaimed refuses a task already claimed, so a repeated call adds no XP and
        // saves nothing. A task missing from the tables is claimed for 0 XP.
        if (GetUserSkillData(type) is not { } data || !data.TrySetTaskClaimed(taskId, GetTaskBase(type, taskId)?.Xp ?? 0))
        {
            return;
        }

        if (IsDayDone(type, data, data.CurrentDayIndex))
        {
            // Only a day with another content day after it needs a stamp, as the stamp starts the
            // wait for that next day.
            if (GetNumOfTasksInADay(type, data.CurrentDayIndex + 1) > 0)
            {
                isNotOnline = !TryFinishDay(type);
            }
            else
            {
                Log.Info("Finished all days in skill [" + type + "]");
            }
        }

        // Runs even when stamping failed, so the claim and its XP are kept while the day still
        // lacks its date.
        SaveData(type, data);
    }

    /// <summary>Stamps the current day with the server's time, to the second; without it, the not-online card and false.</summary>
    public static bool TryFinishDay(SkillType type)
    {
        if (TrovTimeManager.Instance is { } time && time.TryGetServerTime(out var ms) && GetUserSkillData(type) is { } data)
        {
            data.SetDayDoneDate(GetDateFromUnixTime(ms));
            SaveData(type, data);
            return true;
        }

        GamePopupsManager.Instance?.PresentPopup(GamePopupType.NotOnline, static () => SkivMenuManager.Instance?.BackButton());
        return false;
    }

    /// <summary>Whole seconds until 12 hours after <paramref name="completionDate"/>, by the server's clock; false without it.</summary>
    public static bool TryGetSecondsUntilNextUpdate(DateTime completionDate, out int seconds)
    {
        seconds = 0;
        if (TrovTimeManager.Instance is not { } time || !time.TryGetServerTime(out var ms))
        {
            return false;
        }

        return TryGetSecondsUntilNextUpdate(completionDate, GetDateFromUnixTime(ms), out seconds);
    }

    public static bool TryGetSecondsUntilNextUpdate(DateTime completionDate, DateTime now, out int seconds)
    {
        // Finished at 08:00:00, the next day is due at 20:00:00. At 19:59:30.5 the remaining 29.5
        // seconds are floored to 29; from 20:00:00 on the result is 0. This overload returns true
        // even then, as false is kept for missing server time.
        var next = completionDate.AddHours(HOURS_TO_NEXT_DAY);
        seconds = next <= now ? 0 : (int)Math.Floor((next - now).TotalSeconds);
        return true;
    }

    /// <summary>Opens the next day; after the last content day it opens an empty one, which finishes the skill.</summary>
    public static void StartNextDay(SkillType type) =>
        Change(type, data => data.AddNewDay(GetNumOfTasksInADay(type, data.CurrentDayIndex + 1)));

    public static void SetGiftClaimed(SkillType type, int day) => Change(type, data => data.SetGiftClaimed(day));

    public static void ResetClaimedGiftsOfSkillType(SkillType type)
    {
        if (type is SkillType.None or SkillType.ComingSoon_SE3_C1)
        {
            return;
        }

        // Change would create a record for a skill never played, so only skills with a saved file
        // or the cached one are reset.
        if (TrovDeviceDataUtils.TryLoadData<SkillData>(SKIV_DATA_KEY_BASE + type, out _, useTrovJson: false) || s_run.Value.CurrentSkillType == type)
        {
            Change(type, static data => data.ResetClaimedGifts());
        }
    }

    public static void ResetClaimedGifts()
    {
        foreach (var type in Enum.GetValues<SkillType>())
        {
            ResetClaimedGiftsOfSkillType(type);
        }
    }

    /// <summary>Takes the chapter's delivered gifts out of the whole saved world and makes its gift pairs claimable again.</summary>
    public static void ResetChapterClaimedGifts(SkillType type)
    {
        // The gifts leave the world before their claims are cleared, so the player does not hold a
        // gift that can be claimed again. The skill record is saved by the reset itself; the two
        // calls at the end save the level data.
        if (GetGiftsPrefabGuidsOfChapter(type, out var guids))
        {
            Trov.PersistentData.WorldResetManager.DeletePrefabGuidsFromGame(guids);
        }

        ResetClaimedGiftsOfSkillType(type);
        Trov.PersistentData.LevelUserData.SaveDirtyData();
        Trov.PersistentData.SeparatedPDManager.SaveDataIfDirty();
    }

    /// <summary>The starter kit comes on day 0 only, once, while the first clothing task (or task 0) is not done.</summary>
    public static bool IsStarteKitNeeded(SkillType type)
    {
        if (GetUserSkillData(type) is not { } data || data.CurrentDayIndex > 0 || data.IsStarterKitGiven() || GetDailyTasksData(type, 0) is not { } day)
        {
            return false;
        }

        // FindIndex gives -1 when the day has no clothing task, and task 0 then decides.
        var clothing = day.tasksList.FindIndex(static t => t is PutClothingTask);
        return !data.IsTaskDone(0, clothing >= 0 ? clothing : 0);
    }

    public static void SetStarterKitGiven(SkillType type) => Change(type, static data => data.SetStarterKitGiven());

    /// <summary>
    /// The shared path for small edits: the record is fetched, changed in place and saved. When the
    /// skill has no record, the change is not run and nothing is written.
    /// </summary>
    private static void Change(SkillType type, Action<SkillData> change)
    {
        if (GetUserSkillData(type) is not { } data)
        {
            return;
        }

        change(data);
        SaveData(type, data);
    }
}
