using Engine;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.World;

namespace Game.Level;

/// <summary>
/// Keeps a place's weather emotes in step with its weather: every avatar the entries of the current weather admit gets
/// their handlers, with the entry's indoor and outdoor flags; a change of weather takes them off before the new ones come.
/// </summary>
public sealed class LevelAddCAOnAllCharactersHandlerByWeather : Component
{
    /// <summary>One handler a weather brings, where it is listed, and to whom.</summary>
    public sealed class WeatherEntry
    {
        public WeatherManager.WeatherType weatherType;
        public Type? handlerType;
        public bool isActiveIndoor;
        public bool isActiveOutdoor;

        /// <summary>The species and sizes admitted; none admits every avatar the handler is valid for.</summary>
        public List<SpineTypeCondition> conditions = new();
    }

    public List<WeatherEntry> _entries = new();

    private readonly List<(ICATarget Target, LevelCAByWeatherCharacterHandlerBase Handler)> _added = new();

    public IReadOnlyList<(ICATarget Target, LevelCAByWeatherCharacterHandlerBase Handler)> Added => _added;

    /// <summary>Takes every weather handler off and gives those of the place's weather now.</summary>
    public void Refresh()
    {
        RemoveAll();
        foreach (var avatar in LevelAvatars.ListIncludeInactive.ToList())
        {
            AddTo(avatar);
        }

        // Pets are beings but not avatars: the rain reaches them too.
        foreach (var animal in Objects.FindAll<LevelAnimal>())
        {
            AddTo(animal);
        }
    }

    public void AddTo(ILevelAvatar? avatar) => AddTo(avatar as ICATarget);

    private void AddTo(ICATarget? target)
    {
        if (target is null || !target.IsAlive() || LevelWeatherManager.Instance is not { } weather)
        {
            return;
        }

        var now = weather.GetCurrentWeatherType();
        foreach (var entry in _entries)
        {
            if (entry.weatherType != now || !Admits(entry, target) || _added.Exists(a => a.Target == target && a.Handler.GetType() == entry.handlerType))
            {
                continue;
            }

            if (entry.handlerType is null || target.GetTransform().SceneObject.AddComponent(entry.handlerType) is not LevelCAByWeatherCharacterHandlerBase handler)
            {
                Log.Error($"Not a weather handler: {entry.handlerType?.Name}", this);
                continue;
            }

            // The flags before the handler joins, so the first list already knows where it belongs.
            handler.IsActiveIndoor = entry.isActiveIndoor;
            handler.IsActiveOutdoor = entry.isActiveOutdoor;
            if (!handler.IsValidForTarget(target))
            {
                Objects.DestroyImmediate(handler);
                continue;
            }

            _added.Add((target, handler));
            target.AddCAHandlerAndUpdateGame(handler);
        }
    }

    private void RemoveAll()
    {
        foreach (var (target, handler) in _added)
        {
            if (target.IsAlive() && handler.IsAlive())
            {
                target.RemoveCAHandlerAndUpdateGame(handler, true);
                Objects.DestroyImmediate(handler);
            }
        }

        _added.Clear();
    }

    private static bool Admits(WeatherEntry entry, ICATarget target)
    {
        if (entry.conditions.Count == 0)
        {
            return true;
        }

        var skins = target switch
        {
            ILevelAvatar avatar => avatar.GetSkinsManager(),
            Component component => component.GetComponent<AvatarSpineSkinsManagerBase>(),
            _ => null,
        };
        var condition = skins is null ? null : entry.conditions.Find(c => c.spineType == skins.SpineType);
        return condition is not null && (condition.sizeTypes.Count == 0 || condition.sizeTypes.Contains(skins!.SizeType));
    }

    private void OnWeatherChange(WeatherManager.WeatherType previous) => Refresh();

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += Refresh;
        LevelUtils.OnAfterAvatarSpawnAction += AddTo;
        WeatherManager.OnWeatherChangeAction += OnWeatherChange;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= Refresh;
        LevelUtils.OnAfterAvatarSpawnAction -= AddTo;
        WeatherManager.OnWeatherChangeAction -= OnWeatherChange;
    }
}
