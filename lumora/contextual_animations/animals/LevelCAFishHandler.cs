using Engine;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A fish's own emotes: it bubbles for most of them, and swims to the middle of its aquarium when it turns happy or
/// angry, so the feeling shows in plain view.
/// </summary>
public sealed class LevelCAFishHandler : LevelCAAnimalEmoteHandlerBase
{
    public const string AQUARIUM_LABEL = "Fish_Aquarium";
    public const string BUBBLE_SOUND = "Fish_Bubble";
    public const string CRYING_AFRAID_SOUND = "Fish_Crying_Afraid";
    public const string SOUND_PREFIX = "Fish_";
    public const float CENTER_SECONDS = 0.1f;

    /// <summary>Set on the template.</summary>
    public LevelFish.FishType _fishType;

    // Other parts pick an emote by its place in this list.
    private readonly List<LevelCAConfig> _configs =
        Emotes(SleepOnce, "Afraid", "Angry", "Crying", "Happy", "Hello", "Hunger", "Love", "Sad", null, "Tired");

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Fish;

    public override bool IsValidForTarget(ICATarget target) => target is LevelFish;

    public override string GetTypeName() => _fishType.ToString();

    protected override string? GetSoundPrefix() => SOUND_PREFIX;

    protected override void OnEmoteSound(ICATarget target, LevelCAConfig config)
    {
        if (config.name is "Happy" or "Angry")
        {
            SwimToAquariumCenter();
        }

        var sound = config.name switch
        {
            "Hello" or "Sad" or "Hunger" or "Love" or "Tired" => BUBBLE_SOUND,
            "Crying" or "Afraid" => CRYING_AFRAID_SOUND,
            _ => SOUND_PREFIX + config.name,
        };
        _soundPlayer!.Play(sound, false, 1f);
    }

    // Only in a parent labelled as the aquarium that is also an area: elsewhere the fish stays where it is.
    private void SwimToAquariumCenter()
    {
        if (Transform.Parent is not { } parent
            || parent.SceneObject.GetComponent<LevelLabelHandler>() is not { } label || label.Label != AQUARIUM_LABEL
            || parent.SceneObject.GetComponent<LevelAreaBase>() is not { MyGameShape: not null } area)
        {
            return;
        }

        Tweens.MoveLocalX(Transform, area.GetLocalXBounds().GetCenter(), CENTER_SECONDS);
    }
}
