/*
 * Runs a fountain's water particles and looping sound while one of its three animations plays.
 * OnAnimationBegin turns both on and OnAnimationEnd turns both off, so the calls belong in pairs.
 * Either part may be missing, and the other still works.
 */
using Engine.Particles;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the drinking fountain drinks or washes; the water runs with its sound while they do.</summary>
public class LevelCADrinkingFountainDropAreaHandler : LevelCADropAreaHandlerBase
{
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Drinking", 1),
        new("Washing_Face", 1),
        new("Washing_Hands", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Drinking_Fountain";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_particleSystem is not null)
        {
            // OnAnimationEnd leaves emission disabled, so it is enabled again before Play;
            // otherwise a second use would start without water.
            _particleSystem.Emission.Enabled = true;
            _particleSystem.Play();
        }

        _soundPlayer?.Play(_soundName, loop: true);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_particleSystem is not null)
        {
            // Only the emission is switched off; the particle system itself is not told to stop.
            _particleSystem.Emission.Enabled = false;
        }

        _soundPlayer?.Stop();
    }
}
