/*
 * Reacts to the "Add_Skin" event of a washing animation by passing the character to the makeup
 * handler and then playing _AddedSkinSound. No flag is kept between events, so a second one in the
 * same animation applies the makeup and plays the sound again.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A bar of soap that washes its makeup data onto the holder at "Add_Skin", with its sound.</summary>
public class LevelCASoapBarItemHandler : LevelCAItemHandlerBase
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelMakeupDataItemHandler? _makeupDataItemHandler;
    public string _AddedSkinSound = string.Empty;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Washing_Body", 0),
        new("Washing_Face", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Soap";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The sound depends on the same check as the makeup: without a live makeup handler the
        // event passes in silence.
        if (target is LevelCharacter character && spineEvent.Name == ADD_SKIN_EVENT && _makeupDataItemHandler.IsAlive())
        {
            _makeupDataItemHandler!.OnSpineEventFromCAOnSelf(character);
            LevelMakeupUtils.PlaySound(_AddedSkinSound);
        }
    }
}
