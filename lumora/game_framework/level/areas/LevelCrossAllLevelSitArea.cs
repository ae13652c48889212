using System.Globalization;
using Engine;
using Engine.Scenes;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A seat that is one seat in every level that has it (the same scene guid in each): whoever sits on it when a level
/// is saved sits on it in the next level that has it, brought there at the level's start. The sitter's identifier
/// waits in the global store between the two.
/// </summary>
public class LevelCrossAllLevelSitArea : LevelSitArea, IHasCrossSceneObjectGuid
{
    public const string KEY_PREFIX = "Cross_";

    private string _sceneGuid = string.Empty;
    private ILevelAvatar? _avatar;

    /// <summary>The sitter this seat brought into the level when it started; none otherwise.</summary>
    public ILevelAvatar? SpawnedAvatar => _avatar;

    public string GetBulkDataKey() => KEY_PREFIX + _sceneGuid;

    /// <summary>The avatar resting on the seat; none when it is free.</summary>
    public ILevelAvatar? GetFirstAvatar() =>
        SceneObject.GetComponentsInChildren<ILevelCanRest>(includeInactive: true).FirstOrDefault(a => a.CurrentRestArea == this) as ILevelAvatar;

    /// <summary>Only avatars that sit (not pets) sit here, and none the level made up for the moment.</summary>
    public override bool CanConsumeItem(LevelItem levelItem) =>
        base.CanConsumeItem(levelItem) && levelItem is ILevelAvatar and ILevelCanRest && levelItem is not LevelCharacter { IsDynamicSpawn: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        _sceneGuid = GetComponent<PDSceneObject>()?.SceneGuid ?? string.Empty;
        LevelManager.SetInitEventsOrder(this, 1);
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
    }

    private void OnPreSaveProgress(Scene scene)
    {
        if (scene != SceneObject.Scene || string.IsNullOrEmpty(_sceneGuid))
        {
            return;
        }

        if (GetFirstAvatar() is { } sitter && sitter.ID > 0)
        {
            GlobalPD.SaveData(GetBulkDataKey(), sitter.ID.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            GlobalPD.DeleteData(GetBulkDataKey(), false);
        }
    }

    // The one who sat on the seat in the level before sits on it here. One already in this level (a person the level
    // builds itself) is seated rather than brought in twice, and its record names this level again, so it stays.
    private void OnLevelPrePostInit()
    {
        if (!SceneObject.ActiveInHierarchy || !Enabled || string.IsNullOrEmpty(_sceneGuid)
            || !GlobalPD.TryLoadData(GetBulkDataKey(), out var text) || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return;
        }

        var present = LevelAvatars.ListIncludeInactive.FirstOrDefault(a => a.IsAlive() && a.ID == id && a.GetLevelItem().SceneObject.Scene == SceneObject.Scene);
        if (present is null)
        {
            if (GetFirstAvatar() is { } other)
            {
                other.DestroyAvatar(false);
            }

            var position = Transform.Position;
            _avatar = LevelUtils.SpawnAvatar(id, new System.Numerics.Vector2(position.X, position.Y), Transform, null, null, true, null, false);
            _avatar?.SitAvatarOn(this, true);
        }
        else if (GetFirstAvatar() != present)
        {
            present.SitAvatarOn(this, true);
        }

        if ((_avatar ?? present) is { } sitter)
        {
            LevelAvatarData.SaveData(sitter, true, null);
        }

        GlobalPD.DeleteData(GetBulkDataKey(), true);
    }
}
