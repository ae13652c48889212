using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Scenes;
using Engine.Storage;
using KelmCore;
using Newtonsoft.Json;
using Trov.Avatars;
using Trov.Multiplayer;

namespace Trov.PersistentData;

/// <summary>
/// What the people of a scene wear goes into the scene's own file, in the same atomic write as the pieces lying about,
/// so the two always agree. The avatar store in the preferences is written only when the app pauses or quits; after a
/// kill it may be older than a scene file, and the next start takes the records of every such file back into the store.
/// </summary>
public sealed partial class PersistentDataManager
{
    public const string AVATARS_KEY = "AvatarSpineDatas";

    /// <summary>Per scene file, a digest of the avatar records it held when the preferences last heard of its save.</summary>
    public const string AVATARS_SAVED_KEY = "AvatarSpineDataSceneSaves";

    private const int DIGEST_CHARS = 32;

    private static readonly RunLocal<ParsedAvatarSaves> s_avatarSavesParsed = new(static () => new ParsedAvatarSaves());

    /// <summary>
    /// Puts the avatar records of every saved scene file written after the preferences were last saved back into the
    /// avatar store, the newest file last; returns how many records came back. Run once at start-up, after the store's
    /// own start, outside shared play.
    /// </summary>
    public static int RecoverAvatarRecordsFromSavedScenes()
    {
        if (MPManager.IsMultiplayerGame)
        {
            return 0;
        }

        var saves = ReadAvatarSaves();
        var newer = new List<(LevelUserData.UserSceneData Data, SortedDictionary<string, string> Avatars, DateTime Written)>();
        var all = new List<(LevelUserData.UserSceneData Data, SortedDictionary<string, string> Avatars, DateTime Written)>();
        foreach (var data in LevelUserData.GetData().Values)
        {
            if (SavedSceneRecords.ReadAvatars(data.pdScene.AllData) is { Count: > 0 } avatars)
            {
                all.Add((data, avatars, LastWriteTimeUtc(data.filePath)));
                if (!saves.TryGetValue(data.filePath, out var digest) || digest != Digest(avatars))
                {
                    newer.Add(all[^1]);
                }
            }
        }

        var recovered = RecoverUnreadableRecords(all);
        foreach (var (data, avatars, _) in newer.OrderBy(e => e.Written).ThenBy(e => e.Data.sceneId, StringComparer.Ordinal))
        {
            foreach (var (id, text) in avatars)
            {
                if (!Utils.TryLoadSerializableClassFromString(text, out AvatarSpineData? record) || record is null ||
                    record.ID.ToString(System.Globalization.CultureInfo.InvariantCulture) != id)
                {
                    Log.Error($"PersistentDataManager: avatar record id[{id}] of file[{data.filePath}] is not usable");
                    continue;
                }

                AvatarSpineDataManager.SaveCharacter(record);
                recovered++;
            }

            saves[data.filePath] = Digest(avatars);
            Log.Info($"PersistentDataManager: took {avatars.Count} avatar records back from file[{data.filePath}], saved after the last preferences");
        }

        if (newer.Count > 0)
        {
            WriteAvatarSaves(saves);
        }

        return recovered;
    }

    /// <summary>
    /// A record the preferences hold but cannot read is taken from the newest scene file that holds it readable, whatever
    /// the digests say: the file's copy is the only one left of what she wears there.
    /// </summary>
    private static int RecoverUnreadableRecords(List<(LevelUserData.UserSceneData Data, SortedDictionary<string, string> Avatars, DateTime Written)> files)
    {
        var recovered = 0;
        var done = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (data, avatars, _) in files.OrderByDescending(e => e.Written).ThenByDescending(e => e.Data.sceneId, StringComparer.Ordinal))
        {
            foreach (var (id, text) in avatars)
            {
                if (done.Contains(id) || !int.TryParse(id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var parsed)
                    || !AvatarSpineDataManager.HasUnreadableRecord(parsed)
                    || !Utils.TryLoadSerializableClassFromString(text, out AvatarSpineData? record) || record is null || record.ID != parsed)
                {
                    continue;
                }

                AvatarSpineDataManager.SaveCharacter(record);
                done.Add(id);
                recovered++;
                Log.Warning($"PersistentDataManager: the stored avatar record id[{id}] is unreadable; the intact one of file[{data.filePath}] is used");
            }
        }

