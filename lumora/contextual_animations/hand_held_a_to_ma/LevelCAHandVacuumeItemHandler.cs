using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A hand vacuum: it hums and sucks up dust while vacuuming, but not while its dust is emptied. A vacuum shown flipped
/// is turned back first, so the nozzle points the way the animation sucks.
/// </summary>
public class LevelCAHandVacuumeItemHandler : LevelCAItemHandlerBase
{
    public const string EMPTY_DUST_ANIMATION_NAME = "Empty_Dust";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Vacuum_And_Whistle", 0),
        new("Vacuum_Happy", 0),
        new(EMPTY_DUST_ANIMATION_NAME, 1),
    ];

    private LevelParticleSystemOnDragItemHandler? _particleSystemHandler;
    private LevelSoundOnDragItemHandler? _soundHandler;
    private bool _isRunning;

    public bool IsRunning => _isRunning;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Vacuum_Cleaner_Hand";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    protected override void OnCreate()
    {
        base.OnCreate();
        _particleSystemHandler = GetComponent<LevelParticleSystemOnDragItemHandler>();
        _soundHandler = GetComponent<LevelSoundOnDragItemHandler>();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter || MyLevelItem is not { } item)
        {
            return;
        }

        if (item.IsFlipped)
        {
            item.SetFlipped(false);
        }

        if (config.name != EMPTY_DUST_ANIMATION_NAME)
        {
            ShowParticles();
            _soundHandler?.StartSound();
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        StopParticles();
        _soundHandler?.StopSound();
    }

    /// <summary>Starts the vacuum's dust and hum; a standing vacuum shows them its own way.</summary>
    public virtual void ShowParticles()
    {
        _isRunning = true;
        _particleSystemHandler?.PlayParticles();
    }

    public virtual void StopParticles()
    {
        _isRunning = false;
        _particleSystemHandler?.StopParticles();
    }
}
