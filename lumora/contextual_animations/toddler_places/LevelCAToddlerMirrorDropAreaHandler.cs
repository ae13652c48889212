/*
 * Gives a toddler at a mirror two pointing animations. It makes no posture check of its own,
 * unlike the sitting and standing mirror handlers.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A mirror a toddler points at, crying or laughing.</summary>
public class LevelCAToddlerMirrorDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Point_Cry", 0),
        new("Point_Laugh", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mirror";

    public override SpineType GetSpineType() => SpineType.Toddler;
}
