namespace Skiv;

/// <summary>
/// A player's progress in one skill: the days opened (the last is the current one), the cards turned, the steps done
/// and claimed, the day's XP, the gifts claimed and when the current day was finished. Saved as JSON by field name, in
/// this order; keys missing from a file keep a new record's values.
/// </summary>
public sealed partial class SkillData
{
    public List<DayData> daysDataList = new();
    public List<int> giftsClaimed = new();
    public List<int> tasksRevealed = new();
    public int _currentXP;
    public Date _dayDoneDate = new();
    public bool _isStarterKitGiven;
    public bool _isNeedSearchLastGift = true;
    public bool _isNew = true;

    /// <summary>The current day's index; -1 before any day opened.</summary>
    public int CurrentDayIndex => daysDataList.Count - 1;

    public int CurrentXP => _currentXP;

    /// <summary>When the current day was finished; null when it was not (or not stamped).</summary>
    public DateTime? DayDoneDate => _dayDoneDate is null || _dayDoneDate.year == 0 ? null : _dayDoneDate.ToDateTime();

    public bool IsNeedSearchLastGift
    {
        get => _isNeedSearchLastGift;
        set => _isNeedSearchLastGift = value;
    }

    /// <summary>Opens a day of <paramref name="numOfTasks"/> tasks: no date, no XP, no card turned.</summary>
    public void AddNewDay(int numOfTasks)
    {
        _dayDoneDate = new Date();
        _currentXP = 0;
        tasksRevealed = new List<int>();
        var day = new DayData();
        for (var i = 0; i < numOfTasks; i++)
        {
            day.tasksDatasList.Add(new TaskData());
        }

        daysDataList.Add(day);
    }

    public void ResetDay()
    {
        if (GetCurrentDay() is not { } day)
        {
            return;
        }

        daysDataList.RemoveAt(daysDataList.Count - 1);
        AddNewDay(day.tasksDatasList.Count);
    }

    public void RemoveDays(int n)
    {
        daysDataList.RemoveRange(Math.Max(0, daysDataList.Count - n), Math.Min(n, daysDataList.Count));
        ResetDay();
    }

    public DayData? GetCurrentDay() => daysDataList.Count > 0 ? daysDataList[^1] : null;

    public DayData? GetDayData(int day) => day >= 0 && day < daysDataList.Count ? daysDataList[day] : null;

    public TaskData? GetTaskData(int day, int taskId) => GetDayData(day) is { } data && taskId >= 0 && taskId < data.tasksDatasList.Count ? data.tasksDatasList[taskId] : null;

    public bool IsTaskClaimed(int day, int taskId) =>
        day < CurrentDayIndex || (day == CurrentDayIndex && GetCurrentDay() is { } current && current.IsTaskClaimed(taskId));

    public bool TrySetTaskClaimed(int taskId, int xpGained)
    {
        if (GetCurrentDay() is not { } day || day.IsTaskClaimed(taskId))
        {
            return false;
        }

        day.claimedTasksToday.Add(taskId);
        _currentXP += xpGained;
        return true;
    }

    public bool IsTaskDone(int day, int taskId) =>
        day < CurrentDayIndex || (day == CurrentDayIndex && GetCurrentDay() is { } current && current.doneTasksToday.Contains(taskId));

    public void SetTaskDone(int taskId) => GetCurrentDay()?.doneTasksToday.Add(taskId);

    public bool IsTaskRevealed(int day, int taskId) => day <= CurrentDayIndex && (day < CurrentDayIndex || tasksRevealed.Contains(taskId));

    public void SetTaskRevealed(int taskId) => tasksRevealed.Add(taskId);

    public int GetProgressInTask(int day, int taskId) => day > CurrentDayIndex ? 0 : GetTaskData(day, taskId)?.doneSubTasksList.Count ?? 0;

    public int GetTotalXP() => _currentXP;

    /// <summary>The current day has no tasks: the last day was done and an empty one opened after it.</summary>
    public bool IsSkillFinished() => GetCurrentDay() is { } day && day.tasksDatasList.Count == 0;

    public void SetGiftClaimed(int day) => giftsClaimed.Add(day);

    public void UnclaimGift(int day) => giftsClaimed.Remove(day);

    public void ResetClaimedGifts() => giftsClaimed = new List<int>();

    public bool IsStarterKitGiven() => _isStarterKitGiven;

    public void SetStarterKitGiven() => _isStarterKitGiven = true;

    public bool GetIsNew() => _isNew;

    public void SetNotNew() => _isNew = false;

    public void SetDayDoneDate(DateTime date)
    {
        _dayDoneDate ??= new Date();
        _dayDoneDate.day = date.Day;
        _dayDoneDate.month = date.Month;
        _dayDoneDate.year = date.Year;
        _dayDoneDate.hour = date.Hour;
        _dayDoneDate.minutes = date.Minute;
        _dayDoneDate.seconds = date.Second;
    }
}
