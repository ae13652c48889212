using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A baby gym: its hanging toy moves and sounds each time one of the baby's animations under it starts.</summary>
public class LevelCABabyGymDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>Set with the gym: the hanging toy's skeleton and the animation it plays.</summary>
    public RigPlayer? _skeletonAnimation;

    public string _animationName = string.Empty;

    /// <summary>Set with the gym: its sound player and the sound it plays.</summary>
    public GameSoundPlayer? _gameSoundPlayer;

    public string _soundName = string.Empty;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_And_Confused", 0),
        new("Look_And_Mesmerized", 0),
        new("Wiggle_And_Enjoy", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Gym";

    public override SpineType GetSpineType() => SpineType.Baby;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _skeletonAnimation?.Tracks?.Play(0, _animationName, false);
        _gameSoundPlayer?.Play(_soundName, false, 1f);
    }
}
