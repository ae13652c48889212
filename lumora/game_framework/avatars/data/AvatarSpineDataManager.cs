/*
 * Loads, saves and deletes avatar records. Init drops faulty toddler ids, merges in the shipped
 * premades, then loads the skin lists of the maker. A read tries the cache first, then the
 * preferences, where a record is checked and migrated before it is cached; a save writes the
 * record, lists its id and caches it. The id range tells the maker's, premade and temporary
 * avatars apart. In shared play the preferences are bypassed for records and ids, and the
 * Multiplayer methods renumber cached records per player. All working state sits in one RunState.
 */
using Engine;
using Engine.Resources;
using Engine.Serialization;
using Engine.Storage;
using KelmCore;
using Trov.Multiplayer;

namespace Trov.Avatars;

/// <summary>
/// The store of avatar records: a cache of every record seen this run over the key-value preferences, the premade
/// characters that ship with the game, and the skins the avatar maker offers. In shared play the cache is the whole store.
/// </summary>
public static class AvatarSpineDataManager
{
    /// <summary>
    /// Splits the ids: 0 to 99,999 are the maker's, 100,000 to 199,999 the premades'.
    /// </summary>
    public const int PREMADE_CHARACTERS_ID_GAP = 100000;
    /// <summary>
    /// Temporary ids run from here to TEMP_ID_END, both included.
    /// </summary>
    public const int TEMP_ID_BASE = 900000;
    public const int TEMP_ID_END = 1_799_999;
    public const int FIRST_SOUND_TODDLER_BUILD = 66;
    public const string AVATAR_DATA_KEY_PREFIX = "AvatarSpineData_";
    public const string ID_LIST_KEY = "AvatarSpineDataIDList";
    public const string MAKER_EXCLUDED_RESTORE_LIST_KEY = "AvatarSpineDataMakerExcludedRestoreList";
    public const string PREMADES_OVERRIDE_KEY = "CafeteriaPremadesTempOverrideKey";
    public const string PREMADES_RESOURCE_PATH = "PremadeData/PremadeCharactersJson";
    public const string MAKER_INCLUDED_SKINS_PATH = "AvatarMaker/MakerIncludedSkinsJson/";

    /// <summary>
    /// Holds all mutable state of the class, so nothing else static has to be reset between runs.
    /// </summary>
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    private static RunState Run => s_run.Value;

    private static bool IsLocal => !MPManager.IsMultiplayerGame;

    public static void Init()
    {
        RemoveFaultyIDsIfNeeded();
        LoadPremadeCharactersFromResources();
        LoadMakerIncludedSkinsDataFromResources();
        LoadMakerExcludedRestoreListFromPlayerPrefs();
    }

    /// <summary>
    /// Drops only the cached records; the id list memo, premade list and skin sets stay.
    /// ValueIfMade avoids making a state just to empty it.
    /// </summary>
    public static void ClearCache() => s_run.ValueIfMade?.DataCache.Clear();

    /// <summary>Takes faulty toddler records out of the identifier list; their keys go when they are next read.</summary>
    public static void RemoveFaultyIDsIfNeeded()
    {
        if (!IsLocal || !TryLoadIDList(out var ids, true))
        {
            return;
        }

        // An id whose record is missing or unreadable stays listed; only a record that loads and
        // proves faulty loses its place.
        var kept = ids!.Where(id => !Utils.TryLoadSerializableClassFromPlayerPrefs(AVATAR_DATA_KEY_PREFIX + Key(id), out AvatarSpineData? data) ||
            data is null || !IsFaultyToddler(data)).ToList();
        SaveIDList(kept);
    }

