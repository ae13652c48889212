using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.LevelMaker;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.World;
using Trov.World.Buildings;

namespace Trov.SceneObjects;

/// <summary>
/// A door, staircase or passage to another location of the same building. A tap goes there; a being let go on it goes
/// along: it leaves this level, waits in the bulk store of the destination, and stands beside the switcher of the same
/// id there when that level starts. Another player's being that went the same way leaves this copy of the level too.
/// </summary>
public class LevelLevelSwitcher : StationaryInteractableItem, IPointerClickReceiver, IMultiplayer_IgnoreInputEvents, ILevelMakerDisabledWhileInEditMode,
    IMultiplayer_AvatarExit
{
    public const string BULK_KEY_PREFIX = "LevelLevelSwitcher_";

    /// <summary>How far apart beings that came through together stand.</summary>
    public const float ARRIVAL_SPACING = 2f;

    private static readonly RunLocal<Run> s_run = new(() => new Run());

    [Saved]
    private WorldBuildingType _buildingType;
    [Saved]
    private LevelType _levelType;
    [Saved]
    private int _id;

    /// <summary>The enabled switchers of the level, in the order they were enabled.</summary>
    public static List<LevelLevelSwitcher> List => s_run.Value.Switchers;

    /// <summary>The id of the switcher the last level change was started through; 0 before any.</summary>
    public static int IdInProgress => s_run.Value.IdInProgress;

    public LevelType LevelType => _levelType;

    public int Id
    {
        get => _id;
        set => _id = value;
    }

    /// <summary>The destination's scene, always its plain name.</summary>
    public string DestinationSceneName => _levelType.GetSceneName();

    public static string GetKeyForSceneName(string sceneName) => BULK_KEY_PREFIX + sceneName;

    /// <summary>Scene data, and the destination of stations and flights that change it during play.</summary>
    public void SetLevelAndBuilding(LevelType levelType, WorldBuildingType buildingType)
    {
        _levelType = levelType;
        _buildingType = buildingType;
    }

    /// <summary>
    /// Called by beings let go before their own drop: true when the middle of the being's body is on a switcher, which
    /// carries it away. A
    /// being let go while another scene is already on its way drops as usual, so it is never stored for a load that
    /// never comes; so does one that is no saved template, which its level builds anew on every visit.
    /// </summary>
    public static bool TryAffectOnEndDrag(ILevelAvatar avatar)
    {
        if (!avatar.IsAlive() || GameSceneManager.IsSceneChangingInProgress)
        {
            return false;
        }

        var item = avatar.GetLevelItem();
        item.MyCShape?.UpdateTransformDataIfNeeded(true);

        // A being stands on its feet: it goes by the middle of its body, where the finger that carries it is.
        var at = item.Position2D;
        if (item.MyCShape?.cShapeModel is { } model)
        {
            at.Y += TrovUtils.CalculateLocalBoundsFromCShapeModel(model).Center.Y * item.Transform.LocalScale.Y;
        }
        var switcher = List.FirstOrDefault(s => s.IsUnder(at));
        if (switcher is null)
        {
            return false;
        }

        if (avatar.GetPDPrefab() is null && TakeTravellingCopy(avatar, switcher) is { } copy)
        {
            avatar = copy;
            item = copy.GetLevelItem();
        }

        if (!switcher.AddAvatar(avatar))
        {
            return false;
        }

        switcher.StartRoutine(switcher.CarryAway(avatar, item));
        return true;
    }

    /// <summary>
    /// A pet its place builds anew on every visit goes as a copy from its species' template, which can be stored for
    /// the destination; the place's own pet leaves here, and its record, naming the destination, keeps it away at the
    /// next visit. Null when the species has no template (the pet then stays).
    /// </summary>
    private static ILevelAvatar? TakeTravellingCopy(ILevelAvatar avatar, LevelLevelSwitcher switcher)
    {
        if (avatar is not LevelAnimal pet || LevelUtils.GetAvatarPrefab(pet.GetSpineType()) is null)
        {
            return null;
        }

        var copy = LevelUtils.SpawnAvatar(avatar.ID, pet.Position2D, null, null, null, false, null, false);
        if (copy is null)
        {
            return null;
        }

        copy.GetLevelItem().SetFlipped(pet.IsFlipped);
        if (MPManager.ShouldSendGameplayEvents() && pet.GetComponent<PDSceneObject>() is { SceneGuid.Length: > 0 } identity)
        {
            MPDataHelper_RemoveAvatar.TrySendEvent(identity.SceneGuid, false, switcher.DestinationSceneName);
        }

        LevelAvatars.ListIncludeInactive.Remove(avatar);
        LevelUtils.DestroyLevelItem(pet, shouldAddRestoreData: false);
        return copy;
    }

    /// <summary>Leaves through this switcher: the destination is remembered as the building's choice and loaded.</summary>
    public void LoadScene()
    {
        s_run.Value.IdInProgress = _id;
        OnLoadScene();
        // A place outside any building (the park) is no building's choice of floor.
        if (_buildingType != WorldBuildingType.None)
        {
            WorldBuildingsDataManager.SaveBuildingData(_buildingType, _levelType);
        }

        GameSceneManager.LoadScene(DestinationSceneName, considerMultiplayer: true, mp_nextSceneId: null);
    }

    /// <summary>Puts the being's saved object into the destination's store; false, logged, when it cannot go.</summary>
    public bool AddAvatar(ILevelAvatar avatar)
    {
        if (avatar.GetPDPrefab() is not { } prefab)
        {
            Log.Warning($"LevelLevelSwitcher: avatar[{avatar.ID}] is built by its level and stays in it", this);
            return false;
        }

        (avatar as LevelCharacter)?.GetSkinsManager()?.SaveData();
        if (SeparatedPDManager.AddToBulkData(GetKeyForSceneName(DestinationSceneName), prefab) is null)
        {
            TrovUtils.LogErrorWithInfo($"Failed to store avatar[{avatar.ID}] for scene[{DestinationSceneName}]", this);
            return false;
        }

        if (LevelAvatarData.TryGetData(avatar.ID, out var record) && record is not null)
        {
            record.gameSceneId = DestinationSceneName;
            record.Save();
        }

        return true;
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (!eventData.Dragging)
        {
            LoadScene();
        }
    }

    /// <summary>Another player's being went through a switcher to the same place: it goes through this one here.</summary>
    public bool Multiplayer_TryTakeAvatar(ILevelAvatar avatar, string gameSceneId)
    {
        if (gameSceneId != DestinationSceneName || !avatar.IsAlive() || avatar.GetLevelItem().SceneObject.Scene != SceneObject.Scene)
        {
            return false;
        }

        LevelAvatars.ListIncludeInactive.Remove(avatar);
        LevelUtils.DestroyLevelItem(avatar.GetLevelItem(), shouldAddRestoreData: false);
        return true;
    }

    /// <summary>A level change through this switcher is starting.</summary>
    protected virtual void OnLoadScene()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPrePostInitAction += ReceiveAvatars;
        MPDataHelper_RemoveAvatar.Exits.Add(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        List.Add(this);
        if (MyCShape.IsAlive())
        {
            MyCShape!.Enabled = true;
        }
    }

    protected override void OnDisable()
    {
        List.Remove(this);
        if (MyCShape.IsAlive())
        {
            MyCShape!.Enabled = false;
        }

        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= ReceiveAvatars;
        MPDataHelper_RemoveAvatar.Exits.Remove(this);
        base.OnDestroy();
    }

    private bool IsUnder(Vector2 at)
    {
        if (!MyCShape.IsAlive())
        {
            return false;
        }

        MyCShape!.UpdateTransformDataIfNeeded(true);
        return MyCShape.IsPointInsideShape(at);
    }

    // After the frame, so the drop that brought it here finishes first; the other devices hear it went to the destination.
    private IEnumerator CarryAway(ILevelAvatar avatar, LevelItem item)
    {
        yield return WaitEndOfFrame.Instance;
        if (item.IsAlive() && LevelAvatars.ListIncludeInactive.FirstOrDefault(a => a.ID == avatar.ID) is { } listed)
        {
            if (MPManager.ShouldSendGameplayEvents() && item.GetComponent<PDSceneObject>() is { } identity)
            {
                MPDataHelper_RemoveAvatar.TrySendEvent(identity.SceneGuid, false, DestinationSceneName);
            }

            LevelAvatars.ListIncludeInactive.Remove(listed);
            LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: false);
        }

        if (!GameSceneManager.IsSceneChangingInProgress)
        {
            LoadScene();
        }
    }

    // The beings carried here through a switcher of this id stand beside it, two units apart, and the view goes to it.
    private void ReceiveAvatars()
    {
        if (_id != IdInProgress
            || !SeparatedPDManager.TrySpawnObjectsFromBulkData(GetKeyForSceneName(SceneObject.Scene.Name), out var spawned, shouldDeleteData: true, allowMultiplayerEvent: true))
        {
            return;
        }

        var k = 0;
        foreach (var prefab in spawned)
        {
            if (prefab.GetComponent<ILevelAvatar>() is not { } avatar)
            {
                TrovUtils.LogErrorWithInfo("No avatar found!", prefab);
                continue;
            }

            if (LevelAvatars.ListIncludeInactive.Any(other => other != avatar && other.ID == avatar.ID && other.IsAlive()))
            {
                avatar.DestroyAvatar(false);
                continue;
            }

            var item = avatar.GetLevelItem();
            item.Transform.Position = new Vector3(Transform.Position.X + ARRIVAL_SPACING * k, Transform.Position.Y, Transform.Position.Z);
            item.PerformBasicDrop(false, true);
            k++;
        }

        GameCamera.Current?.FocusOnXPosition(Transform.Position.X);
    }

    private sealed class Run
    {
        public List<LevelLevelSwitcher> Switchers { get; } = new();

        public int IdInProgress { get; set; }
    }
}
