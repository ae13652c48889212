/*
 * Turns each skill's JSON table into a SkivSkillMap of daily tasks and a SkivGiftData of gifts.
 * Register hands the resource system two callbacks per skill; when one runs, LoadText fetches the
 * text, Parse makes a JObject of it, and ReadSkillMap or ReadGifts walks its entries. Make looks
 * up an entry's kind in the dictionary it is given and runs the delegate found there, which sets
 * the fields peculiar to that kind; the reader then fills in the shared ones. Level and Secrets
 * throw on a value they can't resolve, relying on Make to catch it.
 */
using Engine;
using Engine.Rendering;
using Newtonsoft.Json.Linq;
using Skiv;
using Trov;
using Trov.PersistentData;
using Trov.Secrets;

namespace Lumora.Content.Skills;

/// <summary>
/// Reads the skills' authored tables ("Skiv/Tables/" + skill, JSON) into their maps. Every task, condition and gift
/// names its kind in "type"; only the kinds listed here are made, so a table can never make the game build some other
/// class. A bad entry is logged and left out; the rest of the table still loads.
/// </summary>
public static class SkivTables
{
    public const string TABLES_FOLDER = "Skiv/Tables/";

    /// <summary>
    /// A key is the class name itself, matched with exact case, so renaming one of these classes
    /// also changes what the tables must write. A delegate sets only what is peculiar to its kind;
    /// ReadSkillMap adds title, pictures, xp, target count and conditions, which is why ComboTask
    /// can start bare.
    /// </summary>
    private static readonly Dictionary<string, Func<JObject, DailyTaskBase>> s_taskKinds = new(StringComparer.Ordinal)
    {
        [nameof(PerformCAAnimationsTask)] = json => new PerformCAAnimationsTask
        {
            _animationsNames = Strings(json, "animationsNames"),
            _level = Level(json, "level"),
            _parentLabel = (string?)json["parentLabel"] ?? string.Empty,
        },
        [nameof(PutClothingTask)] = json => new PutClothingTask { _clothesNames = Strings(json, "clothesNames") },
        [nameof(SecretSystemTask)] = json => new SecretSystemTask { _secrets = Secrets(json, "secrets") },
        [nameof(ComboTask)] = json => new ComboTask(),
    };

    private static readonly Dictionary<string, Func<JObject, SkivConditionBase>> s_conditionKinds = new(StringComparer.Ordinal)
    {
        [nameof(SkivClothingCondition)] = json => new SkivClothingCondition { clothesNames = Strings(json, "clothesNames") },
        [nameof(SkivParentLabelCondition)] = json => new SkivParentLabelCondition { label = (string?)json["label"] ?? string.Empty },
        [nameof(SkivSecretsCondition)] = json => new SkivSecretsCondition { secrets = Secrets(json, "secrets") },
    };

    private static readonly Dictionary<string, Func<JObject, SkivGiftBase>> s_giftKinds = new(StringComparer.Ordinal)
    {
        [nameof(ItemGift)] = json => new ItemGift
        {
            _giftItemReference = new PDPrefabReference { prefabGuid = (string?)json["item"] ?? string.Empty },
            _levelToSpawn = Level(json, "levelToSpawn"),
        },
        [nameof(AnimationGroupGift)] = json => new AnimationGroupGift { _cAClassName = (string?)json["className"] ?? string.Empty, _level = (int?)json["groupLevel"] ?? 0 },
    };

    /// <summary>The kinds a table may name.</summary>
    public static IReadOnlyCollection<string> AllowedKinds => [.. s_taskKinds.Keys, .. s_conditionKinds.Keys, .. s_giftKinds.Keys];

    /// <summary>Makes each skill's maps loadable at the paths the skills look them up by.</summary>
    public static void Register(Func<string, Sprite?> picture)
    {
        foreach (var type in SkivUtils.GetAllValidSkillTypes())
        {
            var name = type.ToString();
            // The text is loaded inside the callback, not during registration. Both callbacks read
            // the same text, so one table holds a skill's days and its gifts. A missing or
            // unreadable table makes either of them return null.
            Engine.Resources.Resources.RegisterLazy(SkivUtils.TypeToSkillsMapResourcesPath(name), () => LoadText(name) is { } json ? ReadSkillMap(json, name, picture) : null);
            Engine.Resources.Resources.RegisterLazy(SkivUtils.TypeToGiftsMapResourcesPath(name), () => LoadText(name) is { } json ? ReadGifts(json, name, picture) : null);
        }
    }