    public static bool TryLoadAvatarSpineData(int id, out AvatarSpineData? data)
    {
        // A cached record is returned as it is, without the checks and migrations below, because
        // it went through them on loading or was put there by a save.
        if (Run.DataCache.TryGetValue(id, out data))
        {
            return true;
        }

        data = null;
        if (!IsLocal || !Utils.TryLoadSerializableClassFromPlayerPrefs(AVATAR_DATA_KEY_PREFIX + Key(id), out AvatarSpineData? loaded) || loaded is null)
        {
            return false;
        }

        // A negative id or a faulty toddler is erased from preferences, id list and cache, and the
        // caller sees it as not found.
        if (id < 0 || IsFaultyToddler(loaded))
        {
            DeleteCharacter(id);
            return false;
        }

        // Migration changes the loaded object in memory only; the stored text keeps its old form
        // until the record is next saved, so these steps must give the same result when repeated.
        PerformAvatarSpineDataMigration(loaded);
        if (loaded.ID == 100220)
        {
            PerformAvatarSpineSkinDataMigration(loaded.SpineType, loaded.SkinsData);
        }
        else if (loaded.ID == 100224)
        {
            // The test keeps the piercing from being added twice once the changed record has been
            // saved.
            if (!loaded.SkinsData.Exists(s => s.SkinName == "Accessories_Face_Piercing/26"))
            {
                loaded.SkinsData.Add(new SkinData(4, "Accessories_Face_Piercing/26", Color.White, Color.White));
            }

            PerformAvatarSpineSkinDataMigration(loaded.SpineType, loaded.SkinsData);
        }

        Run.DataCache[id] = loaded;
        data = loaded;
        return true;
    }

    /// <summary>True when the preferences hold a record for <paramref name="id"/> that does not read as one.</summary>
    public static bool HasUnreadableRecord(int id) =>
        IsLocal && Preferences.HasKey(AVATAR_DATA_KEY_PREFIX + Key(id)) &&
        !Utils.TryLoadSerializableClassFromPlayerPrefs(AVATAR_DATA_KEY_PREFIX + Key(id), out AvatarSpineData? _);

    /// <summary>
    /// Puts the person back as the place first dressed her: a premade takes its shipped record, anyone else the place
    /// gives loses her stored one. The child's own avatars are never touched.
    /// </summary>
    public static void RestoreAsShipped(int id)
    {
        // Must come before the deletion below, which would otherwise erase avatars made in the
        // maker and temporary ones.
        if (IsMakerID(id) || IsTempID(id))
        {
            return;
        }

        if (IsPremadeID(id))
        {
            ResetPremadeCharacter(id);
        }
        else
        {
            DeleteCharacter(id);
        }
    }

    /// <summary>
    /// Shared play skips the preferences and keeps the record in the cache. The cache holds the
    /// given object, not a copy, so later changes to it are visible to each reader before any save.
    /// </summary>
    public static void SaveCharacter(AvatarSpineData avatarSpineData)
    {
        if (IsLocal)
        {
            Preferences.SetString(AVATAR_DATA_KEY_PREFIX + Key(avatarSpineData.ID), AvatarSpineDataJson.ToJson(avatarSpineData));
            AddIDToListIfNeeded(avatarSpineData.ID);
        }

        Run.DataCache[avatarSpineData.ID] = avatarSpineData;
    }

    /// <summary>Saves a new record of these values, keeping the build number of the record already stored.</summary>
    public static void SaveCharacter(int id, List<SkinData> skinsData, AvatarSizeType sizeType, AvatarSpineConfig? config, SpineType spineType)
    {
        // Age checks such as IsOldPremadePet go by the build number, so an edit must not renew it:
        // a record stored with 120 and saved under build 170 keeps 120. A missing record or a
        // stored 0 takes the current number.
        var buildNumber = TryLoadAvatarSpineData(id, out var stored) && stored!.BuildNumber != 0 ? stored.BuildNumber : CurrentBuildNumber();
        SaveCharacter(new AvatarSpineData(id, skinsData, sizeType, config, spineType, buildNumber));
    }

    /// <summary>
    /// Gives 0 when there is no settings manager; IsFaultyToddler then finds no record faulty.
    /// </summary>
    public static int CurrentBuildNumber() => SettingsManager.Instance?.MainSettings.bundleVersionCode ?? 0;

    public static void DeleteCharacter(int id)
    {
        if (IsLocal)
        {
            Preferences.DeleteKey(AVATAR_DATA_KEY_PREFIX + Key(id));
            DeleteIDFromList(id);
        }

        // Runs in shared play too, where the cache entry is all there is to delete.
        Run.DataCache.Remove(id);
    }

