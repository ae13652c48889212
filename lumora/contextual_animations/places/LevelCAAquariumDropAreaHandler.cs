/*
 * Keeps a list of the fish in an aquarium and lets a person interact with them while that list
 * isn't empty. The list is filled from the fish area's children after level init, then kept
 * current by the area's drop and pick-up events. OnAnimationBegin turns the fish and calls
 * PlayPetAnimation, which starts the matching answer on each living fish. Callbacks on those clips
 * carry petting on to its second clip and bring the fish back to idle. Subscribe and OnDestroy
 * keep the event handlers paired.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A person at an aquarium pets, jumps, dances or talks with the fish swimming in it, and every fish answers. Only
/// while a fish swims there; the last fish taken out sends the person off the spot.
/// </summary>
public class LevelCAAquariumDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string MAIN_THUMB = "ContextualAnimationMenu/Character/Pet_Fish_Interactions/Pet_Fish_Interactions_Thumb";
    public const string CONFIG_THUMB_FOLDER = "ContextualAnimationMenu/Character/Pet_Fish_Interactions/";
    public const string PETTING = "Petting_Pet_Close";
    public const string SMALL_DANCE = "Small_Dance";
    public const string TRIGGER_REACTION = "Trigger_Reaction";
    public const string PETTING_HEAD = "Avatar_Interactions/Petting_Head";

    /// <summary>
    /// Maps the person's animation name to the fish's clip. For petting this is only the first
    /// clip; PETTING_HEAD follows from OnAnimationEvent.
    /// </summary>
    private static readonly Dictionary<string, string> s_fishAnswers = new()
    {
        [PETTING] = "Avatar_Interactions/Ask_To_Pet",
        ["Jump_With_Excitement"] = "General/Jump_With_Excitement",
        [SMALL_DANCE] = "General/Dancing",
        ["Talking_To_Pet"] = "Avatar_Interactions/Listening",
    };

    public LevelDropArea? _fishDropArea;
    public LevelDropArea? _characterDropArea;

    private readonly List<LevelFish> _fishList = new();
    /// <summary>
    /// Last target accepted by IsValidForTarget, kept so that it can be dropped when the fish run
    /// out.
    /// </summary>
    private ICATarget? _target;
    private LevelDropArea? _subscribedTo;

    private readonly List<LevelCAConfig> _configs =
    [
        new(PETTING, 1),
        new("Jump_With_Excitement", 1, folderNameOverride: "General"),
        new(SMALL_DANCE, 0, folderNameOverride: "Dancing"),
        new("Talking_To_Pet", 1),
    ];

    public IReadOnlyList<LevelFish> FishList => _fishList;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pet_General_Interactions";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target)
    {
        if (!base.IsValidForTarget(target) || _fishList.Count == 0)
        {
            return false;
        }

        // This check also has a side effect: OnRemoveFishFromAquarium relies on the target
        // remembered here.
        _target = target;
        return true;
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _target = null;
    }

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        sprite = null;
        return configIndex >= 0 && configIndex < _configs.Count && LevelCAThumbs.TryLoad(CONFIG_THUMB_FOLDER + _configs[configIndex].name, out sprite);
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);

    /// <summary>
    /// Picks up fish that are already in the aquarium when the level has loaded; later changes
    /// arrive through the area's events.
    /// </summary>
    public void OnPostInitAction()
    {
        if (_fishDropArea is null)
        {
            return;
        }

        foreach (var child in _fishDropArea.Transform.Children)
        {
            // Inactive children are skipped, and the Contains check keeps a fish that a drop event
            // already added from being listed twice.
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<LevelFish>() is { } fish && !_fishList.Contains(fish))
            {
                _fishList.Add(fish);
            }
        }
    }

    public void OnAddFishFromAquarium(LevelItem item)
    {
        if (item is LevelFish fish && !_fishList.Contains(fish))
        {
            _fishList.Add(fish);
        }

        // Someone may already be standing here from when the aquarium was empty, so they are
        // snapped to the place again now that the fish list has changed.
        if (_characterDropArea?.GetFirstChildItem() is { } standing)
        {
            standing.SnapToDropArea(_characterDropArea, null);
        }
    }

    public void OnRemoveFishFromAquarium(LevelItem item)
    {
        if (item is LevelFish fish)
        {
            _fishList.Remove(fish);
        }

        if (_target is LevelCharacter character && _fishList.Count == 0)
        {
            // Cleared before the drop, so that a call arriving during the drop finds no target and
            // doesn't drop the person twice.
            _target = null;
            character.PerformBasicDrop(false, true);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        foreach (var fish in _fishList)
        {
            // Fish get the opposite flip to the person's: an unflipped person gives flipped fish.
            fish.SetFlipped(!character.IsFlipped);
        }

        PlayPetAnimation(config);
    }

    public void PlayPetAnimation(LevelCAConfig config)
    {
        if (!s_fishAnswers.TryGetValue(config.name, out var answer))
        {
            return;
        }

        // Loops over a copy, so a change to _fishList while clips are being started can't break
        // the enumeration.
        foreach (var fish in _fishList.ToList())
        {
            if (!EngineObjectExtensions.IsAlive(fish))
            {
                continue;
            }

            if (config.name == PETTING)
            {
                // Petting takes two steps: the asking clip plays once, and its Trigger_Reaction
                // event, not its completion, starts the stroke.
                var entry = fish.SetAnimation(answer, false, 0);
                if (entry is not null)
                {
                    entry.EventRaised += OnAnimationEvent;
                }
            }
            else if (config.name == SMALL_DANCE)
            {
                // The dance loops with no completion handler, so nothing here returns the fish to
                // idle; it lasts until another animation replaces it.
                fish.SetAnimation(answer, true, 0);
            }
            else if (fish.SetAnimation(answer, config.repetitions == 0, 0) is { } entry)
            {
                // Jumping and talking have 1 repetition, so the clip doesn't loop and its first
                // completed cycle sends the fish to idle.
                entry.CycleDone += OnCompletePairItemAnimation;
            }
        }
    }

    /// <summary>
    /// Other events in the asking clip are ignored. The reaction goes to the whole list of living
    /// fish, not just the one whose clip raised the event.
    /// </summary>
    public void OnAnimationEvent(TrackPlay trackEntry, RigEvent spineEvent)
    {
        if (spineEvent.Name != TRIGGER_REACTION)
        {
            return;
        }

        foreach (var fish in _fishList.ToList())
        {
            if (EngineObjectExtensions.IsAlive(fish) && fish.SetAnimation(PETTING_HEAD, false, 0) is { } entry)
            {
                entry.CycleDone += OnCompletePairItemAnimation;
            }
        }
    }

    public void OnCompletePairItemAnimation(TrackPlay trackEntry)
    {
        // Detaches from this clip at once, so each one triggers the return to idle a single time.
        trackEntry.CycleDone -= OnCompletePairItemAnimation;
        foreach (var fish in _fishList.ToList())
        {
            if (EngineObjectExtensions.IsAlive(fish))
            {
                fish.ReturnToIdleAnimation();
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // This event is reached through the LevelManager type, not an instance, so OnDestroy must
        // unsubscribe or it would keep a reference to this handler.
        LevelManager.OnPostInitAction += OnPostInitAction;
        Subscribe();
    }

    /// <summary>
    /// Tries again on enabling, in case _fishDropArea was still null at creation; a repeated call
    /// for the same area does nothing.
    /// </summary>
    protected override void OnEnable() => Subscribe();

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnPostInitAction;
        if (_subscribedTo is not null)
        {
            // Detaches from the area actually subscribed to, which may differ from the current
            // _fishDropArea.
            _subscribedTo.OnItemPickUpAction -= OnRemoveFishFromAquarium;
            _subscribedTo.OnItemEndDropAction -= OnAddFishFromAquarium;
            _subscribedTo = null;
        }

        base.OnDestroy();
    }

    // The aquarium is the designer's reference, so it is listened to once it is set.
    private void Subscribe()
    {
        // Comparing with _subscribedTo prevents a double subscription, which would run both
        // handlers twice per event.
        if (_fishDropArea is null || _subscribedTo == _fishDropArea)
        {
            return;
        }

        // When the reference has changed, the old area is released first, so its fish no longer
        // alter the list.
        if (_subscribedTo is not null)
        {
            _subscribedTo.OnItemPickUpAction -= OnRemoveFishFromAquarium;
            _subscribedTo.OnItemEndDropAction -= OnAddFishFromAquarium;
        }

        _fishDropArea.OnItemPickUpAction += OnRemoveFishFromAquarium;
        _fishDropArea.OnItemEndDropAction += OnAddFishFromAquarium;
        _subscribedTo = _fishDropArea;
    }
}
