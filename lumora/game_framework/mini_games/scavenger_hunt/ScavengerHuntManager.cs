/*
 * Keeps one manager per run and passes game-wide events on to the hunt handlers it owns.
 * EnsureCreated makes the manager on demand, OnCreate registers it and subscribes to the events,
 * and InitIfNeeded builds the handlers on the first TryGetHandler or at OnStart, whichever comes
 * first. From then on scene changes, destroyed level items, progress saves and world resets go to
 * every handler. The manager also hosts the handlers' countdown routines, so it has to outlive the
 * scenes.
 */
using System.Runtime.CompilerServices;
using Engine;
using Engine.Resources;
using Engine.Scenes;
using Trov.Game.ScavengerHunt;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.ScavengerHunt;

/// <summary>
/// The hunts of the run: one handler per kind of hunt that has games, made from the hunt data. Lives across scene
/// loads, so a running game's countdown carries on from place to place.
/// </summary>
public sealed class ScavengerHuntManager : Component
{
    public const string OBJECT_NAME = nameof(ScavengerHuntManager);

    /// <summary>
    /// The box gives the run one slot that can be set and emptied; Instance also checks that the
    /// manager in it is alive, so a destroyed one reads as null and EnsureCreated makes another.
    /// </summary>
    private static readonly RunLocal<StrongBox<ScavengerHuntManager?>> s_instance = new(static () => new StrongBox<ScavengerHuntManager?>());

    private readonly Dictionary<ScavengerHuntType, ScavengerHuntTypeHandler> _handlers = new();
    private bool _didInit;
    private SceneManager? _scenes;

    public static ScavengerHuntManager? Instance => s_instance.ValueIfMade?.Value is { } manager && manager.IsAlive() ? manager : null;

    /// <summary>The run's manager, made on first use.</summary>
    public static ScavengerHuntManager EnsureCreated()
    {
        if (Instance is { } manager)
        {
            return manager;
        }

        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        return holder.AddComponent<ScavengerHuntManager>()!;
    }

    public static ScavengerHuntTypeData[] GetAllTypeDataItems() => Resources.LoadAll<ScavengerHuntTypeData>(ScavengerHuntTypeData.RESOURCES_FOLDER).ToArray();

    /// <summary>
    /// Initialises first, because a level object may ask for its handler before OnStart has run. It
    /// returns false for a hunt type that has no game data.
    /// </summary>
    public bool TryGetHandler(ScavengerHuntType type, out ScavengerHuntTypeHandler? handler)
    {
        InitIfNeeded();
        return _handlers.TryGetValue(type, out handler);
    }

    protected override void OnCreate()
    {
        // A second manager removes itself before subscribing to anything. Its _scenes stays null,
        // which is how OnDestroy knows there is nothing to unsubscribe.
        if (Instance is not null && Instance != this)
        {
            Objects.Destroy(SceneObject);
            return;
        }

        s_instance.Value.Value = this;
        SceneObject.KeepAlive();
        _scenes = GameEngine.Current.Scenes;
        _scenes.ActiveSceneChanged += OnActiveSceneChanged;
        LevelUtils.OnBeforeDestroyLevelItemAction += OnBeforeDestroyLevelItem;
        PersistentDataManager.OnPostSaveProgressAction += OnPostSaveProgress;
        WorldResetManager.OnResetWorldDataAction += OnResetWorldData;
    }

    protected override void OnStart() => InitIfNeeded();

    protected override void OnDestroy()
    {
        if (_scenes is not null)
        {
            _scenes.ActiveSceneChanged -= OnActiveSceneChanged;
            LevelUtils.OnBeforeDestroyLevelItemAction -= OnBeforeDestroyLevelItem;
            PersistentDataManager.OnPostSaveProgressAction -= OnPostSaveProgress;
            WorldResetManager.OnResetWorldDataAction -= OnResetWorldData;
        }

        // Only the registered manager empties the slot, so the destruction of a duplicate leaves
        // the real one in place.
        if (s_instance.ValueIfMade is { } box && box.Value == this)
        {
            box.Value = null;
        }
    }

    private void InitIfNeeded()
    {
        // The instance check keeps a duplicate, which lives on until its destruction is carried
        // out, from loading the states and starting second countdowns.
        if (_didInit || Instance != this)
        {
            return;
        }

        _didInit = true;
        var games = GetAllTypeDataItems()
            .GroupBy(data => data.type)
            .ToDictionary(group => group.Key, group =>
            {
                var table = new Dictionary<int, ScavengerHuntTypeData>();
                foreach (var data in group)
                {
                    // When two data items of one type share a game number, the one loaded later
                    // replaces the earlier.
                    table[data.gameNumber] = data;
                }

                return (IReadOnlyDictionary<int, ScavengerHuntTypeData>)table;
            });
        foreach (var type in Enum.GetValues<ScavengerHuntType>())
        {
            if (type == ScavengerHuntType.None || !games.TryGetValue(type, out var table) || table.Count == 0)
            {
                continue;
            }

            var handler = new ScavengerHuntTypeHandler(this, type, table);
            _handlers[type] = handler;
            // Resumes the countdown of a game that was still running in the loaded state.
            handler.OnAppStart();
        }
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        foreach (var handler in _handlers.Values)
        {
            handler.OnActiveSceneChanged(next.Name);
        }
    }

    private void OnBeforeDestroyLevelItem(LevelItem item)
    {
        // Items without a PDPrefab cannot belong to a hunt and are skipped silently. The handlers
        // receive the prefab's guid, which names the kind of item and not this instance.
        if (item.GetComponent<PDPrefab>() is not { } prefab)
        {
            return;
        }

        if (string.IsNullOrEmpty(prefab.PrefabGuid))
        {
            Log.Error($"pdPrefab.PrefabGuid is null or empty! levelItem[{item.SceneObject.Name}]", item.SceneObject);
            return;
        }

        foreach (var handler in _handlers.Values)
        {
            handler.OnBeforeDestroyPDPrefabInstance(prefab.PrefabGuid);
        }
    }

    /// <summary>
    /// The hunt states live in files of their own, so they are written whenever the general
    /// progress has been saved, which keeps the two in step.
    /// </summary>
    private void OnPostSaveProgress(Scene scene)
    {
        foreach (var handler in _handlers.Values)
        {
            handler.SaveProgress();
        }
    }

    private void OnResetWorldData()
    {
        foreach (var handler in _handlers.Values)
        {
            handler.ClearData();
        }
    }
}
