using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in a themed photo booth strikes the poses of its theme.</summary>
public class LevelCAPhotoBoothPackDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pose_1", 0),
        new("Pose_2", 0),
        new("Pose_3", 0),
        new("Pose_4", 0),
        new("Pose_5", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Character/Photobooth_Birthday/Photobooth_Birthday_Thumb", out sprite);

    /// <summary>The theme's folder, set with the booth.</summary>
    public string _folderName = "Photobooth_Halloween";

    public override string GetFolderName() => _folderName;

}
