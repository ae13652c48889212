/*
 * Reuses the toothbrush's hand and foam handling, but offers its own config and listens for an
 * event in the animation. When that event arrives for a LevelCharacter, the makeup handler applies
 * its data to the holder and the sound follows.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A toothbrush that brushes once and, at "Add_Skin", gives the holder the teeth of its makeup data.</summary>
public class LevelCAToothbrushTeethSkinItemHandler : LevelCAToothbrushItemHandler
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelMakeupDataItemHandler? _makeupDataItemHandler;
    public string _AddedSkinSound = string.Empty;

    /// <summary>
    /// Separate from the parent's private list of the same name; GetAnimations below decides which
    /// one is offered.
    /// </summary>
    private readonly List<LevelCAConfig> _configs = [new("Brush_Teeth_Loop", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Without a live makeup handler the event does nothing, and the sound stays silent as
        // well.
        if (target is LevelCharacter character && spineEvent.Name == ADD_SKIN_EVENT && _makeupDataItemHandler.IsAlive())
        {
            _makeupDataItemHandler!.OnSpineEventFromCAOnSelf(character);
            LevelMakeupUtils.PlaySound(_AddedSkinSound);
        }
    }
}
