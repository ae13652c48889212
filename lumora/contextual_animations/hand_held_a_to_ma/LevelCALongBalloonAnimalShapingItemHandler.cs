/*
 * Turns a modelling kit into a finished balloon animal partway through a twisting animation. The
 * kit's type selects the list of choices and the folder. When the animation begins, the chosen
 * config's index is remembered; a later skeleton event uses it to pick a prefab, spawn it and put
 * it in the person's hand. Once the animal has taken the kit's colour, the index is cleared and
 * the kit destroyed.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A balloon modelling kit: the person twists one of five balloon animals, which appears in the right hand in the
/// kit's colour while the kit is used up. A spawner keeps at most five animals, the oldest going first.
/// </summary>
public class LevelCALongBalloonAnimalShapingItemHandler : LevelCAItemHandlerBase
{
    public const string TWIST_SOUND = "Balloon_Twisting";
    public const int MAX_ANIMALS = 5;

    public enum BalloonType
    {
        Birthday = 0,
        Princess = 1,
        Dinosaur = 2,
    }

    /// <summary>
    /// Read by the config's index, so its order must agree with the suffixes of the list in use:
    /// index 2 on a birthday kit means "Butterfly" and takes _balloons[2].
    /// </summary>
    public PDPrefabReference[] _balloons = [];
    public LevelSpawner? _spawner;
    public LevelRuntimeColoredSpriteHandler? _levelRuntimeColoredSprite;
    public BalloonType _balloonType;

    /// <summary>
    /// The prefix and suffix join into a picture path: "Dog" gives
    /// "Balloon_Modelling_Kit/Balloon_Modelling_Dog".
    /// </summary>
    private readonly List<LevelCAConfig> _birthdayConfigs = Configs("Balloon_Modelling_Kit/Balloon_Modelling_", ["Dog", "Elephant", "Butterfly", "Dolphin", "Turtle"]);
    private readonly List<LevelCAConfig> _princessConfigs = Configs("Balloon_Modelling_Kit_P14/Balloon_Modelling_PB_", ["01", "02", "03", "04", "05"]);
    private readonly List<LevelCAConfig> _dinosaurConfigs = Configs("Balloon_Modelling_Kit_Dino/Balloon_Modelling_Kit_Dino_", ["01", "02", "03", "04", "05"]);
    /// <summary>
    /// The choice waiting to be made into an animal; -1 means none, and events then stop at the
    /// guard.
    /// </summary>
    private int _index = -1;

    public override List<LevelCAConfig> GetAnimations() => _balloonType switch
    {
        BalloonType.Princess => _princessConfigs,
        BalloonType.Dinosaur => _dinosaurConfigs,
        _ => _birthdayConfigs,
    };

    public override string GetFolderName() => _balloonType switch
    {
        BalloonType.Princess => "Balloon_Modelling_Kit_P14",
        BalloonType.Dinosaur => "Balloon_Modelling_Kit_Dino",
        _ => "Balloon_Modelling_Kit",
    };

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    // The kit goes during its own animation; the person finishes twisting rather than snapping to idle.
    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        if (target is LevelCharacter)
        {
            // Stored before the base begins, because the event handler is told of the event but
            // not of the config.
            _index = config.index;
            KelmCore.SoundManager.Instance?.Play(TWIST_SOUND);
        }

        base.OnAnimationBegin(target, config);
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // No event name is compared here: while a choice is waiting, whichever event arrives first
        // makes the animal.
        if (target is not LevelCharacter person || _index == -1 || _spawner is null)
        {
            return;
        }

        OnPreSpawnDuringAnimation();
        LevelSpawn? spawned = null;
        // An index beyond the array gives null instead of throwing: with two references, index 1
        // takes the second and index 2 takes nothing.
        var reference = _index < _balloons.Length ? _balloons[_index] : null;
        if (LevelSpawn.TryGetSpawn(reference, out var template))
        {
            _spawner.TryInstantiate(template, MyLevelItem?.Position2D ?? new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y), null, MAX_ANIMALS, true, out spawned);
        }

        // Runs before the result is examined, so the pre-spawn call is paired with it even when
        // nothing was spawned.
        OnPostSpawnDuringAnimation();
        if (spawned?.GetComponent<LevelItem>() is not { } animal)
        {
            return;
        }

        person.InteractionHandler?.PutInHand(animal, AvatarHandType.RightHand, false, true);
        if (animal.GetComponent<LevelRuntimeColoredSpriteHandler>() is { } colored && _levelRuntimeColoredSprite is not null)
        {
            // The colour is read from the kit, so this has to come before the kit is destroyed.
            colored.SetColor(_levelRuntimeColoredSprite.GetColor(), WembSpriteColorType.Overlay, true);
            _index = -1;
            LevelUtils.DestroyLevelItem(MyLevelItem, true);
        }
    }

    // Five balloon animals made by one twisting animation, told apart by their pictures.
    private static List<LevelCAConfig> Configs(string thumbPrefix, string[] suffixes) =>
        suffixes.Select(suffix => new LevelCAConfig("Crafting_General", 1, folderNameOverride: "Crafting", thumbPathOverride: thumbPrefix + suffix)).ToList();
}
