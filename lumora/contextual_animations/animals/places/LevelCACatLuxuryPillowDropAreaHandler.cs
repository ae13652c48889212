/*
 * Offers a cat five animations and adds two steps to the base handling: posing or moving the cat
 * when one begins, and playing a tired sound on the rig's sound event. The begin step picks the
 * cat's offset by the config's position in the list, so the list and the index tests must change
 * together.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A soft pillow: a cat on it washes, begs, stretches, falls asleep or kneads it, curled into its spot.</summary>
public sealed class LevelCACatLuxuryPillowDropAreaHandler : LevelCACatPlaceHandlerBase
{
    public const string TIRED_SOUND = "Cat_Tired";

    /// <summary>
    /// Order matters: OnAnimationBegin takes index 3 as the sleep and 4 as the kneading, so a new
    /// entry placed before them would shift both.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Washing_Face", 0, folderNameOverride: "Shower"),
        new("Puppy_Eyes", 0, folderNameOverride: "General", trackIndex: 1),
        new("Stretch_Elegant", 0),
        new(LevelAnimalAnimations.General_Falling_Asleep, 1, folderNameOverride: "Scratcher", isNameFullAnimationName: true,
            thumbPathOverride: LevelAnimalAnimations.General_Falling_Asleep, alternateIdleAnimation: LevelAnimalAnimations.General_Sleeping_Idle),
        new("Floor_Scratching", 0, folderNameOverride: "Scratcher"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Luxury_Pillow";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCat cat)
        {
            return;
        }

        // Acts only on a track above 0: Puppy_Eyes plays as General/Puppy_Eyes on track 1 over the
        // sitting idle on track 0.
        PetPlaceAnimations.PlaySittingOverlay(cat, config);
        var index = _configs.IndexOf(config);
        // Indexes 0 to 2, and the -1 IndexOf gives for a config not in the list, leave the cat
        // where it is.
        if (index >= 3)
        {
            CatFurnitureSpots.NudgeIntoSpot(cat, index == 3 ? CatFurnitureSpots.SLEEP_OFFSET : CatFurnitureSpots.SCRATCH_OFFSET);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == PetPlaceAnimations.PLAY_SOUND_EVENT && (target as Component)?.GetComponent<GameSoundPlayer>() is { } sound)
        {
            sound.Play(TIRED_SOUND, false, 1f);
        }
    }
}
