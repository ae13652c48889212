/*
 * A click looks up the banknote's template, plays the sound and uses the length that Play returns
 * as the delay before the note is spawned and dropped; without a template nothing happens, not
 * even the sound.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A cash machine: a tap plays its whirr, and when it ends a banknote drops out of the slot.</summary>
public class LevelATM : Component, IPointerClickReceiver
{
    public const string DISPENSE_SOUND = "ATM_Dispense_Money";
    public const int MAX_NOTES = 5;

    public LevelSpawner? _spawner;
    public PDPrefabReference? _prefab;
    public Transform? _spawnPoint;
    public GameSoundPlayer? _soundPlayer;

    public void OnPointerClick(PointerEvent e)
    {
        if (!LevelSpawn.TryGetSpawn(_prefab, out var note))
        {
            return;
        }

        // Without a sound player the delay is 0.
        var length = _soundPlayer?.Play(DISPENSE_SOUND) ?? 0f;
        Tweens.Call(SceneObject, length, () =>
        {
            // Read when the delay ends, so the note appears where the slot is by then; without a
            // spawn point the machine's own position serves.
            var at = (_spawnPoint ?? Transform).Position;
            if (_spawner.IsAlive() && _spawner!.TryInstantiate(note, new System.Numerics.Vector2(at.X, at.Y), null, MAX_NOTES, useFifo: true, out var spawn)
                && spawn!.GetComponent<LevelItem>() is { } item)
            {
                item.PerformBasicDrop(false, true);
            }
        });
    }
}