        return recovered;
    }

    /// <summary>The identifiers of the people whose records the indexed scene files hold, each once, in ascending order.</summary>
    public static List<int> GetAvatarIdsSavedInScenes()
    {
        var ids = new SortedSet<int>();
        foreach (var data in LevelUserData.GetData().Values)
        {
            foreach (var id in SavedSceneRecords.ReadAvatars(data.pdScene.AllData)?.Keys ?? Enumerable.Empty<string>())
            {
                if (int.TryParse(id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var parsed))
                {
                    ids.Add(parsed);
                }
            }
        }

        return ids.ToList();
    }

    /// <summary>The records of the scene's people as they are now; none in shared play, where the store is the session's.</summary>
    private static SortedDictionary<string, string>? GatherAvatarRecords(Scene scene)
    {
        if (MPManager.IsMultiplayerGame)
        {
            return null;
        }

        SortedDictionary<string, string>? avatars = null;
        foreach (var avatar in LevelAvatars.ListIncludeInactive)
        {
            if (avatar is Component { IsDestroyed: false } component && component.SceneObject.Scene == scene &&
                AvatarSpineDataManager.TryLoadAvatarSpineData(avatar.ID, out var record) && record is not null)
            {
                avatars ??= new SortedDictionary<string, string>(StringComparer.Ordinal);
                avatars[avatar.ID.ToString(System.Globalization.CultureInfo.InvariantCulture)] = AvatarSpineDataJson.ToJson(record);
            }
        }

        return avatars;
    }

    /// <summary>After the scene's file is written: the preferences learn which records it holds, at their own next save.</summary>
    private static void NoteAvatarRecordsSaved(string filePath, SortedDictionary<string, string>? avatars)
    {
        if (avatars is not { Count: > 0 } || MPManager.IsMultiplayerGame)
        {
            return;
        }

        var saves = ReadAvatarSaves();
        var digest = Digest(avatars);
        if (!saves.TryGetValue(filePath, out var known) || known != digest)
        {
            saves[filePath] = digest;
            WriteAvatarSaves(saves);
        }
    }

    // Every save asks for the digests; the text is read again each time, but parsed only when it is not the last one
    // parsed, and each caller gets a copy of its own.
    private static Dictionary<string, string> ReadAvatarSaves()
    {
        var text = Preferences.GetString(AVATARS_SAVED_KEY, string.Empty);
        var parsed = s_avatarSavesParsed.Value;
        if (text.Length > 0 && parsed.Saves is { } known && string.Equals(parsed.Text, text, StringComparison.Ordinal))
        {
            return new Dictionary<string, string>(known, StringComparer.Ordinal);
        }

        if (text.Length > 0)
        {
            try
            {
                if (JsonConvert.DeserializeObject<Dictionary<string, string>>(text) is { } saves)
                {
                    parsed.Text = text;
                    parsed.Saves = new Dictionary<string, string>(saves, StringComparer.Ordinal);
                    return new Dictionary<string, string>(parsed.Saves, StringComparer.Ordinal);
                }
            }
            catch (JsonException ex)
            {
                Log.Exception($"PersistentDataManager: {AVATARS_SAVED_KEY} is not readable; every scene's avatar records count as newer", ex);
            }
        }

        return new Dictionary<string, string>(StringComparer.Ordinal);
    }

    private static void WriteAvatarSaves(Dictionary<string, string> saves)
    {
        var text = JsonConvert.SerializeObject(new SortedDictionary<string, string>(saves, StringComparer.Ordinal));
        Preferences.SetString(AVATARS_SAVED_KEY, text);
        var parsed = s_avatarSavesParsed.Value;
        parsed.Text = text;
        parsed.Saves = new Dictionary<string, string>(saves, StringComparer.Ordinal);
    }

    private static string Digest(SortedDictionary<string, string> avatars)
    {
        var text = new StringBuilder();
        foreach (var (id, record) in avatars)
        {
            text.Append(id).Append('\n').Append(record).Append('\n');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..DIGEST_CHARS];
    }

    private static DateTime LastWriteTimeUtc(string filePath)
    {
        var separator = filePath.LastIndexOf('/');
        var folder = separator >= 0 ? PDFiles.FolderPath(filePath[..(separator + 1)]) : null;
        var path = folder is null ? null : Path.Combine(folder, filePath[(separator + 1)..]);
        return path is not null && File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
    }

    /// <summary>The digests' text as last parsed, with what it held.</summary>
    private sealed class ParsedAvatarSaves
    {
        public string? Text { get; set; }

        public Dictionary<string, string>? Saves { get; set; }
    }
}
