/*
 * Lists the animations that a toy car can play in the left hand, most of them borrowed from the
 * folders of other items.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toy car driven along in the left hand, looked into, admired and nearly dropped.</summary>
public class LevelCAToyCarItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// An entry without an override uses GetFolderName, as "Playing_With_Car" does with "Toy_Car";
    /// "Admiring" names "Pizza_Toy" instead, so that override must stay with it.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Playing_With_Car", 0),
        new("Look_Inside_Satisfied", 1, folderNameOverride: "General"),
        new("Admiring", 1, folderNameOverride: "Pizza_Toy"),
        new("Look_In_Awe", 1, folderNameOverride: "General"),
        new("Almost_Drops_Flask", 1, folderNameOverride: "Flask"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toy_Car";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
