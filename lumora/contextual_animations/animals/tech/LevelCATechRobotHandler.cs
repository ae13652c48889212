/*
 * Gives the toy robot three tricks and a voice line for each. OnAnimationBegin finds the trick's
 * place in _configs and plays the sound at the same place in s_sounds. A line is cut short here
 * only on removal from the robot, not when its trick ends.
 */
using Trov;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The toy robot's tricks, each with its own voice.</summary>
public sealed class LevelCATechRobotHandler : LevelCATechPetHandlerBase<LevelTechRobot>
{
    /// <summary>
    /// Kept in the order of _configs: "Playing_Game" is at 1 in both lists.
    /// </summary>
    private static readonly string[] s_sounds = ["Tech_Robot_Laughing", "Tech_Robot_Playing_Game", "Tech_Robot_Saying_Hello"];

    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        Trick("Laughing", 1),
        Trick("Playing_Game", 1),
        Trick("Saying_Hello", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "TechRobot";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        var index = _configs.IndexOf(config);
        // Keeps a config from elsewhere (-1), or a trick added without a sound, silent instead of
        // out of range.
        if (index >= 0 && index < s_sounds.Length)
        {
            _soundPlayer?.Play(s_sounds[index], false, 1f);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _soundPlayer?.Stop();
    }
}
