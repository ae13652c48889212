using Engine;

namespace Trov.ContextualAnimation;

/// <summary>A condition a handler's target must meet before the handler offers its animations.</summary>
public abstract class LevelCAConditionalFieldHandlerBase : Component
{
    public abstract bool IsConditionMet(ICATarget target);
}
