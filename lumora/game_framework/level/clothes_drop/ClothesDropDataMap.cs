using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A shop's calendar of clothes drops: each date starts a new collection, which stays until the next date. Also the
/// shop's icon for home's widget.
/// </summary>
public sealed class ClothesDropDataMap
{
    private readonly List<TimeToClothesDropData> _timeToClothesData = new();
    private bool _isUnixValuesCalculated;

    /// <summary>The drops, in ascending date order.</summary>
    public List<TimeToClothesDropData> TimeToClothesData => _timeToClothesData;

    public Sprite? WidgetIconSprite { get; set; }

    public Sprite? GetWidgetIconSprite() => WidgetIconSprite;

    /// <summary>Each drop's start, computed once: its date at the hour of update, UTC.</summary>
    public void EnsureUnixValues()
    {
        if (_isUnixValuesCalculated)
        {
            return;
        }

        foreach (var drop in _timeToClothesData)
        {
            drop.unixTime = TimeToClothesDropData.ToUnixTime(drop.day, drop.month, drop.year);
        }

        _isUnixValuesCalculated = true;
    }

    /// <summary>
    /// The drop that has begun latest by <paramref name="time"/> (ms); its start, and its end (the next drop's start,
    /// 0 for the last). None before the first drop.
    /// </summary>
    public PDTextBulkData? GetDropDataForTime(long time, out long endTime, out long startTime)
    {
        endTime = 0;
        startTime = 0;
        EnsureUnixValues();
        for (var i = 0; i < _timeToClothesData.Count; i++)
        {
            var drop = _timeToClothesData[i];
            var isLast = i == _timeToClothesData.Count - 1;
            if (drop.unixTime <= time && (isLast || time < _timeToClothesData[i + 1].unixTime))
            {
                startTime = drop.unixTime;
                endTime = isLast ? 0 : _timeToClothesData[i + 1].unixTime;
                return drop.data;
            }
        }

        return null;
    }

    public PDTextBulkData? GetDropDataFromName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        return _timeToClothesData.FirstOrDefault(d => d.data?.Name == name)?.data;
    }

    /// <summary>One drop: its date, its start in ms since 1970 (computed) and its clothes, named as the drop.</summary>
    public sealed class TimeToClothesDropData
    {
        public int day;
        public int month;
        public int year;
        public long unixTime;
        public PDTextBulkData? data;

        public long UnixTime => unixTime;

        public static long ToUnixTime(int day, int month, int year)
        {
            try
            {
                return new DateTimeOffset(year, month, day, ClothesDropUtils.HOUR_OF_UPDATE, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
            }
            catch (ArgumentOutOfRangeException)
            {
                // A date that does not exist never starts.
                Engine.Log.Error($"ClothesDropDataMap: no such date[{year}-{month}-{day}]");
                return long.MaxValue;
            }
        }

        /// <summary>The day, month and year of the start in the device's time zone.</summary>
        public (int Day, int Month, int Year) GetDateFromUnixTime()
        {
            var date = DateTimeOffset.FromUnixTimeMilliseconds(unixTime).ToLocalTime();
            return (date.Day, date.Month, date.Year);
        }
    }
}
