using Engine;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The robot rabbit's tricks; its sleeping idle is spelled with a small i, as its skeleton has it.</summary>
public sealed class LevelCATechRabbitHandler : LevelCATechPetHandlerBase<LevelTechRabbit>
{
    private readonly List<LevelCAConfig> _configs =
    [
        Trick("Alarm_Clock", 0),
        Trick("Dancing", 0),
        Trick("In_Love", 1),
        Trick("Jump_In_Excitment", 1),
        Trick("Falling_Asleep", 1, "Sleeping_idle"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Tech_Rabbit";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        Log.Info(config.name);
    }
}
