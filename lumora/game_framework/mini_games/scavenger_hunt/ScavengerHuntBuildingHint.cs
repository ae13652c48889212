/*
 * Finds the scene its building leads to, then asks the running hunt which of that scene's spawned
 * items are still untouched and shows up to two of them. OnCreate must settle the scene name
 * before OnStart runs the lookup. The code only switches objects on, so every early return leaves
 * the bubble as it was set up.
 */
using Engine;
using Engine.Rendering;
using Trov.Game.ScavengerHunt;
using Trov.PersistentData;
using Trov.World.Buildings;

namespace Trov.ScavengerHunt.World;

/// <summary>
/// A bubble over a map building whose place still hides items of the running hunt that the child has not touched:
/// it shows one or two of them.
/// </summary>
public sealed class ScavengerHuntBuildingHint : Component
{
    public const int MAX_SHOWN = 2;

    public ScavengerHuntType _scavengerHuntType = ScavengerHuntType.Treetop;
    public SceneObject? _hint;
    public SpriteView? _oneItem;
    public SpriteView?[] _twoItems = new SpriteView?[MAX_SHOWN];

    private string _sceneName = string.Empty;

    public string SceneName => _sceneName;

    protected override void OnCreate()
    {
        // Over one door of a building with several, the hint tells of that door's place.
        if (GetComponentInParent<WorldBuildingLevel>() is { } door)
        {
            _sceneName = door.LevelType.GetSceneName();
        }
        else if (GetComponentInParent<WorldBuilding>() is { } building)
        {
            _sceneName = building.DefaultLevelType.GetSceneName();
        }
    }

    protected override void OnStart() => ShowHintIfNeeded();

    public void ShowHintIfNeeded()
    {
        // No running hunt is an ordinary case and ends quietly, whereas a running one without data
        // is logged as an error below.
        if (!ScavengerHuntManager.EnsureCreated().TryGetHandler(_scavengerHuntType, out var handler) || handler is null || !handler.IsGameRunning)
        {
            return;
        }

        if (handler.CurrentData is not { } data)
        {
            Log.Error("handler.CurrentData is null!", SceneObject);
            return;
        }

        if (!data.TryGetSceneData(_sceneName, out var scene) || scene is null)
        {
            return;
        }

        var guids = new List<string>();
        foreach (var id in scene.spawnerIds)
        {
            // An id with no spawn state is passed over just like an item already touched.
            if (handler.State.TryGetSpawnState(id, out var spawn) && spawn is { didUserInteractWithItem: false })
            {
                guids.Add(spawn.prefabGuid);
                // Stops at two, so of five untouched items the first two in spawnerIds order are
                // shown.
                if (guids.Count == MAX_SHOWN)
                {
                    break;
                }
            }
        }

        if (guids.Count == 0)
        {
            return;
        }

        _hint?.SetActive(true);
        if (guids.Count == 1)
        {
            Show(_oneItem, guids[0]);
            return;
        }

        // guids holds exactly two entries here; the length test covers a _twoItems array set up
        // with fewer views.
        for (var i = 0; i < MAX_SHOWN && i < _twoItems.Length; i++)
        {
            Show(_twoItems[i], guids[i]);
        }
    }

    private static void Show(SpriteView? view, string prefabGuid)
    {
        if (view is null)
        {
            return;
        }

        // If the prefab or its sprite can't be found, the view keeps the sprite it has and is
        // still switched on.
        if (PDUtils.GetPrefab(prefabGuid, true) is { } template && ScavengerHuntSprites.WholeTextureSprite(template, false) is { } sprite)
        {
            view.Sprite = sprite;
        }

        view.SceneObject.SetActive(true);
    }
}
