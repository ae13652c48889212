/*
 * Matches what happens in play against the current day's tasks and records the progress. A caller
 * first looks up the unfinished tasks that list a step, then passes each id to the update method
 * for that kind of task. Animations are added one by one, while clothes and secrets are recounted
 * from the present state. An update that makes progress also reveals the task, marks it done at
 * its target and saves the record.
 */
using Engine;
using Trov;
using Trov.Avatars;
using Trov.Secrets;

namespace Skiv;

public static partial class SkivUtils
{
    /// <summary>The ids of the current day's tasks that list the step, in order; null when the day has no content.</summary>
    public static List<int>? GetTaskIDBySubTaskName(SkillType type, TaskType taskType, string subTaskName, string? extraInfo)
    {
        if (GetDailyTasksData(type, GetCurrentDay(type)) is not { } day)
        {
            return null;
        }

        var ids = new List<int>();
        for (var id = 0; id < day.tasksList.Count; id++)
        {
            // The kind of event and the class of the task must agree, so a name shared between
            // kinds never matches the wrong one. An animation task may also demand a level and a
            // parent label: LevelType.None accepts any level, an empty label any extraInfo, and a
            // set label only an equal extraInfo.
            var matches = (taskType, day.tasksList[id]) switch
            {
                (TaskType.SecretSolve, SecretSystemTask secret) => secret.secrets.Contains(subTaskName),
                (TaskType.PutClothing, PutClothingTask clothing) => clothing._clothesNames.Contains(subTaskName),
                (TaskType.DoCAAnimation, PerformCAAnimationsTask animation) =>
                    animation._animationsNames.Contains(subTaskName) &&
                    (animation._level == LevelType.None || animation._level == ActiveLevelType()) &&
                    (string.IsNullOrEmpty(animation._parentLabel) || animation._parentLabel == extraInfo),
                _ => false,
            };
            if (matches)
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    /// <summary>The matching tasks not done yet on the current day; true when one remains.</summary>
    public static bool FindTaskIdsIfExist(SkillType type, TaskType taskType, string subTaskName, string? extraInfo, out List<int>? taskIds)
    {
        taskIds = GetTaskIDBySubTaskName(type, taskType, subTaskName, extraInfo);
        // No content and no match both end here, with the list null or empty. Only a true result
        // promises a list with at least one id, which callers rely on.
        if (taskIds is not { Count: > 0 })
        {
            return false;
        }

        taskIds = taskIds.Where(id => !IsTaskComplete(type, id)).ToList();
        return taskIds.Count > 0;
    }

    /// <summary>
    /// A task without conditions, or with an empty list of them, is valid for any avatar.
    /// </summary>
    public static bool IsTaskConditionsValid(SkillType type, int taskId, ILevelAvatar avatar) =>
        GetTaskBase(type, taskId)?.Conditions is not { } conditions || conditions.TrueForAll(c => c.IsValid(avatar));

    /// <summary>Counts the animation once per task and day while the task is short of its target and its conditions hold.</summary>
    public static bool TryUpdateAnimationTaskProgress(SkillType type, int taskId, string subTaskName, ILevelAvatar avatar, out int taskProgress, out bool isFinished)
    {
        // Progress stays -1 whenever the method returns false, so it is meaningful only after
        // true.
        taskProgress = -1;
        isFinished = false;
        if (GetTaskBase(type, taskId) is not PerformCAAnimationsTask task || GetUserSkillData(type) is not { } data || data.GetCurrentDay() is not { } day)
        {
            return false;
        }

        if (!task._animationsNames.Contains(subTaskName))
        {
            Log.Error("Can't Find Animation Sub Task Name [" + subTaskName + "] in task with ID  [" + taskId + "] in day [" + data.CurrentDayIndex + "] Of skill Type [" + type + "]");
            return false;
        }

        // The new name is added to this very list and saved with the record, so it has to be the
        // record's own list and not a copy.
        var done = day.GetDoneSubtasksList(taskId);
        if (done.Count >= task.TargetCount || done.Contains(subTaskName) || !IsTaskConditionsValid(type, taskId, avatar))
        {
            return false;
        }

        RevealIfNeeded(data, taskId);
        done.Add(subTaskName);
        taskProgress = done.Count;
        // Equality is enough: the count grows by one per call and the check above stops it at the
        // target. With a target of 3, the third different animation finishes the task.
        if (done.Count == task.TargetCount)
        {
            data.SetTaskDone(taskId);
            isFinished = true;
        }

        SaveData(type, data);
        return true;
    }

    /// <summary>
    /// Recounts the listed clothes the avatar wears. The count never goes down: a second avatar wearing fewer of them
    /// keeps what the first one reached, so a child never sees progress taken away.
    /// </summary>
    public static bool TryUpdatePutClothingTaskProgress(SkillType type, int taskId, IReadOnlyCollection<string> skinsNames, out int taskProgress, out bool isFinished)
    {
        taskProgress = -1;
        isFinished = false;
        if (GetTaskBase(type, taskId) is not PutClothingTask task || GetUserSkillData(type) is not { } data || data.GetTaskData(data.CurrentDayIndex, taskId) is not { } record)
        {
            return false;
        }

        // Only worn items that the task lists are counted, each once. If one avatar reached 2 and
        // another wears 1 of them, 1 is not above 2 and the record stays. An equal count also
        // returns false, so swapping one listed item for another brings no new notification.
        var recounted = skinsNames.Where(task._clothesNames.Contains).Distinct().ToList();
        if (recounted.Count <= record.doneSubTasksList.Count)
        {
            return false;
        }

        // The list is replaced, not merged, so items worn by different avatars never add up to one
        // count.
        record.doneSubTasksList = recounted;
        return FinishRecount(type, data, taskId, task, recounted.Count, atLeast: true, out taskProgress, out isFinished);
    }

    /// <summary>Recounts the task's secrets solved so far, earlier days' included.</summary>
    public static bool TryUpdateSecretTaskProgress(SkillType type, int taskId, out int taskProgress, out bool isFinished)
    {
        taskProgress = -1;
        isFinished = false;
        if (GetTaskBase(type, taskId) is not SecretSystemTask task || GetUserSkillData(type) is not { } data || data.GetTaskData(data.CurrentDayIndex, taskId) is not { } record)
        {
            return false;
        }

        // Every secret of the task is asked for again, not just the one solved now, which is how
        // those solved on earlier days get counted.
        var solved = task._secrets.Where(static s => SecretSystemManager.CheckIsSolved(s.secretLeveType, s.secretId, out _))
            .Select(static s => SecretFullId.GetFullId(s.secretId, s.secretLeveType)).ToList();
        var before = record.doneSubTasksList.Count;
        // Stored even when the count did not rise, unlike clothes, so the saved list follows the
        // secret system. Without a rise it is saved quietly and false means there is nothing to
        // announce.
        record.doneSubTasksList = solved;
        if (solved.Count <= before)
        {
            SaveData(type, data);
            return false;
        }

        return FinishRecount(type, data, taskId, task, solved.Count, atLeast: false, out taskProgress, out isFinished);
    }

    private static bool FinishRecount(SkillType type, SkillData data, int taskId, DailyTaskBase task, int count, bool atLeast, out int taskProgress, out bool isFinished)
    {
        RevealIfNeeded(data, taskId);
        taskProgress = count;
        // With atLeast, a count above the target also finishes the task, since an avatar may wear
        // more listed clothes than needed; otherwise the count must equal the target.
        isFinished = atLeast ? count >= task.TargetCount : count == task.TargetCount;
        if (isFinished)
        {
            data.SetTaskDone(taskId);
        }

        SaveData(type, data);
        return true;
    }

    private static void RevealIfNeeded(SkillData data, int taskId)
    {
        // The revealed list accepts duplicates, so the check keeps one entry per task.
        if (!data.tasksRevealed.Contains(taskId))
        {
            data.SetTaskRevealed(taskId);
        }
    }
}
