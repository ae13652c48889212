/*
 * Passes named animation events on to the make-up handlers of the character being animated.
 * OnAnimationEvent picks the action by the event's name, and ApplyMakeup, which OnAnimationEnd
 * also uses, hands the character to the data handlers and then to the drag handlers. A target that
 * is not a LevelCharacter gets only the base handling.
 */
using Engine.Particles;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A make-up kit whose animations say what they do: "Add_Skin" puts its make-up on, "Remove_Skin" wipes it off,
/// "Play_Particles" puffs; a spray applies its make-up when it ends, with or without the event.
/// </summary>
public class LevelCAMakeupDataItemHandlerWithData : LevelCAItemHandlerWithData
{
    public const string ADD_SKIN_EVENT = "Add_Skin";
    public const string REMOVE_SKIN_EVENT = "Remove_Skin";
    public const string PLAY_PARTICLES_EVENT = "Play_Particles";
    public const string SPRAY_ON_FACE = "Spray_On_Face";

    public LevelMakeupDataItemHandler[] _makeupDataItemHandlers = [];
    public LevelMakeupDragItemHandler[] _makeupDragItemHandlers = [];
    public LevelMakeupRemoverItemHandler? _levelMakeupRemoverItemHandler;
    public ParticleEmitter? _particleSystem;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter character)
        {
            return;
        }

        switch (spineEvent.Name)
        {
            case ADD_SKIN_EVENT:
                ApplyMakeup(character);
                break;
            // With no remover assigned the guard fails, no other case matches, and the event
            // passes without effect; the particle case works the same way.
            case REMOVE_SKIN_EVENT when _levelMakeupRemoverItemHandler is not null:
                _levelMakeupRemoverItemHandler.OnSpineEventFromCAOnSelf(character);
                break;
            case PLAY_PARTICLES_EVENT when _particleSystem is not null:
                _particleSystem.Play();
                break;
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Matched by the config's exact name. A spray whose track also raised Add_Skin reaches the
        // handlers twice, once at the event and once here.
        if (config.name == SPRAY_ON_FACE && target is LevelCharacter character)
        {
            ApplyMakeup(character);
        }
    }

    private void ApplyMakeup(LevelCharacter character)
    {
        // Both arrays start empty, so a kit may fill either one or both.
        foreach (var handler in _makeupDataItemHandlers)
        {
            handler.OnSpineEventFromCAOnSelf(character);
        }

        foreach (var handler in _makeupDragItemHandlers)
        {
            handler.OnSpineEventFromCAOnSelf(character);
        }
    }
}
