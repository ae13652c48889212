using Engine.Rendering;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A toddler's start on a ramp in its toy car: excited or scared first, then the car rolls down with it.</summary>
public class LevelCARampCarDropAreaHandler : LevelCARampDropAreaHandlerBase
{
    public new const string MOUNT_ANIMATION_NAME = "Start_Ride";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Excited", 1),
        new("Scared_Of_Heights", 1),
        new(MOUNT_ANIMATION_NAME, 1, thumbPathOverride: "Toddler_Car/Start_Ride"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toddler_Car_Ramp";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(LevelCARampRollerSkatesDropAreaHandler.MAIN_THUMB, out sprite);

    public override string GetMountAnimationName() => MOUNT_ANIMATION_NAME;
}
