using System.Numerics;
using Engine;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>A bell toy on the wall: a dog at it rings it, and each ring, finished or cut short, drops a treat.</summary>
public sealed class LevelCADogBellToyAreaHandler : LevelCADogPlaceHandlerBase
{
    /// <summary>Set on the template: the treat, where it appears, and the bell's sound.</summary>
    public PDPrefabReference? _dogTreatToSpawn;
    public Transform? _spawnPoint;
    public string _soundName = string.Empty;

    private readonly List<LevelCAConfig> _configs = [new("Bell_Toy", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bell_Toy";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (!string.IsNullOrEmpty(_soundName))
        {
            KelmCore.SoundManager.Instance?.Play(_soundName, 1f, 1f);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_dogTreatToSpawn is null)
        {
            Log.Error("prefab is null!", this);
            return;
        }

        var at = (_spawnPoint ?? Transform).Position;
        if (_dogTreatToSpawn.Spawn(new Vector2(at.X, at.Y))?.GetComponent<LevelItem>() is { } treat)
        {
            LevelUtils.CallSpawnDuringGameplay(treat.SceneObject);
            TrovUtils.PlayVanishEffect(treat, treat.Transform, null, Color.White, false, false);
        }
    }
}
