/*
 * Describes five throwing animations for a held item and answers the left hand for each of them;
 * the playing itself is inherited from the base handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A paper ball thrown up and (mostly) caught.</summary>
public class LevelCAPaperBallItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The folder is the shared General one while the pictures sit under Paper_Ball, so each entry
    /// spells out its own thumb path.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Throw_And_Catch", 1, thumbPathOverride: "Paper_Ball/Throw_And_Catch"),
        new("Throw_Catch_Fail", 1, thumbPathOverride: "Paper_Ball/Throw_Catch_Fail"),
        new("Throw_Catch_Other_Hand", 0, thumbPathOverride: "Paper_Ball/Throw_Catch_Other_Hand"),
        new("Throw_Land_On_Head", 1, thumbPathOverride: "Paper_Ball/Throw_Land_On_Head"),
        new("Throw_And_Catch_Loop", 0, thumbPathOverride: "Paper_Ball/Throw_And_Catch_Loop"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
