namespace Skiv;

public sealed partial class SkillData
{
    /// <summary>One opened day: each task's steps (by task id), the tasks that reached their target and those claimed.</summary>
    public sealed class DayData
    {
        public List<TaskData> tasksDatasList = new();
        public List<int> doneTasksToday = new();
        public List<int> claimedTasksToday = new();

        public List<int> DoneTasksToday => doneTasksToday;

        public List<string> GetDoneSubtasksList(int taskId) =>
            taskId >= 0 && taskId < tasksDatasList.Count ? tasksDatasList[taskId].doneSubTasksList : new List<string>();

        public bool IsTaskClaimed(int taskId) => claimedTasksToday.Contains(taskId);
    }

    /// <summary>The distinct steps done for one task.</summary>
    public sealed class TaskData
    {
        public List<string> doneSubTasksList = new();
        public bool isXPClaimed;
    }

    /// <summary>A moment in UTC by calendar fields; year 0 means none.</summary>
    public sealed class Date
    {
        public int seconds;
        public int minutes;
        public int hour;
        public int day;
        public int month;
        public int year;

        /// <summary>The moment, or DateTime.MinValue for fields that make no date (logged by the caller's reading).</summary>
        public DateTime ToDateTime()
        {
            try
            {
                return new DateTime(year, month, day, hour, minutes, seconds, DateTimeKind.Utc);
            }
            catch (ArgumentOutOfRangeException)
            {
                Engine.Log.Error($"SkillData.Date: fields make no date year[{year}] month[{month}] day[{day}] hour[{hour}] minutes[{minutes}] seconds[{seconds}]");
                return DateTime.MinValue;
            }
        }
    }
}
