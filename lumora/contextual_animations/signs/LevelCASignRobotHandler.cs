/*
 * Offers a sign robot three animations and, when the greeting among them begins, also asks the
 * scare handler to restore the default skin.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The sign robot's own dances and waves; its greeting also takes off a Halloween look a scare gave it.</summary>
public class LevelCASignRobotHandler : LevelCAHandlerBase
{
    /// <summary>
    /// Used both in the list and in the begin check, so the two can't drift apart when the name
    /// changes.
    /// </summary>
    public const string GREETING_ANIMATION_NAME = "Greeting";
    public const string FOLDER_NAME = "Sign_Robot";

    public LevelAOScareRobotHandler? _robot;
    public List<LevelCAConfig> _configs =
    [
        new("Dancing", 0, isNameFullAnimationName: true),
        new("Emotion", 1, isNameFullAnimationName: true),
        new(GREETING_ANIMATION_NAME, 1, isNameFullAnimationName: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER_NAME;

    public override SpineType GetSpineType() => SpineType.Other;

    public override bool IsValidForTarget(ICATarget target) => target is LevelDynamicSignRobot;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == GREETING_ANIMATION_NAME)
        {
            // Runs at the greeting's start rather than its end; with no scare handler set, the
            // greeting simply leaves the skin alone.
            _robot?.ReturnToDefaultSkin();
        }
    }
}