    public static void DeleteAllData()
    {
        Run.DataCache.Clear();
        // Special ids are included here so that their records go as well. In shared play the list
        // comes from the cache just emptied, so the method ends here.
        if (!TryLoadIDList(out var ids, false))
        {
            return;
        }

        foreach (var id in ids!)
        {
            Preferences.DeleteKey(AVATAR_DATA_KEY_PREFIX + Key(id));
        }

        Preferences.DeleteKey(ID_LIST_KEY);
        // With the records gone, each shipped premade counts as missing and is saved anew, which
        // also starts a new id list.
        LoadPremadeCharactersFromResources();
    }

    public static bool DeleteAllMakerData() => DeleteAllOf(id => IsMakerID(id) || IsTempID(id), reloadPremades: false);

    public static bool DeleteAllPremadeData() => DeleteAllOf(IsPremadeID, reloadPremades: true);

    /// <summary>
    /// Does nothing for an id outside the premade range or one the shipped list lacks.
    /// </summary>
    public static void ResetPremadeCharacter(int characterId)
    {
        if (IsPremadeID(characterId) && TryLoadPremadeCharacterFromResources(characterId, out var premade))
        {
            SaveCharacter(premade!);
        }
    }

    /// <summary>
    /// On false, ids is null when no list could be read, but an empty list when one was read and
    /// nothing was left after filtering. In shared play the ids are the cache's keys.
    /// </summary>
    public static bool TryLoadIDList(out List<int>? ids, bool excludeSpecial)
    {
        ids = null;
        if (!IsLocal)
        {
            return TryLoadIDListFromCollection(Run.DataCache.Keys, out ids, excludeSpecial);
        }

        var text = Preferences.GetString(ID_LIST_KEY, string.Empty);
        if (text.Length == 0 || !Utils.TryLoadSerializableClassFromString(text, out IDsList? list) || list is null)
        {
            return false;
        }

        return TryLoadIDListFromCollection(list.IDs, out ids, excludeSpecial);
    }

    /// <summary>The identifiers sorted ascending, special ones left out when asked; true only for a non-empty result.</summary>
    public static bool TryLoadIDListFromCollection(IEnumerable<int> collection, out List<int>? ids, bool excludeSpecial)
    {
        // ToList makes a new list, so sorting it leaves the source alone. Duplicates are kept.
        ids = collection.Where(id => !excludeSpecial || !IsSpecialID(id)).ToList();
        ids.Sort();
        return ids.Count > 0;
    }

    public static bool TryLoadMakerOnlyIDList(out List<int>? makerIDs) => TryLoadFiltered(IsMakerID, out makerIDs);

    public static bool TryLoadPremadeOnlyIDList(out List<int>? premadeIDs) => TryLoadFiltered(IsPremadeID, out premadeIDs);

    public static void AddIDToListIfNeeded(int id)
    {
        // Every save of a record passes here: while the stored list is the one last written, its ids are known
        // without reading the list again.
        if (Run.ListedIds.Contains(id) && ReferenceEquals(Preferences.GetString(ID_LIST_KEY, string.Empty), Run.ListedIdsText))
        {
            return;
        }

        // A missing, unreadable or empty list starts over with this id alone.
        if (!TryLoadIDList(out var ids, true))
        {
            ids = new List<int>();
        }

        if (!ids!.Contains(id))
        {
            ids.Add(id);
        }

        SaveIDList(ids);
    }

    /// <summary>
    /// Writes only if the id was really in the list.
    /// </summary>
    public static void DeleteIDFromList(int id)
    {
        if (TryLoadIDList(out var ids, true) && ids!.Remove(id))
        {
            SaveIDList(ids);
        }
    }

    public static void SaveIDList(List<int> ids)
    {
        if (IsLocal)
        {
            var text = FieldJson.ToJson(new IDsList { IDs = ids });
            Preferences.SetString(ID_LIST_KEY, text);
            // Reads the text back so that the remembered string is the instance the preferences
            // return; AddIDToListIfNeeded compares by reference. If a later read gives another
            // instance, that method just takes the slower path through the list.
            Run.ListedIdsText = Preferences.GetString(ID_LIST_KEY, string.Empty);
            Run.ListedIds.Clear();
            Run.ListedIds.UnionWith(ids);
        }
    }

