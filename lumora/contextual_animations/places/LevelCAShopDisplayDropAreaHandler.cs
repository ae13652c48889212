/*
 * Supplies the base class with three character animations and the folder they belong to, adding no
 * behaviour of its own.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the shop's display looks, longs and almost touches.</summary>
public class LevelCAShopDisplayDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// One list is kept per handler and handed out as it is, so a caller that changes it changes
    /// this display's choices.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Inspect_In_Wonder", 1),
        new("Try_Holding_Tears", 1),
        new("Try_To_Touch", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Shop_Display";

    public override SpineType GetSpineType() => SpineType.Character;
}
