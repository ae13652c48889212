namespace Skiv;

/// <summary>Play some of the listed animations to their end, in a given place or anywhere.</summary>
public sealed class PerformCAAnimationsTask : DailyTaskBase
{
    public List<string> _animationsNames = new();
    public Trov.LevelType _level;
    public string _parentLabel = string.Empty;

    public List<string> AnimationsNames => _animationsNames;

    /// <summary>The place the animations count in; <see cref="Trov.LevelType.None"/> counts them anywhere.</summary>
    public Trov.LevelType Level => _level;

    public string ParentLabel => _parentLabel;

    public override TaskType TaskType => TaskType.DoCAAnimation;
}
