using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>Met by a person or a toddler inside something labelled with <see cref="_label"/> (the nearest label above it counts).</summary>
public class LevelCALabaledAreaInParentConditionalFieldHandler : LevelCAConditionalFieldHandlerBase
{
    public string _label = string.Empty;

    public override bool IsConditionMet(ICATarget target)
    {
        if (target is not (LevelCharacter or LevelToddler) || target.GetTransform() is not { } transform)
        {
            return false;
        }

        var label = transform.SceneObject.GetComponentInParent<LevelLabelHandler>();
        return label is not null && string.Equals(label.Label, _label, StringComparison.Ordinal);
    }
}
