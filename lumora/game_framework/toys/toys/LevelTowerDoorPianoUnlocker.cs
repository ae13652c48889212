/*
 * Opens a door once its melody has been matched and remembers that across saves. The match sets
 * one flag, which the listener base reads through IsDone and the save data carries under PD_KEY.
 * OnReplayed then plays the sound and slides the door, while a restored unlock skips both and
 * hides the door at once.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using Trov.PersistentData;

namespace Trov.Level.Toys;

/// <summary>A melody lock: the right melody slides its door up and away for good.</summary>
public sealed class LevelTowerDoorPianoUnlocker : LevelPianoSequenceListenerBase
{
    public const string PD_KEY = nameof(LevelTowerDoorPianoUnlocker);
    public const string OPEN_SOUND = "Automatic_Glass_Doors_Open";
    public const float OPEN_SECONDS = 1f;

    public bool _onceUnlockedKeepUnlocked;
    public SceneObject? _door;
    public float _openHeight;
    public GameSoundPlayer? _soundPlayer;

    private bool _isUnlocked;

    public bool IsUnlocked => _isUnlocked;

    protected override bool IsDone => _isUnlocked;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isUnlocked }, PD_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) || record is null)
        {
            return;
        }

        // A saved false only resets the flag; the door itself is touched only when the record says
        // unlocked.
        _isUnlocked = record.value;
        if (_isUnlocked && _door.IsAlive())
        {
            _door.SetActive(false);
        }
    }

    /// <summary>
    /// Set before the door moves, so a save made during the slide already counts as unlocked.
    /// </summary>
    protected override void OnMelodyMatched() => _isUnlocked = true;

    protected override IEnumerator OnReplayed()
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Play(OPEN_SOUND);
        }

        if (_door.IsAlive())
        {
            // The callback runs after this routine has ended, so it holds its own reference and
            // checks again that the door still exists.
            var door = _door;
            Tweens.MoveLocalY(door.Transform, _openHeight, OPEN_SECONDS).OnDone(() =>
            {
                if (door.IsAlive())
                {
                    door.SetActive(false);
                }
            });
        }

        yield break;
    }
}
