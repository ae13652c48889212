using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Serialization;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// Writes the time to "KelmCore_Analytics_AliveTracker" after 180 s without a batch and every 180 s after that, so the
/// next start can tell that the app lived on after its last queued event (a killed app sends no pause).
/// </summary>
public sealed class AnalyticsAliveTracker : Component
{
    public const string KEY = "KelmCore_Analytics_AliveTracker";
    public const float SAVE_INTERVAL_SECONDS = 180f;

    private Routine? _timer;

    public static string GetKey(string key) => KeychainManager.GetKeyForEnvironment(key);

    public void ResetTimer()
    {
        if (AnalyticsManager.Instance is not { IsAnalyticsClientEnabled: true })
        {
            return;
        }

        if (_timer is not null)
        {
            StopRoutine(_timer);
        }

        _timer = StartRoutine(TrackAlive());
    }

    public IEnumerator TrackAlive()
    {
        while (true)
        {
            yield return new WaitSeconds(SAVE_INTERVAL_SECONDS);
            SaveCurrentTime();
        }
    }

    public void SaveCurrentTime()
    {
        var record = new GameTimestamp { gameId = SettingsManager.Instance?.MainSettings.gameId ?? 0, timestamp = Utils.GetTimeNow() };
        var text = FieldJson.ToJson(record);
        var path = Path.Combine(DataFolder.Path, GetKey(KEY));
        AnalyticsWorker.Run("Analytics alive", () => AtomicFile.WriteAllText(path, text));
    }

    public static GameTimestamp? GetLastAliveSaveTime() =>
        File.Exists(Path.Combine(DataFolder.Path, GetKey(KEY))) && Utils.TryLoadSerializableClassFromTextFile<GameTimestamp>(GetKey(KEY), out var record)
            ? record
            : null;
}
