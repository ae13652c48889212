using Engine;
using Engine.Scenes;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A menu sign in one place that announces the dishes of another: each time progress is saved, the dish it shows is
/// written to the global store, where that place's menu board reads it.
/// </summary>
public class LevelHallwayMenu : Component
{
    public const string KEY_PREFIX = "LevelHallwayMenu_";

    public LevelToggleableSprite? _toggleableSprite;
    public LevelType _levelType;

    public static string KeyFor(LevelType levelType) => KEY_PREFIX + levelType;

    public void SaveIndex()
    {
        if (_toggleableSprite.IsAlive())
        {
            GlobalPD.SaveData(KeyFor(_levelType), _toggleableSprite!.CurrentIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public void OnPreSaveProgressAction(Scene scene) => SaveIndex();

    protected override void OnCreate() => PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgressAction;

    protected override void OnDestroy() => PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgressAction;
}
