/*
 * Reuses animations of the General folder for the globe while giving each config a thumbnail path
 * under Snow_Crystal_Ball. The last config also overrides the folder with Flask, so its animation
 * and its thumbnail come from differently named places.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A snow globe to look into, shake, tap and look through.</summary>
public class LevelCACrystalBallItemHandler : LevelCAItemHandlerBase
{
    public Sprite? _mainThumb;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_Investigate", 1, thumbPathOverride: "Snow_Crystal_Ball/Look_Investigate"),
        new("Shakes_Item_Awe", 1, thumbPathOverride: "Snow_Crystal_Ball/Shakes_Item_Awe"),
        new("Tapping", 1, thumbPathOverride: "Snow_Crystal_Ball/Tapping"),
        new("Look_Through", 1, thumbPathOverride: "Snow_Crystal_Ball/Look_Through"),
        new("Almost_Drops_Flask", 1, folderNameOverride: "Flask", thumbPathOverride: "Snow_Crystal_Ball/Almost_Drops_Flask"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // An assigned sprite wins over whatever the base class would choose; with none assigned,
        // both the result and the sprite come from the base.
        if (_mainThumb is not null)
        {
            sprite = _mainThumb;
            return true;
        }

        return base.TryOverrideMainThumb(out sprite);
    }
}
