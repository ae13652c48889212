/*
 * Turns a dig into a spawned item: OnShovelDig picks a prefab, spawns it at the spawn point, drops
 * it there and plays an effect and a sound. The dig does not clear IsInteractable, so the same
 * patch can answer the next one.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A sand patch: every dig throws up a sand castle, in turn or at random; it never runs out.</summary>
public sealed class LevelDigSandArea : LevelDigArea
{
    public const string CASTLE_SOUND = "Sandcastle_Sandwall_Generate";

    public Transform? _spawnPoint;
    public PDPrefabReference[] _prefabs = [];
    public bool _isSequential;

    private int _nextIndex;

    public int NextIndex
    {
        get => _nextIndex;
        set => _nextIndex = value;
    }

    public override void OnShovelDig()
    {
        if (!IsInteractable || _prefabs.Length == 0 || _spawnPoint is null)
        {
            return;
        }

        RaiseDig();
        int index;
        if (_isSequential)
        {
            // Steps before use and wraps: with 3 prefabs, 2 gives (2 + 1) % 3 = 0, so the first
            // castle is the one after the starting index.
            _nextIndex = (_nextIndex + 1) % _prefabs.Length;
            index = _nextIndex;
        }
        else
        {
            index = TrovUtils.GetRandomNumberInRange(0, _prefabs.Length);
        }

        var at = new Vector2(_spawnPoint.Position.X, _spawnPoint.Position.Y);
        // Without a spawned LevelItem there is no drop, effect or sound, though the dig is already
        // raised.
        if (PDUtils.Spawn(_prefabs[index].prefabGuid, at, null, null, multiplayerGuid: true)?.GetComponent<LevelItem>() is { } castle)
        {
            castle.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
            TrovUtils.PlayVanishEffect(castle, null, null, Color.White, false, false);
            SoundManager.Instance?.Play(CASTLE_SOUND);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _nextIndex = _prefabs.Length > 0 ? TrovUtils.GetRandomNumberInRange(0, _prefabs.Length) : 0;
    }
}
