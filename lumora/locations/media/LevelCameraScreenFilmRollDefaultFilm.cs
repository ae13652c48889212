using Engine;
using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A film that always shows its own picture and never merges; at each level start it is dropped anew on its tray.</summary>
public class LevelCameraScreenFilmRollDefaultFilm : LevelCameraScreenFilmRoll
{
    public Texture2D? _defaultTexture;

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (_defaultTexture.IsAlive())
        {
            SetTexture(_defaultTexture!, string.Empty);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPreInitAction += OnLevelPreInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPreInitAction -= OnLevelPreInit;
        base.OnDestroy();
    }

    private void OnLevelPreInit()
    {
        if (_levelItem.IsAlive() && _levelItem!.CurrentDropArea is { } area)
        {
            _levelItem.DropOnDropArea(area, true, null);
        }
    }
}
