using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A data-driven area for animals, of any kind or only of the listed ones, played on the animal's own skeleton.</summary>
public class LevelCADropAreaForAnimalsHandlerWithData : LevelCADropAreaHandlerWithData
{
    /// <summary>Set on the template: accept every kind, or only these.</summary>
    public bool _allowAllSpineTypes;
    public List<SpineType> _allowedSpineTypes = [];

    private SpineType _currentType;

    public override bool IsValidForTarget(ICATarget target)
    {
        if (target is not LevelAnimal animal || !AnimalSpineTypes.TryGet(animal, out var type))
        {
            return false;
        }

        if (!_allowAllSpineTypes && !_allowedSpineTypes.Contains(type))
        {
            return false;
        }

        _currentType = type;
        return true;
    }

    public override SpineType GetSpineType() => _currentType != SpineType.None ? _currentType : base.GetSpineType();
}
