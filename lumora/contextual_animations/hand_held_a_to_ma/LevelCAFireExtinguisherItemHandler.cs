/*
 * Ties a particle spray and a looping sound to the animations of an extinguisher. Spray switches
 * both on, called either from OnAnimationBegin for the plain use or from OnAnimationEvent at a
 * cue; OnAnimationEnd switches both off. Each override runs the base first.
 */
using Engine;
using Engine.Particles;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A fire extinguisher: using it sprays from the first frame, the panicky and the wrong use from their first cue; the
/// spray and its hiss stop when the animation ends.
/// </summary>
public class LevelCAFireExtinguisherItemHandler : LevelCAItemHandlerBase
{
    public const string USE_EXTINGUISHER_ANIMATION_NAME = "Use_Extinguisher";

    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    private readonly List<LevelCAConfig> _configs =
    [
        new(USE_EXTINGUISHER_ANIMATION_NAME, 1),
        new("Panic_Use_Extinguisher", 1),
        new("Use_Extinguisher_Wrong", 1),
        new("Checks_The_Product", 0, folderNameOverride: "General"),
        new("Throw_Up_And_Catch", 0, folderNameOverride: "General"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Fire_Extinguisher";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    /// <summary>
    /// Only "Use_Extinguisher" starts at once, and only for a LevelCharacter; the other animations
    /// stay dry until a cue comes.
    /// </summary>
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter && config.name == USE_EXTINGUISHER_ANIMATION_NAME)
        {
            Spray();
        }
    }

    /// <summary>
    /// Neither the cue's name nor the animation is checked, so a cue in any of the five animations
    /// sprays, and each further cue calls Play again.
    /// </summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        Spray();
    }

    /// <summary>
    /// Runs for every animation, even one that never sprayed, as the sound was started as a loop
    /// and needs an explicit stop.
    /// </summary>
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        ToggleAudioStep.SetEmission(_particleSystem, false);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    /// <summary>
    /// The sound player is optional: without a live one the particles are still switched on, in
    /// silence.
    /// </summary>
    private void Spray()
    {
        ToggleAudioStep.SetEmission(_particleSystem, true);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_soundName, true, 1f);
        }
    }
}
