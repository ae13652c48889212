using Trov.Avatars;
using Trov.Level;

namespace Skiv;

/// <summary>The nearest label on the avatar or above it says <see cref="label"/>: where the avatar stands or sits.</summary>
public sealed class SkivParentLabelCondition : SkivConditionBase
{
    public string label = string.Empty;

    public override bool IsValid(ILevelAvatar avatar) =>
        avatar.GetLevelItem().GetComponentInParent<LevelLabelHandler>() is { } handler && handler.PerformLabelTest(label);
}
