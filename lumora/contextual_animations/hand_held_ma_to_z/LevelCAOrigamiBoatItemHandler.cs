using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A paper boat: its holder puts it on the floor and watches it, and a fresh boat lies where it was set down.</summary>
public class LevelCAOrigamiBoatItemHandler : LevelCAOrigamiItemHandler
{
    public const string PUT_ON_FLOOR = "Put_On_Floor_And_Watch";

    private readonly LevelCAConfig _config = new(PUT_ON_FLOOR, 1);
    private bool _isDetachItem;

    public override List<LevelCAConfig> GetAnimations() => GetCAConfigsWithBase(_config);

    public override string GetFolderName() => GENERAL_FOLDER;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            _isDetachItem = false;
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter holder || spineEvent.Name != DETACH_ITEM_EVENT || _isDetachItem)
        {
            return;
        }

        holder.Enabled = false;

        // Retired only once its copy lies on the floor, so a failed spawn never loses the boat.
        if (SpawnCopy(this) is not { } copy)
        {
            holder.Enabled = true;
            return;
        }

        copy.PerformBasicDrop(false, true);
        ReleaseCopy(copy);
        _isDetachItem = true;
        Retire(this);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCharacter holder && _isDetachItem)
        {
            FinishRetired(holder, this);
        }
    }
}
