/*
 * Answers whether a target's hands suit a set of animations: it fetches the left and right items
 * from a character or toddler, looks up each one's label handler and tests it against the label,
 * with one flag turning the answer round.
 */
using Engine;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level;

/// <summary>Offers its animations only while a hand holds a thing with the label, or, in the opposite mode, while neither does.</summary>
public class LevelCALabeledItemInHandHandler : LevelCAConditionalFieldHandlerBase
{
    public string _label = string.Empty;
    public bool _isDisallow;

    public override bool IsConditionMet(ICATarget target)
    {
        LevelItem? left;
        LevelItem? right;
        switch (target)
        {
            case LevelCharacter character when character.InteractionHandler is { } hands:
                hands.TryGetHandItem(AvatarHandType.LeftHand, out left);
                hands.TryGetHandItem(AvatarHandType.RightHand, out right);
                break;
            case LevelToddler toddler:
                toddler.TryGetHandItem(AvatarHandType.LeftHand, out left);
                toddler.TryGetHandItem(AvatarHandType.RightHand, out right);
                break;
            // Other targets, and a character without an interaction handler, are refused in both
            // modes.
            default:
                return false;
        }

        // The answer for a match in either hand; no match gives its opposite. With the disallow
        // flag set, a match yields false and two empty hands yield true.
        var allowed = !_isDisallow;
        if (Label(left) is { } leftLabel && leftLabel.PerformLabelTest(_label))
        {
            return allowed;
        }

        return Label(right) is { } rightLabel && rightLabel.PerformLabelTest(_label) ? allowed : !allowed;
    }

    /// <summary>
    /// Null for an empty hand or an item without a label handler, which the caller counts as no
    /// match.
    /// </summary>
    private static LevelLabelHandler? Label(LevelItem? item) => item.IsAlive() ? item.GetComponent<LevelLabelHandler>() : null;
}
