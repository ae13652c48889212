namespace Trov.AvatarMaker;

/// <summary>The species without a special interaction: babies, toddlers and pets.</summary>
public sealed class AvatarMakerNoMenuSpecialInteractionsManager : AvatarMakerMenuSpecialInteractionsManagerBase
{
    public override void SetSpecialInteractionPerformed(int categoryType)
    {
    }

    public override bool DidPerformSpecialInteraction(int categoryType) => false;

    public override bool ShouldPerformSpecialInteraction(int categoryType) => false;
}