    /// <summary>
    /// One above the highest id in use, so gaps are not refilled: 0, 1 and 5 give 6. The count test
    /// is needed because the filtered list can be empty, and Max throws on an empty list.
    /// </summary>
    public static int GetNewMakerID() => TryLoadMakerOnlyIDList(out var ids) && ids!.Count > 0 ? ids.Max() + 1 : 0;

    /// <summary>
    /// Shared-play ids are first turned back into their original ones, so the ranges hold for each
    /// player's avatars.
    /// </summary>
    public static bool IsMakerID(int id) => Local(id) is >= 0 and < PREMADE_CHARACTERS_ID_GAP;

    public static bool IsPremadeID(int id) => Local(id) is >= PREMADE_CHARACTERS_ID_GAP and < 2 * PREMADE_CHARACTERS_ID_GAP;

    public static bool IsTempID(int id) => Local(id) is >= TEMP_ID_BASE and <= TEMP_ID_END;

    /// <summary>
    /// What falls in none of the three ranges, for example 250,000 in local play.
    /// </summary>
    public static bool IsSpecialID(int id) => !IsMakerID(id) && !IsPremadeID(id) && !IsTempID(id);

    /// <summary>
    /// A toddler record written before the build that mended toddlers' records, read by that build or a later one. The
    /// builds before it are this numbering's first ones, which write sound records: their toddlers are kept, else every
    /// toddler's outfit would be lost at each start.
    /// </summary>
    public static bool IsFaultyToddler(AvatarSpineData data) =>
        data.SpineType == SpineType.Toddler && data.BuildNumber < FIRST_SOUND_TODDLER_BUILD && CurrentBuildNumber() >= FIRST_SOUND_TODDLER_BUILD;

    /// <summary>
    /// The "or" belongs to the type pattern, so cats and dogs alike must also meet the build limit
    /// and have an id of 900,000 or more.
    /// </summary>
    public static bool IsOldPremadePet(AvatarSpineData data) =>
        data.SpineType is SpineType.Cat or SpineType.Dog && data.BuildNumber <= 164 && data.ID > 899_999;

    /// <summary>
    /// With useCache the caller gets the one shared list and must not change its records; without
    /// it the asset is parsed again into objects of the caller's own, and the shared list is left
    /// as it was.
    /// </summary>
    public static bool TryLoadPremadeListFromResources(out PremadeAvatarSpineDataList? list, bool useCache)
    {
        if (useCache && Run.PremadeAvatarSpineDataList is not null)
        {
            list = Run.PremadeAvatarSpineDataList;
            return true;
        }

        list = null;
        var asset = Resources.Load<TextAsset>(PREMADES_RESOURCE_PATH);
        if (asset is null || string.IsNullOrEmpty(asset.Text) || !Utils.TryLoadSerializableClassFromString(asset.Text, out list) || list is null)
        {
            return false;
        }

        if (useCache)
        {
            Run.PremadeAvatarSpineDataList = list;
        }

        return true;
    }

    /// <summary>
    /// Searches the list from the start on each call; TryLoadPremadeCharacterFromResources answers
    /// the same question from an index.
    /// </summary>
    public static bool TryLoadPremadeFromResources(int characterID, out AvatarSpineData? avatarSpineData)
    {
        avatarSpineData = TryLoadPremadeListFromResources(out var list, true) ? list!.AvatarSpineDatas.Find(d => d.ID == characterID) : null;
        return avatarSpineData is not null;
    }

    public static bool TryLoadPremadeCharacterFromResources(int characterId, out AvatarSpineData? spineData)
    {
        spineData = null;
        // A failed load leaves the index null, so the next call tries again.
        if (Run.HashedPremadeAvatarSpineData is null)
        {
            if (!TryLoadPremadeListFromResources(out var list, true))
            {
                return false;
            }

            Run.HashedPremadeAvatarSpineData = new Dictionary<int, AvatarSpineData>();
            foreach (var premade in list!.AvatarSpineDatas)
            {
                // TryAdd keeps the first record of a duplicate id, the same one that Find returns
                // in TryLoadPremadeFromResources.
                Run.HashedPremadeAvatarSpineData.TryAdd(premade.ID, premade);
            }
        }

        return Run.HashedPremadeAvatarSpineData.TryGetValue(characterId, out spineData);
    }

