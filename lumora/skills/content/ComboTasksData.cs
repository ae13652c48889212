namespace Skiv;

/// <summary>The sub-tasks of a combo task.</summary>
public sealed class ComboTasksData
{
    public DailyTaskContainer _subTasksList = new();

    public List<DailyTaskBase> subTasksList => _subTasksList.list;

    public int numOfTasks => _subTasksList.list.Count;
}
