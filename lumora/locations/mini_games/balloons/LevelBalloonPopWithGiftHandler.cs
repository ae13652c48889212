/*
 * Changes what happens at the end of a pop: the balloon is deactivated, and the first time a gift
 * is spawned as well. The base class handles the tap, burst and delay, then calls DestroyBalloon
 * here, which checks the flag and runs DropGift. Colour and flag are saved together in a second
 * record beside the base one.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A balloon with a gift tied to it: the first pop drops the gift, with a prize sound; the balloon is then put away,
/// not destroyed, and that the gift was given is saved, so it drops once.
/// </summary>
public class LevelBalloonPopWithGiftHandler : LevelBalloonPopHandler
{
    public const string GIFT_PD_KEY = "LevelBalloonPopWithGiftHandler";
    public const string DEFAULT_PRIZE_SOUND = "Secret_Door_Success";

    public LevelSpawner? _spawner;
    public Transform? _spawnPoint;
    public PDPrefabReference? _giftOnPop;
    public string _prizeSoundName = DEFAULT_PRIZE_SOUND;
    /// <summary>
    /// Holds 0 or 1 as an int so that it fits in one IntArrayPD with the colour index.
    /// </summary>
    public int _hasDroppedTheGift;

    public bool HasDroppedTheGift => _hasDroppedTheGift == 1;

    public override void DestroyBalloon()
    {
        if (_hasDroppedTheGift == 0)
        {
            // Set before the drop, so the gift is tried once even if DropGift returns early.
            _hasDroppedTheGift = 1;
            DropGift();
        }

        SceneObject.SetActive(false);
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        // Order matters to the reader below: [2, 1] means colour index 2 and gift already given.
        PDUtils.AddData(data, new IntArrayPD { values = [_particlesColorIndex, _hasDroppedTheGift] }, GIFT_PD_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // Read after the base record, so this colour index wins. A record without exactly two
        // values is ignored and leaves what the base call restored.
        if (PDUtils.TryGetData<IntArrayPD>(allData, out var record, logError: false, GIFT_PD_KEY) && record is { values.Length: 2 })
        {
            _particlesColorIndex = record.values[0];
            _hasDroppedTheGift = record.values[1];
        }
    }

    private void DropGift()
    {
        if (!LevelSpawn.TryGetSpawn(_giftOnPop, out var template) || _spawner is null)
        {
            return;
        }

        var at = _spawnPoint is not null ? new Vector2(_spawnPoint.Position.X, _spawnPoint.Position.Y) : new Vector2(Transform.Position.X, Transform.Position.Y);
        // The prize sound plays only when a gift really appeared and is a LevelItem.
        if (_spawner.TryInstantiate(template, at, null, 1, true, out var instance) && instance?.GetComponent<LevelItem>() is { } gift)
        {
            gift.PerformBasicDrop(false, true);
            SoundManager.Instance?.Play(_prizeSoundName, 1f, 1f);
        }
    }
}