    /// <summary>
    /// Brings the shipped premades in: on the first start every stored premade is overwritten once by its shipped record;
    /// later only the phone-display flag follows the shipped one.
    /// </summary>
    public static void LoadPremadeCharactersFromResources()
    {
        if (!TryLoadPremadeListFromResources(out var list, true))
        {
            return;
        }

        // Read once before the loop: the first overwrite sets the key to 1, and reading it again
        // would spare the remaining stored premades in this pass.
        var overridden = Preferences.GetInt(PREMADES_OVERRIDE_KEY, 0);
        foreach (var premade in list!.AvatarSpineDatas)
        {
            if (!TryLoadAvatarSpineData(premade.ID, out var loaded))
            {
                SaveCharacter(premade);
            }
            else if (overridden == 1)
            {
                // Copies just the flag so that the player's changes to outfit and size survive,
                // and saves only on a difference. Without a config on both sides nothing is
                // compared.
                if (loaded!.Config is not null && premade.Config is not null && loaded.Config.isDisplayInPhone != premade.Config.isDisplayInPhone)
                {
                    loaded.Config.isDisplayInPhone = premade.Config.isDisplayInPhone;
                    SaveCharacter(loaded);
                }
            }
            else
            {
                Preferences.SetInt(PREMADES_OVERRIDE_KEY, 1);
                SaveCharacter(premade);
            }
        }
    }

    public static void LoadMakerIncludedSkinsDataFromResources()
    {
        foreach (var spineType in SpineTypeUtils.GetAllSpineTypesUsingAvatarSpineSystem())
        {
            if (Run.MakerIncludedSkinsDataBySpineType.ContainsKey(spineType))
            {
                continue;
            }

            var set = new HashSet<string>(StringComparer.Ordinal);
            // Registered before the asset is read, so a species whose asset is missing or
            // unreadable keeps an empty set and is not tried again in this run.
            Run.MakerIncludedSkinsDataBySpineType[spineType] = set;
            var path = MAKER_INCLUDED_SKINS_PATH + spineType;
            var asset = Resources.Load<TextAsset>(path);
            if (asset is null)
            {
                Log.Error($"No text asset in path: [{path}]");
                continue;
            }

            if (FieldJson.TryFromJson(asset.Text, out List<string>? names, out _) && names is not null)
            {
                set.UnionWith(names!);
            }
        }
    }

    /// <summary>
    /// A skin is excluded unless its species' list names it. A species with no set or an empty one
    /// has all its skins excluded, so the sets must be loaded before this is asked.
    /// </summary>
    public static bool IsMakerExcludedSkin(SpineType spineType, string skinName) =>
        !Run.MakerIncludedSkinsDataBySpineType.TryGetValue(spineType, out var set) || !set.Contains(skinName);

    public static bool TryGetMakerExcludedSkinsForCharacter(int characterId, out HashSet<string>? makerExcludedSkins)
    {
        // Built on the first call and then kept, even when empty.
        // LoadMakerIncludedSkinsDataFromResources has to run earlier, or each premade skin would
        // be recorded as excluded.
        if (Run.CharactersWithMakerExcludedSkins is null)
        {
            Run.CharactersWithMakerExcludedSkins = new Dictionary<int, HashSet<string>>();
            if (!TryLoadPremadeListFromResources(out var list, true))
            {
                Log.Error("TryGetMakerExcludedSkinsForCharacter: Something went wrong!");
            }
            else
            {
                foreach (var premade in list!.AvatarSpineDatas)
                {
                    foreach (var skin in premade.SkinsData)
                    {
                        if (IsMakerExcludedSkin(premade.SpineType, skin.SkinName))
                        {
                            if (!Run.CharactersWithMakerExcludedSkins.TryGetValue(premade.ID, out var set))
                            {
                                Run.CharactersWithMakerExcludedSkins[premade.ID] = set = new HashSet<string>(StringComparer.Ordinal);
                            }

                            set.Add(skin.SkinName);
                        }
                    }
                }
            }
        }

        // False means the character is no shipped premade or wears nothing excluded; the set is
        // then null.
        return Run.CharactersWithMakerExcludedSkins.TryGetValue(characterId, out makerExcludedSkins);
    }