    public static SkivSkillMap? ReadSkillMap(string text, string name, Func<string, Sprite?> picture)
    {
        if (Parse(text, name) is not { } root)
        {
            return null;
        }

        var map = new SkivSkillMap
        {
            name = name,
            _title = (string?)root["title"] ?? string.Empty,
            _characterId = (int?)root["characterId"] ?? SkivUtils.NO_CHARACTER_ID,
            _titleSprite = Later(picture, (string?)root["titlePicture"]),
            _skillSprite = Later(picture, (string?)root["skillPicture"]),
            _bGSprite = Later(picture, (string?)root["backgroundPicture"]),
            _finalTaskSprite = Later(picture, (string?)root["finalPicture"]),
            _dailyTasks = new List<DailyTasksData>(),
        };
        var day = 0;
        // A day that is not an array still adds an entry, only without tasks, so the days after it
        // keep their place: [[a], null, [b]] gives _Day0, an empty _Day1 and _Day2. Without "days"
        // the map has no days at all.
        foreach (var dayJson in root["days"] as JArray ?? [])
        {
            var data = new DailyTasksData { name = name + "_Day" + day++ };
            foreach (var taskJson in dayJson as JArray ?? [])
            {
                // Make has already logged a refused entry, so it is passed over quietly here. The
                // second test only gives the token its JObject type for the reads below.
                if (Make(taskJson, s_taskKinds, name) is { } task && taskJson is JObject json)
                {
                    task._title = (string?)json["title"] ?? string.Empty;
                    task._description = (string?)json["description"] ?? string.Empty;
                    task._sprite = Later(picture, (string?)json["picture"]);
                    // Without the key this stays null rather than a Lazy around an empty picture
                    // name, which is what the other pictures get.
                    task._locationSprite = json["locationPicture"] is { } location ? Later(picture, (string?)location) : null;
                    task._xp = (int?)json["xp"] ?? 0;
                    task._targetCount = (int?)json["targetCount"] ?? 1;
                    foreach (var conditionJson in json["conditions"] as JArray ?? [])
                    {
                        // A refused condition drops out alone: the task is still added, with the
                        // conditions that could be made.
                        if (Make(conditionJson, s_conditionKinds, name) is { } condition)
                        {
                            task._conditions.Add(condition);
                        }
                    }

                    data._tasksList.list.Add(task);
                }
            }

            map._dailyTasks.Add(data);
        }

        return map;
    }

    // Drawn when first shown, on the main thread like every picture.
    private static Lazy<Sprite?> Later(Func<string, Sprite?> picture, string? name) => new(() => picture(name ?? string.Empty), LazyThreadSafetyMode.None);

    public static SkivGiftData? ReadGifts(string text, string name, Func<string, Sprite?> picture)
    {
        if (Parse(text, name) is not { } root)
        {
            return null;
        }

        var gifts = new SkivGiftData { name = name, _giftWrapperPDReference = new PDPrefabReference { prefabGuid = (string?)root["giftWrapper"] ?? string.Empty } };
        foreach (var giftJson in root["gifts"] as JArray ?? [])
        {
            if (Make(giftJson, s_giftKinds, name) is { } gift && giftJson is JObject json)
            {
                gift.Title = (string?)json["title"] ?? string.Empty;
                // Unlike the task pictures, which go through Later, both gift pictures are fetched
                // while the table is read, so loading the gifts calls the picture function twice
                // per gift.
                gift.Sprite = picture((string?)json["picture"] ?? string.Empty);
                gift.HiddenSprite = picture((string?)json["hiddenPicture"] ?? "gift-hidden");
                gifts._giftsList.list.Add(gift);
            }
        }

        return gifts;
    }

    /// <summary>
    /// Returns null for a skill without a table and logs nothing here, so such a skill simply gets
    /// no map.
    /// </summary>
    private static string? LoadText(string name)
    {
        var path = TABLES_FOLDER + name;
        return Engine.Resources.Resources.Exists(path) ? Engine.Resources.Resources.Load<Engine.Resources.TextAsset>(path)?.Text : null;
    }

    /// <summary>
    /// The root must be a JSON object: an array or broken text makes JObject.Parse throw a
    /// JsonException, which is logged and returned as null. The readers pass that null on instead
    /// of an empty map.
    /// </summary>
    private static JObject? Parse(string text, string name)
    {
        try
        {
            return JObject.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException ex)
        {
            Log.Error($"SkivTables: table[{name}] does not read: {ex.Message}");
            return null;
        }
    }

    private static T? Make<T>(JToken token, Dictionary<string, Func<JObject, T>> kinds, string table)
        where T : class
    {
        // Three cases end here: the entry is no object, it has no "type", or its type is not a key
        // of the dictionary passed in. A gift kind among the tasks is therefore refused too. The
        // log shows empty brackets when there is no type to name.
        if (token is not JObject json || (string?)json["type"] is not { } kind || !kinds.TryGetValue(kind, out var make))
        {
            Log.Error($"SkivTables: table[{table}] names a kind that is not allowed: [{(token as JObject)?["type"]}]; the entry is left out");
            return null;
        }

        // Only the exception kinds in the filter cost a single entry; anything else goes on to the
        // caller and stops the whole read.
        try
        {
            return make(json);
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or InvalidCastException)
        {
            Log.Error($"SkivTables: table[{table}] has a bad {kind}: {ex.Message}; the entry is left out");
            return null;
        }
    }

    /// <summary>
    /// A missing key or a value that is no array gives an empty list, and null or empty elements
    /// are dropped: ["Hat", "", null] becomes ["Hat"].
    /// </summary>
    private static List<string> Strings(JObject json, string key) => (json[key] as JArray ?? []).Select(static t => (string?)t ?? string.Empty).Where(static s => s.Length > 0).ToList();

    /// <summary>
    /// A missing or empty name means LevelType.None, but an unknown one throws, so the entry is
    /// refused instead of losing its place silently. IsDefined is needed because TryParse also
    /// accepts numbers in text that match no member.
    /// </summary>
    private static LevelType Level(JObject json, string key) =>
        (string?)json[key] is { Length: > 0 } name ? Enum.TryParse<LevelType>(name, out var level) && Enum.IsDefined(level) ? level : throw new ArgumentException("no place named " + name) : LevelType.None;

    /// <summary>
    /// One bad id throws and so costs the whole task or condition, not just that id. ToList runs
    /// the parsing at once, inside Make's try; left as a lazy query, it would throw later, where
    /// nothing here catches it.
    /// </summary>
    private static List<SecretFullId> Secrets(JObject json, string key) =>
        Strings(json, key).Select(static id => SecretFullId.TryParse(id, out var parsed) && parsed is not null ? parsed : throw new FormatException("no secret " + id)).ToList();
}
