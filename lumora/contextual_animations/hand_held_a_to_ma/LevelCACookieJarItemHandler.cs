/*
 * Lists four character animations for the left hand, of which only Can_Not_Open relies on the
 * handler's own folder name, Cookie_Jar; the other three carry General as a folder override, so
 * changing GetFolderName leaves their override untouched.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cookie jar that will not open, shaken and peered into.</summary>
public class LevelCACookieJarItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Can_Not_Open", 0),
        new("Shakes_Item", 1, folderNameOverride: "General"),
        new("Check_If_Empty", 1, folderNameOverride: "General"),
        new("My_Precious", 1, folderNameOverride: "General"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cookie_Jar";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
