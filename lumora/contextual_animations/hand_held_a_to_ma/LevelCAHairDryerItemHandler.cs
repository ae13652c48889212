/*
 * Ties the dryer's air and hum to its two drying animations. The particle and sound handlers are
 * looked up once on creation, and the beginning and end of an animation switch both through
 * ToggleEffect, which keeps them in step. Either handler may be missing; the other then still
 * works.
 */
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A hair dryer in the left hand: drying blows its air and hums for as long as the animation plays.</summary>
public class LevelCAHairDryerItemHandler : LevelCAItemHandlerBase
{
    public const string Dry_Hair_Self_Animation_Name = "Dry_Hair_Self";
    public const string Dry_Hair_Other_Animation_Name = "Dry_Hair_Other";

    private readonly List<LevelCAConfig> _configs = [new(Dry_Hair_Self_Animation_Name, 1), new(Dry_Hair_Other_Animation_Name, 1)];
    private LevelParticleSystemOnDragItemHandler? _particleSystemHandler;
    private LevelSoundOnDragItemHandler? _soundHandler;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hair_Dryer";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter || MyLevelItem is not { } dryer)
        {
            return;
        }

        // A dryer left flipped is turned back before the air starts; an unflipped one is left
        // alone.
        if (dryer.IsFlipped)
        {
            dryer.SetFlipped(false);
        }

        // A further animation added to the list blows no air unless its name is added here too.
        if (config.name is Dry_Hair_Other_Animation_Name or Dry_Hair_Self_Animation_Name)
        {
            ToggleEffect(true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Neither target nor name is checked here, so the effect goes off even where the beginning
        // returned early without starting it.
        ToggleEffect(false);
    }

    public void ToggleEffect(bool isOn)
    {
        if (isOn)
        {
            _particleSystemHandler?.PlayParticles();
            _soundHandler?.StartSound();
        }
        else
        {
            _particleSystemHandler?.StopParticles();
            _soundHandler?.StopSound();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _particleSystemHandler = GetComponent<LevelParticleSystemOnDragItemHandler>();
        _soundHandler = GetComponent<LevelSoundOnDragItemHandler>();
    }
}
