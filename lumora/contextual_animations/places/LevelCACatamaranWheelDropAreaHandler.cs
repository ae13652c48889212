/*
 * Keeps the ship's wheel moving with the person steering it: beginning the animation loops the
 * wheel's "steering" clip on track 0, and ending it replaces that with a looping "idle" on the
 * same track. Without a wheel rig only the person animates.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at a ship's wheel steers, and the wheel turns while they do.</summary>
public class LevelCACatamaranWheelDropAreaHandler : LevelCADropAreaHandlerBase
{
    public RigPlayer? _wheel;

    private readonly List<LevelCAConfig> _configs = [new("Steering_Idle", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ship_Helm";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _wheel?.Tracks?.Play(0, "steering", true);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _wheel?.Tracks?.Play(0, "idle", true);
    }
}
