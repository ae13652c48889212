/*
 * Offers a sign robot four animations and starts a matching sound as each begins. The animation
 * constants tie it together: the menu list, the thumb paths and the sound names are all built from
 * them.
 */
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The snowman's goofing, dance, bow and wave, each with its own sound.</summary>
public class LevelCASnowManHandler : LevelCAHandlerBase
{
    public const string GOOF_AROUND_ANIMATION_NAME = "Goof_Around";
    public const string DANCE_ANIMATION_NAME = "Dance";
    public const string BOW_ANIMATION_NAME = "Take_A_Bow";
    public const string WAVE_ANIMATION_NAME = "Wave_Hello";
    /// <summary>
    /// Joined to the animation's name to get the sound: "Snowman_" and "Take_A_Bow" give
    /// "Snowman_Take_A_Bow". Renaming an animation constant therefore also changes the sound and
    /// the thumb asked for.
    /// </summary>
    public const string SOUND_PREFIX = "Snowman_";
    public const string MAIN_THUMB_PATH = LevelCAConfig.THUMBS_PATH + "Other/Snowman/Snowman_Thumb";

    public GameSoundPlayer? _soundPlayer;
    public List<LevelCAConfig> _configs =
    [
        new(GOOF_AROUND_ANIMATION_NAME, 1, isNameFullAnimationName: true, thumbPathOverride: "Snowman/" + GOOF_AROUND_ANIMATION_NAME),
        new(DANCE_ANIMATION_NAME, 0, isNameFullAnimationName: true, thumbPathOverride: "Snowman/" + DANCE_ANIMATION_NAME),
        new(BOW_ANIMATION_NAME, 1, isNameFullAnimationName: true, thumbPathOverride: "Snowman/" + BOW_ANIMATION_NAME),
        new(WAVE_ANIMATION_NAME, 1, isNameFullAnimationName: true, thumbPathOverride: "Snowman/" + WAVE_ANIMATION_NAME),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Snowman_P9";

    public override SpineType GetSpineType() => SpineType.Other;

    public override bool IsValidForTarget(ICATarget target) => target is LevelDynamicSignRobot;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // A picture that fails to load as null makes the method return false, so the caller knows
        // there is no override.
        sprite = KelmCore.Utils.LoadFromResources<Sprite>(MAIN_THUMB_PATH);
        return sprite is not null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // The four names form one pattern, so the player must be alive for any of them; otherwise
        // the animation begins without this sound.
        if (_soundPlayer.IsAlive() && config.name is GOOF_AROUND_ANIMATION_NAME or DANCE_ANIMATION_NAME or BOW_ANIMATION_NAME or WAVE_ANIMATION_NAME)
        {
            _soundPlayer!.Play(SOUND_PREFIX + config.name, false, 1f);
        }
    }
}
