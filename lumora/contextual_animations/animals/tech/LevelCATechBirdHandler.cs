/*
 * Lists five tricks and their thumbnail folder for the robot bird; the shared base supplies the
 * skeleton type and accepts only a LevelTechBird, so adding a trick means adding an entry.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The robot bird's tricks.</summary>
public sealed class LevelCATechBirdHandler : LevelCATechPetHandlerBase<LevelTechBird>
{
    private readonly List<LevelCAConfig> _configs =
    [
        Trick("Alarm_Clock", 0),
        Trick("Dancing", 0),
        Trick("In_Love", 1),
        Trick("Jump_In_Excitment", 1),
        Trick("Falling_Asleep", 1, "Sleeping_Idle"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Tech_Bird";
}
