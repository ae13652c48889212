using Engine;

namespace Trov.Behaviours;

/// <summary>Marks a drop area on which a person may not take things into its hands (a stage, a slide).</summary>
public sealed class LevelPreventHoldingItemsOnDropAreaHandler : Component
{
}
