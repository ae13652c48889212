using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A person and a small pet beside it (a rabbit, a hamster and the like): the pet asks to be stroked and enjoys it,
/// jumps, dances or listens; pictures by the pet's kind.
/// </summary>
public sealed class LevelCAPairSmallPetNearCharacterHandler : LevelCAPairAnimalNearCharacterHandlerBase
{
    public const string FOLDER = "Pet_General_Interactions";
    public const string PETTING = "Petting_Pet_Close";
    public const string ASK_TO_PET = "Avatar_Interactions/Ask_To_Pet";
    public const string PETTING_HEAD = "Avatar_Interactions/Petting_Head";
    public const string TRIGGER_REACTION = "Trigger_Reaction";

    private readonly List<LevelCAConfig> _configs =
    [
        new(PETTING, 1),
        new("Jump_With_Excitement", 1, folderNameOverride: "General"),
        new("Small_Dance", 0, folderNameOverride: "Dancing"),
        new("Talking_To_Pet", 1),
    ];

    private TrackPlay? _askEntry;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        sprite = null;
        return configIndex >= 0 && configIndex < _configs.Count && GetKindFolder() is { } folder && TryLoadThumb(folder + _configs[configIndex].name, out sprite);
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = null;
        return PairLevelItem is LevelAnimal animal && TryLoadThumb($"{GetKindFolder()}Pet_{animal.AnimalType}_Interactions_Thumb", out sprite);
    }

    public override void PlayPetAnimation(LevelCAConfig config)
    {
        switch (config.name)
        {
            case PETTING:
                // The pet asks first; its own "Trigger_Reaction" starts the stroke it enjoys.
                StopListeningToAsk();
                _askEntry = PlayPartnerAnimation(ASK_TO_PET, false, false);
                if (_askEntry is not null && !_askEntry.IsDetached)
                {
                    _askEntry.EventRaised += OnAnimationEvent;
                }

                break;
            case "Jump_With_Excitement":
                PlayPartnerAnimation("General/Jump_With_Excitement", config.repetitions == 0, true);
                break;
            case "Small_Dance":
                PlayPartnerAnimation("General/Dancing", true, false);
                break;
            case "Talking_To_Pet":
                PlayPartnerAnimation("Avatar_Interactions/Listening", config.repetitions == 0, true);
                break;
        }
    }

    /// <summary>The pet's skeleton event while it asks: at "Trigger_Reaction" it is stroked, then goes back to its idle.</summary>
    public void OnAnimationEvent(TrackPlay trackEntry, RigEvent spineEvent)
    {
        if (spineEvent.Name != TRIGGER_REACTION)
        {
            return;
        }

        StopListeningToAsk();
        PlayPartnerAnimation(PETTING_HEAD, false, true);
    }

    protected override void OnDestroy()
    {
        StopListeningToAsk();
        base.OnDestroy();
    }

    private void StopListeningToAsk()
    {
        if (_askEntry is not null)
        {
            _askEntry.EventRaised -= OnAnimationEvent;
            _askEntry = null;
        }
    }

    private string? GetKindFolder() => PairLevelItem is LevelAnimal animal ? $"ContextualAnimationMenu/Character/Pet_{animal.AnimalType}_Interactions/" : null;
}
