/*
 * Offers two left-hand animations and plays a matching sound through the sound player on the
 * character. The begin step stores the character, the post-begin step then builds the sound's
 * name, plays it and hooks it to the track's cycles, and the end step stops the player. Post-begin
 * relies on the stored character: without one the sound is silently skipped.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pool noodle that swishes once at the start and again at the end of every cycle of its looped animation.</summary>
public class LevelCAPoolNoodleItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Wave_It_Around", 0),
        new("Smack_Head", 0),
    ];

    private LevelCharacter? _currentCharacter;
    private string _currentSoundName = string.Empty;

    public string CurrentSoundName => _currentSoundName;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pool_Noodle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter character)
        {
            _currentCharacter = character;
        }
    }

    public override void OnAnimationPostBegin(ICATarget target, LevelCAConfig config, TrackPlay trackEntry)
    {
        base.OnAnimationPostBegin(target, config, trackEntry);
        // "Smack_Head" gives "Pool_Noodle_Smack_Head"; the name has to be set before the first
        // play below, which reads it.
        _currentSoundName = GetFolderName() + "_" + config.name;
        OnPlayStartSound(trackEntry);
        // The event fires only once a cycle is done, so the direct call above covers the start of
        // the first one.
        trackEntry.CycleDone += OnPlayStartSound;
    }

    public void OnPlayStartSound(TrackPlay trackEntry)
    {
        _currentCharacter?.GetComponent<GameSoundPlayer>()?.Play(_currentSoundName, loop: false, volume: 1f);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Stopping the player cuts off a swish that the last finished cycle may have just started.
        _currentCharacter?.GetComponent<GameSoundPlayer>()?.Stop();
    }
}
