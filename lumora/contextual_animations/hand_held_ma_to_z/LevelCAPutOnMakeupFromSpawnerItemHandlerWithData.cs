using Engine.Skeletal;
using KelmCore;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A makeup item whose animation has a spawner make the makeup at "Add_Skin", which then goes straight onto the holder.</summary>
public class LevelCAPutOnMakeupFromSpawnerItemHandlerWithData : LevelCAItemHandlerWithData
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelSimpleSpawnerBase? _spawner;

    private LevelCharacter? _levelCharacter;

    /// <summary>The person waiting for the spawner's makeup, or null.</summary>
    public LevelCharacter? WaitingCharacter => _levelCharacter;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name != ADD_SKIN_EVENT || target is not LevelCharacter character || _spawner is null)
        {
            return;
        }

        _levelCharacter = character;
        _spawner.SpawnOnClick();

        // The spawner reports its spawns at once: one that made nothing leaves nobody waiting for a later tap's spawn.
        _levelCharacter = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_spawner is null)
        {
            Utils.SystemLogError("No spawner!", this);
            return;
        }

        _spawner.OnSpawnAction += OnSpawnAction;
    }

    protected override void OnDestroy()
    {
        if (_spawner is not null)
        {
            _spawner.OnSpawnAction -= OnSpawnAction;
        }

        base.OnDestroy();
    }

    private void OnSpawnAction(LevelSimpleSpawnerBase spawner, LevelSpawn spawn)
    {
        if (_levelCharacter is not { } character)
        {
            return;
        }

        _levelCharacter = null;
        if (spawn.GetComponent<LevelMakeupDropItemHandler>() is { } makeup)
        {
            makeup.DropOnCharacter(character);
        }
        else
        {
            Utils.SystemLogError("Spawner did not spawned a makeup item!", this);
        }
    }
}
