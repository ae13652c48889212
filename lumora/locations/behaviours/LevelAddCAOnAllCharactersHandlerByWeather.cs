using Engine;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.World;

namespace Game.Level;

/// <summary>
/// Keeps a place's weather emotes in step with its weather: each character gets the handler of the first entry of the
/// current weather that fits its species and size, with the entry's indoor and outdoor flags; a change of weather
/// takes the ending weather's handlers off before the new weather's come.
/// </summary>
public sealed class LevelAddCAOnAllCharactersHandlerByWeather : Component
{
    /// <summary>The weather handlers an entry can bring.</summary>
    public enum CAScriptsEnumByWeather
    {
        None = 0,
        LevelCARainCharacterHandler = 1,
        LevelCARainToddlerHandler = 2,
        LevelCARainDogHandler = 3,
        LevelCARainCatHandler = 4,
    }

    /// <summary>What one weather brings.</summary>
    public sealed class CAScriptsToAddByWeather
    {
        public WeatherManager.WeatherType weatherType;
        public List<CAScriptsToAdd> cAScriptsToAdd = new();
    }

    /// <summary>One handler, where it is listed, and the species and sizes it fits.</summary>
    public sealed class CAScriptsToAdd
    {
        public CAScriptsEnumByWeather _scriptToAdd;
        public bool activeIndoor;
        public bool activeOutdoor;
        public List<SpineTypeCondition> _conditions = new();
    }

    private static readonly Dictionary<CAScriptsEnumByWeather, Type?> s_map = new()
    {
        [CAScriptsEnumByWeather.None] = null,
        [CAScriptsEnumByWeather.LevelCARainCharacterHandler] = typeof(LevelCARainCharacterHandler),
        [CAScriptsEnumByWeather.LevelCARainToddlerHandler] = typeof(LevelCARainToddlerHandler),
        [CAScriptsEnumByWeather.LevelCARainDogHandler] = typeof(LevelCARainDogHandler),
        [CAScriptsEnumByWeather.LevelCARainCatHandler] = typeof(LevelCARainCatHandler),
    };

    public List<CAScriptsToAddByWeather> _caScriptsToAddByWeather = new();

    private CAScriptsToAddByWeather? _config;

    /// <summary>The handler types of the current weather's entries, in entry order.</summary>
    public List<Type> types = new();

    /// <summary>Chooses the entries of the weather it is now; none when that weather has none.</summary>
    public void UpdateConfig()
    {
        var now = LevelWeatherManager.Instance?.GetCurrentWeatherType() ?? WeatherManager.WeatherType.Clear;
        _config = _caScriptsToAddByWeather.Find(c => c.weatherType == now);
        types = _config is null ? new List<Type>() : _config.cAScriptsToAdd.Select(e => s_map.GetValueOrDefault(e._scriptToAdd)).OfType<Type>().ToList();
    }

    /// <summary>Gives the fitting entry's handler to the character, unless it carries one of that kind already.</summary>
    public bool TryAddCaScriptToAvatar(ICATarget? target)
    {
        if (!CanActOn(target) || FittingEntry(target!) is not { } entry || s_map.GetValueOrDefault(entry._scriptToAdd) is not { } type
            || target!.GetTransform().SceneObject.GetComponent(type) is not null)
        {
            return false;
        }

        return AddCaScriptToAvatar(target, type, entry);
    }

    /// <summary>Takes the fitting entry's handler off the character and destroys it.</summary>
    public bool TryRemoveCaScriptFromAvatar(ICATarget? target)
    {
        if (!CanActOn(target) || FittingEntry(target!) is not { } entry || s_map.GetValueOrDefault(entry._scriptToAdd) is not { } type
            || target!.GetTransform().SceneObject.GetComponent(type) is not LevelCAByWeatherCharacterHandlerBase handler)
        {
            return false;
        }

        target.RemoveCAHandlerAndUpdateGame(handler, true);
        Objects.DestroyImmediate(handler);
        return true;
    }

    private bool AddCaScriptToAvatar(ICATarget target, Type type, CAScriptsToAdd entry)
    {
        if (target.GetTransform().SceneObject.AddComponent(type) is not LevelCAByWeatherCharacterHandlerBase handler)
        {
            Log.Error($"Not a weather handler: {type.Name}", this);
            return false;
        }

        // The flags before the handler joins, so the first list already knows where it belongs.
        handler.IsActiveIndoor = entry.activeIndoor;
        handler.IsActiveOutdoor = entry.activeOutdoor;
        if (!handler.IsValidForTarget(target))
        {
            Objects.DestroyImmediate(handler);
            return false;
        }

        target.AddCAHandlerAndUpdateGame(handler);
        return true;
    }

    private bool CanActOn(ICATarget? target) =>
        _config is not null && types.Count > 0 && target is not null && target.IsAlive() && (target is not ILevelAvatar avatar || avatar.ID != -1);

    // The first entry with a condition for the character's species whose sizes are empty or hold its size.
    private CAScriptsToAdd? FittingEntry(ICATarget target)
    {
        var skins = target switch
        {
            ILevelAvatar avatar => avatar.GetSkinsManager(),
            Component component => component.GetComponent<AvatarSpineSkinsManagerBase>(),
            _ => null,
        };
        if (skins is null || _config is null)
        {
            return null;
        }

        foreach (var entry in _config.cAScriptsToAdd)
        {
            var condition = entry._conditions.Find(c => c.spineType == skins.SpineType);
            if (condition is not null && (condition.sizeTypes.Count == 0 || condition.sizeTypes.Contains(skins.SizeType)))
            {
                return entry;
            }
        }

        return null;
    }

    // Every character of the level, and the pets, which are beings but not avatars: the rain reaches them too.
    private static List<ICATarget> Characters() =>
        [.. LevelAvatars.ListIncludeInactive.OfType<ICATarget>(), .. Objects.FindAll<LevelAnimal>().Where(a => a is not ILevelAvatar)];

    private void AddToAll()
    {
        foreach (var target in Characters())
        {
            TryAddCaScriptToAvatar(target);
        }
    }

    private void OnAvatarSpawn(ILevelAvatar? avatar) => TryAddCaScriptToAvatar(avatar as ICATarget);

    private void OnWeatherChange(WeatherManager.WeatherType previous)
    {
        foreach (var target in Characters())
        {
            TryRemoveCaScriptFromAvatar(target);
        }

        UpdateConfig();
        AddToAll();
    }

    protected override void OnCreate()
    {
        LevelManager.OnPrePostInitAction += UpdateConfig;
        LevelManager.OnPostInitAction += AddToAll;
        LevelUtils.OnAfterAvatarSpawnAction += OnAvatarSpawn;
        WeatherManager.OnWeatherChangeAction += OnWeatherChange;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= UpdateConfig;
        LevelManager.OnPostInitAction -= AddToAll;
        LevelUtils.OnAfterAvatarSpawnAction -= OnAvatarSpawn;
        WeatherManager.OnWeatherChangeAction -= OnWeatherChange;
    }
}
