/*
 * Lists a person's gestures for the fields along with a menu picture.
 * LevelAddCAOnAllCharactersHandler can hand it to avatars through its type map.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a person does on the farm's fields.</summary>
public class LevelCAFarmingFieldsCharacterHandler : LevelCAHandlerBase
{
    /// <summary>
    /// The first two use the "General" folder from GetFolderName; the last borrows its animation
    /// from "Court_Counter".
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looking_And_Satisfied", 1),
        new("Looking_And_Tired", 1),
        new("Talks_Confidently", 1, folderNameOverride: "Court_Counter"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Does no filtering; the adder's conditions decide who receives it.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => true;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Thumbs/Outer_BG_Thumb", out sprite);
}
