/*
 * Offers four tricks to a robot cat and ties a sound to two of them. Each begin first silences the
 * one sound player the tricks share, then picks a sound by the trick's place in the list; the end
 * of a trick and removal from the cat silence it again.
 */
using Trov;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The robot cat's tricks: it dances to a loop and meows; the other tricks are silent.</summary>
public sealed class LevelCATechCatHandler : LevelCATechPetHandlerBase<LevelTechCat>
{
    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        Trick("Dancing", 0),
        Trick("Meowing", 1),
        Trick("Purring", 1),
        Trick("Trick", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "TechCat";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _soundPlayer?.Stop();
        // The cases are positions in _configs, so reordering that list moves the sounds to other
        // tricks; "Purring" gives 2 and matches no case.
        switch (_configs.IndexOf(config))
        {
            case 0:
                _soundPlayer?.Play("Tech_Cat_Dancing_Loop", true, 1f);
                break;
            case 1:
                _soundPlayer?.Play("Tech_Cat_Meowing", false, 1f);
                break;
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _soundPlayer?.Stop();
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _soundPlayer?.Stop();
    }
}
