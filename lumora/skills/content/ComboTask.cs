using Engine;

namespace Skiv;

/// <summary>A task made of other tasks. Counting knows only the plain kinds, so a combo placed in a day never gains progress.</summary>
public sealed class ComboTask : DailyTaskBase
{
    public List<ComboTasksData> _tasksLists = new();
    public List<ComboTasksData> _requiredStateTasksLists = new();

    public override TaskType TaskType => TaskType.ComboTask;

    /// <summary>The first sub-task of that kind, walking the lists in order; null when none has one.</summary>
    public DailyTaskBase? GetProgressableSubTaskOfType(TaskType type)
    {
        foreach (var list in _tasksLists)
        {
            var match = list.subTasksList.Find(task => task.TaskType == type && type is TaskType.DoCAAnimation or TaskType.PutClothing or TaskType.SecretSolve);
            if (match is not null)
            {
                return match;
            }

            Log.Info("Cant Find task of type [" + type + "] in combo task");
        }

        return null;
    }

    public List<DailyTaskBase> GetAllStateSubTasks() => _requiredStateTasksLists.SelectMany(static list => list.subTasksList).ToList();
}
