using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Keeps the player's state of a location whose scene was renamed: on the first visit after the change the location
/// loads the file saved under the old name, and the next save writes that state under the new one. The old file goes
/// only once that save has written the new file, so quitting in between loses nothing. The records of the people in
/// the location move to the new name with it. Things the new layout leaves outside the camera's range are brought back
/// into it.
/// </summary>
public sealed class LevelNamePDMigrationHelper : Component
{
    /// <summary>How far inside the scroll range's edge a thing outside it is put back.</summary>
    public const float EDGE_INSET = 3f;

    private static readonly RunLocal<StrongBox<LevelNamePDMigrationHelper?>> s_instance = new(static () => new StrongBox<LevelNamePDMigrationHelper?>());

    [Saved]
    private string _oldLevelName = string.Empty;

    private string? _filePathToDeleteOnDataLoaded;
    private bool? _isMigrating;
    private Scene? _scene;

    /// <summary>Scene data: the scene name the location was saved under before.</summary>
    public string OldLevelName
    {
        get => _oldLevelName;
        set => _oldLevelName = value;
    }

    /// <summary>The old file that still waits for the first save under the new name; null when none does.</summary>
    public string? FilePathToDelete => _filePathToDeleteOnDataLoaded;

    public static bool IsMigrationInProgress() => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() && instance._isMigrating == true;

    /// <summary>
    /// The scene manager's question: while a file saved under the old name exists (and none under the new name yet),
    /// the scene's id is built from the old name. The file is looked for once.
    /// </summary>
    public bool TryOverrideSceneName(Scene scene, out string sceneNameOverride)
    {
        sceneNameOverride = string.Empty;
        if (_isMigrating is null)
        {
            _isMigrating = false;
            var folder = PersistentDataManager.GetFolder();
            var newName = GameSceneManager.GetSceneIdFromSceneName(scene.Name);
            if (!string.IsNullOrEmpty(_oldLevelName) && PDFiles.TryRead(folder, _oldLevelName, out _))
            {
                if (PDPaths.TryGetFullPath(folder, newName) is { } newPath && File.Exists(newPath))
                {
                    // An earlier migration was saved but its old file stayed: the new file holds the newer state.
                    PDFiles.Delete(folder, _oldLevelName, logErrorIfNotExist: false);
                }
                else
                {
                    _isMigrating = true;
                    _filePathToDeleteOnDataLoaded = _oldLevelName;
                }
            }
        }

        if (_isMigrating == true)
        {
            sceneNameOverride = _oldLevelName;
            return true;
        }

        return false;
    }

    /// <summary>Keeps the things that lie outside the camera's scroll range inside it, letting each fall from its new place.</summary>
    public static void BringItemsIntoScrollBounds(Bounds scrollBounds)
    {
        var c = scrollBounds.Center;
        var e = scrollBounds.Extents;
        foreach (var item in LevelItem.LevelItemListIncludeInactive.ToList())
        {
            if (!item.IsAlive() || item.Transform.Parent is not null)
            {
                continue;
            }

            var p = item.Transform.Position;
            if (scrollBounds.Contains(new Vector3(p.X, p.Y, c.Z)))
            {
                continue;
            }

            if (p.X > c.X + e.X)
            {
                item.Transform.Position = new Vector3(c.X + e.X - EDGE_INSET, p.Y, p.Z);
            }
            else if (p.X < c.X - e.X)
            {
                item.Transform.Position = new Vector3(c.X - e.X + EDGE_INSET, p.Y, p.Z);
            }
            else
            {
                item.Transform.Position = new Vector3(c.X, c.Y, p.Z);
            }

            item.PerformBasicDrop(false, true);
        }
    }

    protected override void OnCreate()
    {
        s_instance.Value.Value = this;
        _scene = SceneObject.Scene;
        LevelManager.OnPostInitAction += OnLevelPostInit;
        GameSceneManager.TryOverrideSceneNameAction += TryOverrideSceneName;
        PersistentDataManager.OnPostSaveProgressAction += OnPostSaveProgress;
    }

    protected override void OnDestroy()
    {
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
        GameSceneManager.TryOverrideSceneNameAction -= TryOverrideSceneName;
        PersistentDataManager.OnPostSaveProgressAction -= OnPostSaveProgress;
    }

    private void OnLevelPostInit()
    {
        GameSceneManager.TryOverrideSceneNameAction -= TryOverrideSceneName;
        if (_filePathToDeleteOnDataLoaded is null)
        {
            return;
        }

        MovePeopleToNewName();
        if (GameCameraBase.GetCurrentCamera(SceneObject) is { } camera)
        {
            BringItemsIntoScrollBounds(camera.ScrollBounds);
        }
    }

    // The people came in under the old name while the level loaded; from here on the level answers to its new name,
    // and so must the records of those who are in it, or the next visit takes them for gone elsewhere.
    private void MovePeopleToNewName()
    {
        var oldId = GameSceneManager.GetSceneIdFromSceneName(_oldLevelName);
        var newId = GameSceneManager.GetSceneIdFromSceneName(SceneObject.Scene.Name);
        Behaviours.LevelAvatarData.RunOnAllData(record =>
        {
            if (record.gameSceneId == oldId)
            {
                record.gameSceneId = newId;
                record.Save();
            }
        });
    }

    // The old file goes once the location's own file exists under its new name, that is after a save that worked.
    private void OnPostSaveProgress(Scene scene)
    {
        if (_filePathToDeleteOnDataLoaded is null || scene != _scene || !(PDPaths.TryGetFullPath(PersistentDataManager.GetFolder(), PersistentDataManager.GetFileName(scene)) is { } path && File.Exists(path)))
        {
            return;
        }

        PDFiles.Delete(PersistentDataManager.GetFolder(), _filePathToDeleteOnDataLoaded, logErrorIfNotExist: true);
        _filePathToDeleteOnDataLoaded = null;
    }
}
