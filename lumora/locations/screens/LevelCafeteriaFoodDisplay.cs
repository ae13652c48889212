using System.Globalization;
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The cafeteria's menu board and its dishes on the counter: they show the menu picked on the hallway's sign, read
/// from the global store as the cafeteria opens; the second menu when none was ever picked.
/// </summary>
public class LevelCafeteriaFoodDisplay : Component
{
    public const int DEFAULT_MENU = 1;

    public SpriteView? _menuDisplaySpriteRenderer;
    public Sprite[] _menuDisplaySprites = [];
    public SceneObject[] _foodDisplaysPart1 = [];
    public SceneObject[] _foodDisplaysPart2 = [];

    public int MenuIndex { get; private set; } = -1;

    public void ChangeFoodDisplay()
    {
        var index = DEFAULT_MENU;
        if (GlobalPD.TryLoadData(LevelHallwayMenu.KeyFor(LevelType.Cafeteria_L14), out var text))
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out index) || index < 0 || index >= _menuDisplaySprites.Length)
            {
                // A damaged or foreign entry would show no menu at all: the default shows instead.
                Log.Error($"{nameof(LevelCafeteriaFoodDisplay)}: bad menu index[{text}]; showing menu {DEFAULT_MENU}", this);
                index = DEFAULT_MENU;
            }
        }

        SetFoodDisplay(index);
    }

    public void SetFoodDisplay(int foodIndex)
    {
        MenuIndex = foodIndex;
        for (var j = 0; j < _foodDisplaysPart1.Length; j++)
        {
            _foodDisplaysPart1[j].SetActive(j == foodIndex);
            if (j < _foodDisplaysPart2.Length)
            {
                _foodDisplaysPart2[j].SetActive(j == foodIndex);
            }
        }

        if (_menuDisplaySpriteRenderer.IsAlive() && foodIndex >= 0 && foodIndex < _menuDisplaySprites.Length)
        {
            _menuDisplaySpriteRenderer!.Sprite = _menuDisplaySprites[foodIndex];
        }
    }

    protected override void OnCreate() => LevelManager.OnPrePostInitAction += ChangeFoodDisplay;

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= ChangeFoodDisplay;
}
