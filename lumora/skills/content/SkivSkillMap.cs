using Engine.Rendering;

namespace Skiv;

/// <summary>A skill chapter's days (index = day from 0), its title, its mascot and its menu pictures.</summary>
public sealed class SkivSkillMap
{
    public string name = string.Empty;
    public List<DailyTasksData>? _dailyTasks = new();
    public string _title = string.Empty;
    public int _characterId;
    public Sprite? _titleSprite;
    public Sprite? _skillSprite;
    public Sprite? _bGSprite;
    public Sprite? _finalTaskSprite;

    public string Title => _title;

    public int CharacterId => _characterId;

    public Sprite? TitleSprite => _titleSprite;

    public Sprite? SkillSprite => _skillSprite;

    public Sprite? BGSprite => _bGSprite;

    public Sprite? FinalTaskSprite => _finalTaskSprite;

    public int GetNumOfDays() => _dailyTasks?.Count ?? 0;

    public DailyTasksData? GetDay(int day) =>
        _dailyTasks is not { Count: > 0 } || string.IsNullOrEmpty(name) || day < 0 || day >= _dailyTasks.Count ? null : _dailyTasks[day];
}