    public static void AddSkinToMakerExcludedRestoreListIfNeeded(SpineType spineType, string skinName)
    {
        // Add returns false for a name already present, so the list is written only when it grows.
        if (IsMakerExcludedSkin(spineType, skinName) && Run.MakerExcludedSkinNamesToRestore.Add(skinName))
        {
            SaveMakerExcludedRestoreListCurrentState();
        }
    }

    public static void SaveMakerExcludedRestoreListCurrentState()
    {
        if (IsLocal)
        {
            var data = new MakerExcludedRestoreListData { makerExcludedSkinNamesToRestore = Run.MakerExcludedSkinNamesToRestore.ToList() };
            Preferences.SetString(MAKER_EXCLUDED_RESTORE_LIST_KEY, FieldJson.ToJson(data));
        }
    }

    /// <summary>The live set, not a copy: the level manager takes names out of it and then saves it.</summary>
    public static HashSet<string> GetMakerExcludedSkinNamesToRestore() => Run.MakerExcludedSkinNamesToRestore;

    public static void LoadMakerExcludedRestoreListFromPlayerPrefs()
    {
        if (IsLocal && Preferences.GetString(MAKER_EXCLUDED_RESTORE_LIST_KEY, string.Empty).Length > 0 &&
            Utils.TryLoadSerializableClassFromPlayerPrefs(MAKER_EXCLUDED_RESTORE_LIST_KEY, out MakerExcludedRestoreListData? data) && data is not null)
        {
            // Replaces the set object: a set fetched earlier through
            // GetMakerExcludedSkinNamesToRestore is no longer the live one.
            Run.MakerExcludedSkinNamesToRestore = new HashSet<string>(data.makerExcludedSkinNamesToRestore, StringComparer.Ordinal);
        }
    }

    public static IReadOnlyCollection<AvatarSpineData> Multiplayer_GetCache() => Run.DataCache.Values;

    /// <summary>Keeps a record for shared play in memory only, whatever the session's state: nothing is written.</summary>
    public static void Multiplayer_SetData(AvatarSpineData data) => Run.DataCache[data.ID] = data;

    public static void Multiplayer_AddPlayerUIDToIDs(int playerUID, ICollection<int> ids)
    {
        // The records are copied out before the cache is cleared, then filed again under their
        // possibly new ids.
        var records = Run.DataCache.Values.ToList();
        Run.DataCache.Clear();
        foreach (var record in records)
        {
            if (ids.Contains(record.ID))
            {
                // Changes the record object itself, so whoever else holds it sees the new id. The
                // membership test above uses the old one.
                record.ID = MPUtils.GetAvatarIdForPlayerUID(record.ID, playerUID);
            }

            Run.DataCache[record.ID] = record;
        }
    }

    public static void Multiplayer_RemovePlayer(int playerUID)
    {
        // Integer division puts ids into blocks of MP_AVATAR_ID_GAP, and the block numbered
        // playerUID is removed. ToList fixes the keys before the cache changes.
        foreach (var id in Run.DataCache.Keys.Where(id => id / MPUtils.MP_AVATAR_ID_GAP == playerUID).ToList())
        {
            Run.DataCache.Remove(id);
        }
    }

    public static void Multiplayer_LoadPremadeCharactersForClientWithProperIDs(ICollection<int> hostAvatarIds)
    {
        // Parsed afresh because ids are changed below; with the shared list, later premade lookups
        // by original id would miss.
        if (!TryLoadPremadeListFromResources(out var list, false))
        {
            return;
        }

        foreach (var premade in list!.AvatarSpineDatas)
        {
            if (hostAvatarIds.Contains(premade.ID))
            {
                premade.ID = MPUtils.GetAvatarIdForPlayerUID(premade.ID, 1);
            }

            // TryAdd leaves a record already cached under that id in place.
            Run.DataCache.TryAdd(premade.ID, premade);
        }
    }

