/*
 * Offers a downward and an upward brushing animation from a list built once per item, and names
 * the left hand for both without looking at the config.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dust brush swept down and up.</summary>
public class LevelCADustBrushItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("DustBrush_Brush_Down", 0),
        new("DustBrush_Brush_Up", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dust_Brush";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
