using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A windsurf board on the sea: a person on it surfs, and a slip throws them off into whatever lies below.</summary>
public class LevelCAWindsurfDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string THROW_OFF_EVENT = "Change_Draw_Order";

    /// <summary>The board's own area, switched off while the person falls so they do not land back on it.</summary>
    public LevelDropArea? _dropArea;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Surfing_Fast", 0),
        new("Surfing_Trick", 0),
        new("Surfing_Hello", 0),
        new("Surfing_Slip", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Windsurf";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;

    public override bool IsSingleCAInMenu() => true;

    public override bool CanTargetHoldItems() => false;

    public override string? GetLockedAnimationName() => "CA/Windsurf/Surfing_Idle";

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name != THROW_OFF_EVENT || target is not LevelCharacter surfer)
        {
            return;
        }

        if (_dropArea is not null)
        {
            _dropArea.Enabled = false;
        }

        surfer.DetachFromParentIfExists(true);
        surfer.PerformBasicDrop(false, true);
        surfer.RemoveCAHandlerAndUpdateGame(this, true);
        if (_dropArea is not null)
        {
            _dropArea.Enabled = true;
        }
    }
}
