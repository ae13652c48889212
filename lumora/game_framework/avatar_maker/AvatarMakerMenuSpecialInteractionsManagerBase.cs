using Engine;

namespace Trov.AvatarMaker;

/// <summary>Whether a category carries a one-time new mark until the child has done a certain thing in it.</summary>
public abstract class AvatarMakerMenuSpecialInteractionsManagerBase : Component
{
    public static event Action<int>? OnSpecialInteractionPerformedAction;

    public virtual void SetSpecialInteractionPerformed(int categoryType) => OnSpecialInteractionPerformedAction?.Invoke(categoryType);

    public abstract bool DidPerformSpecialInteraction(int categoryType);

    public abstract bool ShouldPerformSpecialInteraction(int categoryType);
}
