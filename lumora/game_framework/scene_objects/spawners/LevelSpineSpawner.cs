using Engine;
using Engine.Skeletal;

namespace Trov.SceneObjects;

/// <summary>A tap spawner whose own skeleton plays its spawn animation on every spawn, then goes back to its idle.</summary>
public class LevelSpineSpawner : LevelSimpleSpawner
{
    public RigPlayer? _skeletonAnimation;
    public string _spawnAnimation = string.Empty;
    public string _idleAnimation = string.Empty;

    public override IObjectTemplate? GetPrefabToSpawn()
    {
        if (_skeletonAnimation?.Tracks is not { } tracks || base.GetPrefabToSpawn() is not { } template)
        {
            return null;
        }

        tracks.Play(0, _spawnAnimation, false);
        tracks.Queue(0, _idleAnimation, true, 0f);
        return template;
    }
}
