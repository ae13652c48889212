using Engine;
using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>
/// A plant that only grows through its pictures and wilts a stage when its room is opened on a later day than it was
/// last seen. Without a known date (no time sync) it stays as saved.
/// </summary>
public class LevelStationaryPlant : LevelPlantBase
{
    public SpriteView? _spriteRenderer;
    public List<Sprite> _plantSprites = new();
    public List<string> _incrementSounds = new();

    private int _lastSavedYear;
    private int _lastSavedMonth;
    private int _lastSavedDay;
    private bool _didWaterToday;

    /// <summary>Today's local date, when the game knows it.</summary>
    public static Func<DateTime?> Today { get; set; } = KnownToday;

    public override int GetStagesCount() => _plantSprites.Count;

    public override float PlayIncrementSound()
    {
        var k = _plantIndex - 1;
        if (k < 0)
        {
            return 0f;
        }

        if (k >= _incrementSounds.Count)
        {
            Log.Error($"index out of range! index[{k}]", this);
            return 0f;
        }

        KelmCore.SoundManager.Instance?.Play(_incrementSounds[k]);
        return KelmCore.SoundManager.Instance?.GetSoundLength(_incrementSounds[k]) ?? 0f;
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        if (_didWaterToday && Today() is { } today)
        {
            (_lastSavedYear, _lastSavedMonth, _lastSavedDay) = (today.Year, today.Month, today.Day);
        }

        PDUtils.AddData(data, new LevelStationaryPlantPD { year = _lastSavedYear, month = _lastSavedMonth, day = _lastSavedDay });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelPlantBasePD>(allData, out var record) || record is null)
        {
            return;
        }

        TransformPD.SetFromData(allData, sceneObjects, Transform);
        SetPlantIndex(record.plantIndex, false);
        if (!PDUtils.TryGetData<LevelStationaryPlantPD>(allData, out var day) || day is null)
        {
            return;
        }

        (_lastSavedYear, _lastSavedMonth, _lastSavedDay) = (day.year, day.month, day.day);

        // Each part compared on its own: a later day in any of them costs one stage.
        if (Today() is { } today && !(day.year >= today.Year && day.month >= today.Month && day.day >= today.Day))
        {
            SetPlantIndex(Math.Max(0, record.plantIndex - 1), false);
        }
    }

    protected override void SetPlantIndexInternal(int stage, bool playSound)
    {
        if (stage < _plantSprites.Count)
        {
            if (_spriteRenderer.IsAlive())
            {
                _spriteRenderer!.Sprite = _plantSprites[stage];
            }

            _didWaterToday = true;
        }

        InvokePotIndexEvents(stage);
    }

    private static DateTime? KnownToday() =>
        TrovTimeManager.Instance is { } time && time.TryGetLocalTime(out var milliseconds)
            ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).LocalDateTime.Date
            : null;
}
