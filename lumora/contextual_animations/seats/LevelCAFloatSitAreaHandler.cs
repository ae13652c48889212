/*
 * Supplies two looks for a character with the float ring, inside it or on top, from the Float_Ring
 * folder; the rest is left to the base handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in or on the float ring floats.</summary>
public class LevelCAFloatSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Float_Ring_Inside", 0),
        new("Float_Ring_On_Top", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Float_Ring";

    public override SpineType GetSpineType() => SpineType.Character;
}
