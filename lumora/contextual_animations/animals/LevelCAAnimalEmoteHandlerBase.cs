using Engine;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// What an animal's own emotes share: they live in the folder "Emojis", show the picture of the animal's type as the
/// panel's picture, stay offered in water, and play the kind's sound for an emote as its normal phase begins.
/// </summary>
public abstract class LevelCAAnimalEmoteHandlerBase : LevelCAHandlerBase
{
    public const string FOLDER = "Emojis";
    public const string SLEEP_THUMB = "Emojis/Sleeping_Idle";

    /// <summary>Set on the template; without it the emotes play silently.</summary>
    public GameSoundPlayer? _soundPlayer;

    public override string GetFolderName() => FOLDER;

    public override bool IsAllowedInWaterArea() => true;

    /// <summary>The name of the handler's type; a number that names no member shows as its digits.</summary>
    public abstract string GetTypeName();

    /// <summary>The kind's sound prefix, or none for a silent kind.</summary>
    protected abstract string? GetSoundPrefix();

    /// <summary>The config that falls asleep, which has no sound.</summary>
    protected virtual string GetSleepConfigName() => LevelAnimalAnimations.General_Falling_Asleep;

    /// <summary>"ContextualAnimationMenu/" + kind + "/" + type + "/" + type + "_Thumb".</summary>
    public string GetTypeThumbPath() => $"{LevelCAConfig.THUMBS_PATH}{GetSpineType()}/{GetTypeName()}/{GetTypeName()}_Thumb";

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = KelmCore.Utils.LoadFromResources<Sprite>(GetTypeThumbPath());
        return sprite is not null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_soundPlayer.IsAlive() && ShouldPlayEmoteSound(target, config))
        {
            OnEmoteSound(target, config);
        }
    }

    /// <summary>Only as the emote's normal phase begins, and never for falling asleep.</summary>
    protected virtual bool ShouldPlayEmoteSound(ICATarget target, LevelCAConfig config) =>
        target.CurrentCAPlayType == CAPlayType.PlayingNormalAnimation && config.name != GetSleepConfigName();

    /// <summary>The emote's normal phase begins on a handler with a sound player.</summary>
    protected virtual void OnEmoteSound(ICATarget target, LevelCAConfig config)
    {
        if (GetSoundPrefix() is { } prefix)
        {
            _soundPlayer!.Play(prefix + config.name, false, 1f);
        }
    }

    /// <summary>A looping emote of the folder.</summary>
    protected static LevelCAConfig Emote(string name, string preAnimation = "", string alternateIdle = "", int repetitions = 0) =>
        new(name, repetitions, alternateIdleAnimation: alternateIdle, preAnimation: preAnimation);

    /// <summary>Falls asleep once, then loops the sleeping idle.</summary>
    protected static LevelCAConfig SleepOnce() =>
        new(LevelAnimalAnimations.General_Falling_Asleep, 1, isNameFullAnimationName: true, thumbPathOverride: SLEEP_THUMB, alternateIdleAnimation: LevelAnimalAnimations.General_Sleeping_Idle);

    /// <summary>Loops the sleeping idle at once.</summary>
    protected static LevelCAConfig SleepLoop() =>
        new(LevelAnimalAnimations.General_Sleeping_Idle, 0, isNameFullAnimationName: true, thumbPathOverride: SLEEP_THUMB);

    /// <summary>Looping emotes in order; a null name stands for the sleep config.</summary>
    protected static List<LevelCAConfig> Emotes(Func<LevelCAConfig> sleep, params string?[] names) =>
        names.Select(name => name is null ? sleep() : Emote(name)).ToList();
}
