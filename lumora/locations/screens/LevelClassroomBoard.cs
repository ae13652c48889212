using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.Level.Paint;

namespace Game.Level;

/// <summary>A school chalkboard: every visit starts clean, with one of its lessons drawn on it at random.</summary>
public class LevelClassroomBoard : Component
{
    public LevelPaintableArea? _paintableArea;
    public Texture2D[] _textures = [];

    public void OnLevelPostInit()
    {
        var index = EngineRandom.Range(0, _textures.Length);
        if (TrovUtils.IsValidIndex(_textures, index, SceneObject))
        {
            _paintableArea?.ResetTexture(_textures[index]);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;
}
