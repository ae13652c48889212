using Engine.Rendering;

namespace Skiv;

/// <summary>One task of a skill's day: its card's texts and pictures (drawn when first shown), its XP, how many distinct steps finish it, and what must hold when a step counts.</summary>
public abstract class DailyTaskBase
{
    public string _title = string.Empty;
    public string _description = string.Empty;
    public Lazy<Sprite?>? _sprite;
    public int _xp;
    public int _targetCount;
    public Lazy<Sprite?>? _locationSprite;
    public List<SkivConditionBase> _conditions;

    protected DailyTaskBase() => _conditions = new List<SkivConditionBase>();

    /// <summary>The task's title; also tells its notifications apart.</summary>
    public string Title => _title;

    public string Description => _description;

    public Sprite? Sprite => _sprite?.Value;

    public int Xp => _xp;

    public int TargetCount => _targetCount;

    public Sprite? LocationSprite => _locationSprite?.Value;

    public List<SkivConditionBase> Conditions => _conditions;

    public abstract TaskType TaskType { get; }
}
