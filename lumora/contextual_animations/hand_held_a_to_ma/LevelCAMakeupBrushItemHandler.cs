using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A makeup brush: "Add_Skin" makes up the holder, any other moment the person facing the holder from near enough;
/// the brush's puffs and sound stop at the end of every animation.
/// </summary>
public class LevelCAMakeupBrushItemHandler : LevelCAItemHandlerBase
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelMakeupBrushItemHandler? _makeupBrushItemHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Makeup_Brush_Other", 1),
        new("Makeup_Brush_Self", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Makeup_Brush";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter holder || !_makeupBrushItemHandler.IsAlive())
        {
            return;
        }

        var who = spineEvent.Name == ADD_SKIN_EVENT ? holder : LevelCAFacingPartner.FindInReach(holder);
        if (who is not null)
        {
            _makeupBrushItemHandler!.OnSpineEventFromCAOnSelf(who);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_makeupBrushItemHandler.IsAlive())
        {
            _makeupBrushItemHandler!.StopAnimationEffects();
        }
    }
}
