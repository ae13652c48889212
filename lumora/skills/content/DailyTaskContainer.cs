namespace Skiv;

/// <summary>A list of tasks, each kept as its own kind.</summary>
public sealed class DailyTaskContainer
{
    public List<DailyTaskBase> list = new();
}