    /// <summary>Drops two retired person skins from a skins list.</summary>
    public static void PerformAvatarSpineSkinDataMigration(SpineType spineType, List<SkinData> skinsData)
    {
        if (spineType != SpineType.Character)
        {
            return;
        }

        skinsData.RemoveAll(skin =>
        {
            // Only the text after the first slash counts: "A/8" gives "8", while a name without a
            // slash gives null and is kept. The category must match too, so a skin numbered 8 in
            // another category stays.
            var slash = skin.SkinName.IndexOf('/', StringComparison.Ordinal);
            var number = slash < 0 ? null : skin.SkinName[(slash + 1)..];
            return (skin.CategoryType == 7 && number == "8") || (skin.CategoryType == 21 && number == "37");
        });
    }

    /// <summary>Reads records of older builds: species and size defaults, old premade pets without their old bodies.</summary>
    public static void PerformAvatarSpineDataMigration(AvatarSpineData data)
    {
        // Species comes first because the default size is derived from it.
        if (data.SpineType == SpineType.None)
        {
            data.SpineType = SpineType.Character;
        }

        if (data.SizeType == AvatarSizeType.None)
        {
            data.SizeType = data.SpineType.GetDefaultSizeType();
        }

        if (IsOldPremadePet(data))
        {
            // The number of the shadow category differs by species; for a dog, 12 is Body_Shadows.
            // It goes together with category 1, and the size is then forced to Big over any stored
            // value.
            var shadows = data.SpineType == SpineType.Cat ? 10 : 12;
            data.SkinsData.RemoveAll(s => s.CategoryType == 1 || s.CategoryType == shadows);
            data.SizeType = AvatarSizeType.Big;
        }
    }

    private static bool DeleteAllOf(Func<int, bool> isOfKind, bool reloadPremades)
    {
        if (!TryLoadIDList(out var ids, true))
        {
            return false;
        }

        // A separate copy, because the filtered walk below still reads ids while entries are
        // removed.
        var kept = new List<int>(ids!);
        foreach (var id in ids!.Where(isOfKind))
        {
            kept.Remove(id);
            Run.DataCache.Remove(id);
            if (IsLocal)
            {
                Preferences.DeleteKey(AVATAR_DATA_KEY_PREFIX + Key(id));
            }
        }

        SaveIDList(kept);
        if (reloadPremades)
        {
            // The deleted premades now count as missing, so their shipped records are saved again.
            LoadPremadeCharactersFromResources();
        }

        return true;
    }

    private static bool TryLoadFiltered(Func<int, bool> keep, out List<int>? filtered)
    {
        // True whenever a list was read, even if the filter leaves nothing, unlike TryLoadIDList;
        // callers must allow for an empty list.
        filtered = TryLoadIDList(out var ids, true) ? ids!.Where(keep).ToList() : null;
        return filtered is not null;
    }

    private static int Local(int id) => MPManager.IsMultiplayerGame ? MPUtils.GetOriginalAvatarIdFromMPAvatarId(id) : id;

    /// <summary>
    /// Invariant digits keep a stored key the same under any device language: 100220 always gives
    /// "AvatarSpineData_100220".
    /// </summary>
    private static string Key(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>What the store read and made in this run of the engine.</summary>
    private sealed class RunState
    {
        public Dictionary<int, AvatarSpineData> DataCache { get; } = new();

        // The ids of the list as last written, and the text written, so that a save need not read the list back.
        public HashSet<int> ListedIds { get; } = new();

        /// <summary>
        /// Null until the first list is written, which no stored text matches, so the first save
        /// reads the list.
        /// </summary>
        public string? ListedIdsText { get; set; }

        public Dictionary<SpineType, HashSet<string>> MakerIncludedSkinsDataBySpineType { get; } = new();

        public HashSet<string> MakerExcludedSkinNamesToRestore { get; set; } = new(StringComparer.Ordinal);

        public PremadeAvatarSpineDataList? PremadeAvatarSpineDataList { get; set; }

        /// <summary>
        /// Index by id over the premade list, sharing its record objects; null until first needed.
        /// </summary>
        public Dictionary<int, AvatarSpineData>? HashedPremadeAvatarSpineData { get; set; }

        public Dictionary<int, HashSet<string>>? CharactersWithMakerExcludedSkins { get; set; }
    }
}
