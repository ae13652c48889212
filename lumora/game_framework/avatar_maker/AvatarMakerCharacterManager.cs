/*
 * Maps a person's category to the animation that looks at the matching body part, and supplies the
 * person-specific rules for a random outfit. Category numbers arrive as plain ints and are cast to
 * CharacterCategoryType here, so the inherited code can stay independent of the species.
 * Randomizing runs the inherited step first and then hands RandomizePerson the rules and the
 * outfit's category numbers.
 */
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A person being made: looks at what it puts on, and dresses at random with either a one-piece or a top and a bottom.</summary>
public class AvatarMakerCharacterManager : AvatarMakerAvatarManagerBase
{
    /// <summary>
    /// Matching is by exact value, not by parent: Onepiece_Casual gives Look_At_Body, while the
    /// parent value Onepiece is not listed and falls to the default arm.
    /// </summary>
    public override string GetLookAtAnimationName(int categoryType) => (CharacterCategoryType)categoryType switch
    {
        CharacterCategoryType.Accessories_Body_Bracelets or CharacterCategoryType.Accessories_Body_Gloves => "Look_At_Hand",
        CharacterCategoryType.Bottom_Casual or CharacterCategoryType.Bottom_Formal or CharacterCategoryType.Bottom_Jobs or CharacterCategoryType.Bottom_Special
            or CharacterCategoryType.Jacket_Casual or CharacterCategoryType.Jacket_Formal or CharacterCategoryType.Jacket_Jobs or CharacterCategoryType.Jacket_Special
            or CharacterCategoryType.Onepiece_Casual or CharacterCategoryType.Onepiece_Formal or CharacterCategoryType.Onepiece_Special
            or CharacterCategoryType.Shirt_Casual or CharacterCategoryType.Shirt_Formal or CharacterCategoryType.Shirt_Jobs or CharacterCategoryType.Shirt_Special => "Look_At_Body",
        CharacterCategoryType.Hair_Back or CharacterCategoryType.Hair_Front or CharacterCategoryType.Hat_A or CharacterCategoryType.Hat_B
            or CharacterCategoryType.Hat_C or CharacterCategoryType.Hat_D => "Look_At_Head",
        CharacterCategoryType.Legs_Shoes or CharacterCategoryType.Legs_Socks => "Look_At_Feet",
        _ => string.Empty,
    };

    public override void RandomizeSkins()
    {
        base.RandomizeSkins();
        // The third rule yields the parent's number for sister categories that share a slot and
        // null for the rest. The last two arguments name parent categories, the one-piece against
        // the shirt and bottom pair.
        RandomizePerson(
            c => ((CharacterCategoryType)c).IsChangeable(),
            c => ((CharacterCategoryType)c).IsDeletable(),
            c => ((CharacterCategoryType)c).IsSisterCategoriesUnderSameSlot() ? (int)((CharacterCategoryType)c).GetParentCategory() : null,
            (int)CharacterCategoryType.Onepiece,
            [(int)CharacterCategoryType.Shirt, (int)CharacterCategoryType.Bottom]);
    }
}
