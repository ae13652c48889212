/*
 * Remembers in the saved preferences whether the casual one-pieces have been tried. Performing the
 * interaction on the casual subcategory stores the flag, and both that subcategory and its parent
 * then read as done.
 */
using Engine;
using Engine.Storage;

namespace Trov.AvatarMaker;

/// <summary>The person's one-piece category is marked new until one of the new casual one-pieces has been tried.</summary>
public sealed class AvatarMakerCharacterMenuSpecialInteractionsManager : AvatarMakerMenuSpecialInteractionsManagerBase
{
    /// <summary>
    /// The string is the storage key exactly as spelled; changing it would make existing saves read
    /// as not yet tried.
    /// </summary>
    public const string PREGNANT_ONEPIECE_CASUAL_FIRST_TIME_SCROLLING = "PreganatOnepieceCasualFirstTimeScrolling";
    public const int ONEPIECE = 41;
    public const int ONEPIECE_CASUAL = 42;

    public override void SetSpecialInteractionPerformed(int categoryType)
    {
        if (categoryType != ONEPIECE_CASUAL)
        {
            return;
        }

        Preferences.SetInt(PREGNANT_ONEPIECE_CASUAL_FIRST_TIME_SCROLLING, 1);
        base.SetSpecialInteractionPerformed(categoryType);
    }

    /// <summary>
    /// The pattern covers both numbers before the flag is tested, so 41 and 42 each need a stored 1
    /// and other categories give false.
    /// </summary>
    public override bool DidPerformSpecialInteraction(int categoryType) =>
        categoryType is ONEPIECE or ONEPIECE_CASUAL && Preferences.GetInt(PREGNANT_ONEPIECE_CASUAL_FIRST_TIME_SCROLLING, 0) == 1;

    public override bool ShouldPerformSpecialInteraction(int categoryType) => categoryType == ONEPIECE;
}
