using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Brings one avatar into the level the first time the level starts, unless it is already somewhere in the game: on a
/// seat it sits, on a bed it lies, else it stands at the spawn point. Its saved flag keeps it from doing so again.
/// </summary>
public sealed class LevelAvatarOneTimeSpawner : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelAvatarOneTimeSpawner";

    private bool _didSpawn;
    private bool _isValid;

    /// <summary>Scene data: the avatar to bring.</summary>
    public int Morvane { get; set; }

    /// <summary>Scene data: where it appears; the spawner's own place when unset.</summary>
    public Transform? SpawnPoint { get; set; }

    public bool IsFlipped { get; set; }

    /// <summary>Scene data: play one of the place's animations once the avatar is there.</summary>
    public bool PlayAnimation { get; set; }

    /// <summary>Scene data: a template to spawn instead of the species' own avatar template.</summary>
    public PDPrefabReference? PrefabOverride { get; set; }

    public bool DidSpawn => _didSpawn;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _didSpawn }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _didSpawn = record.value;
        }
    }

    /// <summary>Puts the avatar at the point as the point takes it; null when the point has no room for it.</summary>
    public ILevelAvatar? PlaceAvatarInScene(Transform point, int morvane) => PlaceAtPoint(point, position => SpawnAvatar(morvane, position, PrefabOverride));

    /// <summary>
    /// Spawns an avatar through <paramref name="spawn"/> at the point as the point takes it: seated on a free seat,
    /// laid on a bed with room, put into a drop area that is open (or let fall), under an empty scene object, or just
    /// standing there. Null when the point has no room or the spawn fails.
    /// </summary>
    public static ILevelAvatar? PlaceAtPoint(Transform point, Func<Vector2, ILevelAvatar?> spawn)
    {
        var position = new Vector2(point.Position.X, point.Position.Y);

        // Seats and beds hold avatars without being item holders: asked for first, a point on one seats or lays the avatar
        // instead of leaving it standing where the seat is.
        var place = (object?)point.SceneObject.GetComponent<LevelAvatarRestAreaBase>() ?? point.SceneObject.GetComponent<IItemsHolderArea>();
        if (place is not null)
        {
            switch (place)
            {
                case LevelSitArea seat:
                    if (!seat.IsAvailableForAvatar())
                    {
                        return null;
                    }

                    var sitter = spawn(position);
                    sitter?.SitAvatarOn(seat, true);
                    return sitter;
                case LevelSleepArea bed:
                    if (!bed.IsAvailableForAvatar())
                    {
                        return null;
                    }

                    var sleeper = spawn(position);
                    (sleeper as LevelCharacter)?.InteractionHandler?.SleepOn(bed, true, null);
                    return sleeper;
                case LevelDropArea dropArea:
                    if (!dropArea.IsAvailableForItems())
                    {
                        return null;
                    }

                    var dropped = spawn(position);
                    if (dropped?.GetLevelItem() is { } item)
                    {
                        if (dropArea.CanConsumeItem(item))
                        {
                            item.SnapToDropArea(dropArea, null);
                        }
                        else
                        {
                            item.PerformBasicDrop(true, true);
                        }
                    }

                    return dropped;
                default:
                    Log.Error($"No case found for area[{point.SceneObject.Name}]", point.SceneObject);
                    return null;
            }
        }

        if (point.SceneObject.GetComponent<PDSceneObject>() is not null)
        {
            if (point.ChildCount > 0)
            {
                return null;
            }

            var child = spawn(position);
            child?.GetLevelItem().Transform.SetParent(point, keepWorldPose: true);
            return child;
        }

        return spawn(position);
    }

    /// <summary>
    /// The avatar, from the override template when one is given; the extra things such a template brings along get
    /// their scene GUIDs, which <paramref name="sceneGuids"/> collects when given.
    /// </summary>
    public static ILevelAvatar? SpawnAvatar(int morvane, Vector2 position, PDPrefabReference? prefabOverride, List<string>? sceneGuids = null)
    {
        if (prefabOverride?.IsValid() != true)
        {
            return LevelUtils.SpawnAvatar(morvane, position, null, null, null, true, null, false);
        }

        PDPrefab? instance = null;
        var avatar = LevelUtils.SpawnAvatar(morvane, position, null, prefabOverride, spawned => instance = spawned, true, null, false);
        if (avatar is null || instance is null)
        {
            return avatar;
        }

        if (instance.GetComponent<PDPrefabPack>() is not { } pack)
        {
            TrovUtils.LogErrorWithInfo($"Expected PDPrefabPack! {instance.SceneObject.GetHierarchyPath()}", instance);
            return avatar;
        }

        foreach (var child in pack.ChildPrefabs)
        {
            child.EnsureSceneObjectGuids(true);
            if (child.GetComponent<PDSceneObject>() is { SceneGuid: { Length: > 0 } guid })
            {
                sceneGuids?.Add(guid);
            }
        }

        return avatar;
    }

    /// <summary>The avatar takes on the animations of the place it was put on and plays one of them, picked at random.</summary>
    public static void PlayAnimationOfPlace(ILevelAvatar avatar)
    {
        if (avatar is not ICATarget target || avatar.GetLevelItem().Transform.Parent?.SceneObject is not { } place
            || place.GetComponent<LevelCAHandlerBase>() is not { } handler)
        {
            return;
        }

        target.AddCAHandlersAndUpdateGame(place);
        var animations = handler.GetAnimations();
        if (animations.Count == 0)
        {
            return;
        }

        var index = TrovUtils.GetRandomNumberInRange(0, animations.Count);
        var config = animations[index];
        config.index = index;
        target.PlayContextualAnimation(handler, config);
    }

    protected override void OnCreate()
    {
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        SpawnPoint ??= Transform;
        _isValid = GetComponent<PDSceneObject>() is { } sceneObject && !string.IsNullOrEmpty(sceneObject.SceneGuid);
        if (!_isValid)
        {
            Log.Error(SceneObject.Name + ": Missing PDSceneObject with a GUID!", this);
        }
    }

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;

    private void OnLevelPrePostInit()
    {
        if (!_isValid || _didSpawn)
        {
            return;
        }

        if (LevelAvatarData.TryGetData(Morvane, out var data) && data is not null)
        {
            Log.Info($"LevelAvatarOneTimeSpawner: Already in game! _morvane[{Morvane}] scene[{data.gameSceneId}]");
            _didSpawn = true;
            return;
        }

        if (LevelAvatars.ListIncludeInactive.Any(avatar => avatar.ID == Morvane))
        {
            Log.Info($"LevelAvatarOneTimeSpawner: Already in current level! _morvane[{Morvane}] scene[]");
            _didSpawn = true;
            return;
        }

        if (PlaceAvatarInScene(SpawnPoint ?? Transform, Morvane) is not { } avatar)
        {
            return;
        }

        if (PlayAnimation)
        {
            PlayAnimationOfPlace(avatar);
        }

        avatar.GetLevelItem().SetFlipped(IsFlipped, true);
        _didSpawn = true;
    }
}
