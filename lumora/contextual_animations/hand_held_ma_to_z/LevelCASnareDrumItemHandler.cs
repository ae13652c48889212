/*
 * Ties a looped drum sound and a both-hands flag to the drumming animation. OnAnimationBegin puts
 * the drum in the right hand, empties the left, raises the flag and starts the sound;
 * OnAnimationEnd and OnRemovedFromTarget both finish in StopDrumming. CanTargetHoldItems reads the
 * flag to refuse other things meanwhile.
 */
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A snare drum played with both hands to the rhythm chosen; while drumming the holder takes nothing else.</summary>
public class LevelCASnareDrumItemHandler : LevelCAItemSpineNoSkinHandlerBase
{
    /// <summary>
    /// Looked up by config.index, so the order has to match _configs: index 1 plays the marching
    /// sound.
    /// </summary>
    public static readonly string[] DRUM_SOUNDS = ["Avatar_Playing_Drum_Fast", "Avatar_Playing_Drum_Marching", "Avatar_Playing_Drum_Slow"];

    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Drumming_Fast", 0, ensureRequiredTextures: true),
        new("Drumming_Marching", 0, ensureRequiredTextures: true),
        new("Drumming_Slow", 0, ensureRequiredTextures: true),
    ];

    private bool _isUsingBothHands;

    public bool IsUsingBothHands => _isUsingBothHands;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Snare_Drum";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool CanTargetHoldItems() => !_isUsingBothHands;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        EnsureHand(target, AvatarHandType.RightHand);
        character.FreeHand(AvatarHandType.LeftHand);
        _isUsingBothHands = true;
        // An index outside the three sounds leaves the drumming silent instead of throwing.
        if (config.index >= 0 && config.index < DRUM_SOUNDS.Length)
        {
            _soundPlayer?.Play(DRUM_SOUNDS[config.index], loop: true, volume: 1f);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        StopDrumming();
    }

    /// <summary>
    /// Stops here too, so neither the looped sound nor the flag outlasts the holder, whether or not
    /// an animation end came first.
    /// </summary>
    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        StopDrumming();
    }

    private void StopDrumming()
    {
        _soundPlayer?.Stop();
        _isUsingBothHands = false;
    }
}
