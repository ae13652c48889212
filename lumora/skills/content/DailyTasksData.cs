namespace Skiv;

/// <summary>One day of a skill: its tasks, whose index in the list is their task id. A day's list never changes while the game runs.</summary>
public sealed class DailyTasksData
{
    public string name = string.Empty;
    public DailyTaskContainer _tasksList = new();

    public List<DailyTaskBase> tasksList => _tasksList.list;

    public int numOfTasks => _tasksList.list.Count;
}
