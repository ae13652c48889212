using Engine.Rendering;

namespace Skiv;

/// <summary>
/// A skill chapter's days (index = day from 0), its title, its mascot and its menu pictures. The pictures are drawn when
/// first shown: the launch reads the map for the player's progress only, and drawing them there would stall its frame.
/// </summary>
public sealed class SkivSkillMap
{
    public string name = string.Empty;
    public List<DailyTasksData>? _dailyTasks = new();
    public string _title = string.Empty;
    public int _characterId;
    public Lazy<Sprite?>? _titleSprite;
    public Lazy<Sprite?>? _skillSprite;
    public Lazy<Sprite?>? _bGSprite;
    public Lazy<Sprite?>? _finalTaskSprite;

    public string Title => _title;

    public int CharacterId => _characterId;

    public Sprite? TitleSprite => _titleSprite?.Value;

    public Sprite? SkillSprite => _skillSprite?.Value;

    public Sprite? BGSprite => _bGSprite?.Value;

    public Sprite? FinalTaskSprite => _finalTaskSprite?.Value;

    public int GetNumOfDays() => _dailyTasks?.Count ?? 0;

    public DailyTasksData? GetDay(int day) =>
        _dailyTasks is not { Count: > 0 } || string.IsNullOrEmpty(name) || day < 0 || day >= _dailyTasks.Count ? null : _dailyTasks[day];
}
