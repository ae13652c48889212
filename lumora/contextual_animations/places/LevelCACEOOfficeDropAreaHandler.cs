/*
 * Supplies one character animation from the shared General folder and, since that folder says
 * nothing about the office, loads a CEO_Office picture for the main thumbnail, passing on whether
 * the load succeeded.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the head office looks down on the city, impressed.</summary>
public class LevelCACEOOfficeDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_Down_Impressed", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Character/CEO_Office/CEO_Office_Thumb", out sprite);
}
