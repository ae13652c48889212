using Engine;
using Engine.Storage;
using Trov.Multiplayer;

namespace Trov.PersistentData;

/// <summary>
/// A save point writes every loaded scene's file and then the preferences, so the records the preferences keep beside
/// the files (where a person is, what they carry, the first play) never fall behind the files by more than the instant
/// between two whole-file writes. A change the player must find again even after the game is killed (what a person
/// wears) asks for one; it comes once no such change followed for <see cref="SAVE_SOON_DELAY"/> seconds.
/// </summary>
public sealed partial class PersistentDataManager
{
    /// <summary>Seconds of quiet after the last asked change before its save point: a child dressing quickly saves once.</summary>
    public const float SAVE_SOON_DELAY = 1f;

    /// <summary>The notice's localization key: saving failed again, and the game keeps trying.</summary>
    public const string COULD_NOT_SAVE_NOTICE = "could_not_save";

    /// <summary>Failed writes in a row before the player is told; one can be a passing hiccup.</summary>
    public const int FAILURES_BEFORE_NOTICE = 2;

    /// <summary>Seconds before a failed write is tried again; nothing is lost meanwhile, the scene is still in memory.</summary>
    public const float SAVE_RETRY_SECONDS = 5f;

    private float? _saveDueAt;
    private int _failedWritesInARow;

    /// <summary>Failed writes since the last one that worked.</summary>
    public int FailedWritesInARow => _failedWritesInARow;

    /// <summary>A save point is due: outside shared play, whose saves are the session's, and while a manager runs.</summary>
    public static void RequestSaveSoon()
    {
        if (Instance is { } manager && !MPManager.IsMultiplayerGame)
        {
            manager._saveDueAt = Time.UnscaledTime + SAVE_SOON_DELAY;
        }
    }

    /// <summary>Whether an asked save point has not come yet.</summary>
    public bool IsSaveDue => _saveDueAt is not null;

    /// <summary>Every loaded scene's file, then the preferences: what the preferences note about the files is written after them.</summary>
    public void SaveAtSavePoint()
    {
        _saveDueAt = null;
        SaveProgressInAllScenes();
        Preferences.Save();
    }

    // A write that worked ends the streak; one that failed is tried again soon, and the second in a row tells the player.
    private void NoteWrite(bool written)
    {
        if (written)
        {
            _failedWritesInARow = 0;
            return;
        }

        _failedWritesInARow++;
        if (!MPManager.IsMultiplayerGame)
        {
            _saveDueAt = Time.UnscaledTime + SAVE_RETRY_SECONDS;
        }

        if (_failedWritesInARow == FAILURES_BEFORE_NOTICE)
        {
            Log.Warning($"PersistentDataManager: {FAILURES_BEFORE_NOTICE} saves in a row failed; the player is told and saving goes on trying");
            KelmCore.WindowManager.Instance?.OpenNotification(COULD_NOT_SAVE_NOTICE);
        }
    }

    protected override void OnUpdate()
    {
        // A level still starting or a scene change waits: the change's own save point then takes the asked one.
        if (_saveDueAt is { } due && Time.UnscaledTime >= due && CanSaveScene())
        {
            SaveAtSavePoint();
        }
    }
}
