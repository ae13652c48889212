/*
 * Lists six animations from the Pet_Treats folder for a held item and leaves their playing to the
 * base handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bag of pet treats shown, waved and tossed.</summary>
public class LevelCAPetTreatsItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Display_And_Rub_Belly", 1),
        new("Follow_Treat_Carefully", 1),
        new("Show_High_And_Point_Down", 1),
        new("Showing_Treat_Side_To_Side", 1),
        new("Wiggle_Bad_Boy", 1),
        new("Wiggle_Throw_On_Floor", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pet_Treats";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The config is ignored, so an animation added to the list also gets the left hand unless a
    /// case is made for it here.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
