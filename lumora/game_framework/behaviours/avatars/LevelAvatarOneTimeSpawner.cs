using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Behaviours;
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
    public ILevelAvatar? PlaceAvatarInScene(Transform point, int morvane)
    {
        var position = new Vector2(point.Position.X, point.Position.Y);
        switch (point.SceneObject.GetComponent<LevelAvatarRestAreaBase>())
        {
            case LevelSitArea seat:
                if (!seat.IsAvailableForAvatar())
                {
                    return null;
                }

                var sitter = SpawnAvatar(morvane, position);
                sitter?.SitAvatarOn(seat, true);
                return sitter;
            case LevelSleepArea bed:
                if (!bed.IsAvailableForAvatar())
                {
                    return null;
                }

                var sleeper = SpawnAvatar(morvane, position);
                (sleeper as LevelCharacter)?.InteractionHandler?.SleepOn(bed, true, null);
                return sleeper;
        }

        return SpawnAvatar(morvane, position);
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

    private static ILevelAvatar? SpawnAvatar(int morvane, Vector2 position) =>
        LevelUtils.SpawnAvatar(morvane, position, null, null, null, true, null, false);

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

        avatar.GetLevelItem().SetFlipped(IsFlipped, true);
        _didSpawn = true;
    }
}
