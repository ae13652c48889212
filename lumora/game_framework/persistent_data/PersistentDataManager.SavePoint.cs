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

    private float? _saveDueAt;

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

    protected override void OnUpdate()
    {
        // A level still starting or a scene change waits: the change's own save point then takes the asked one.
        if (_saveDueAt is { } due && Time.UnscaledTime >= due && CanSaveScene())
        {
            SaveAtSavePoint();
        }
    }
}
