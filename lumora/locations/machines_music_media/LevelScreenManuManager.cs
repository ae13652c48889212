using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The fast-food menu board's theme switcher: a theme button changes the board's look and re-skins the menu; an order
/// made at the tray adds to the till.
/// </summary>
public class LevelScreenManuManager : Component
{
    public const int ORDER_PRICE = 3;
    public const float THEME_PAUSE_SECONDS = 1f;

    public ManuItem[] _manuBGSprites = [];
    public SpriteView? _manuRenderer;
    public LevelOrderTable? _orderTable;
    public LevelBurgerMachineCashRegister? _cashRegister;

    private int _currentTheme;
    private bool _canPressButtons = true;

    public event Action<int>? OnThemeSelectedAction;

    public enum Themes
    {
        Classic = 0,
        Kawaii = 1,
        ScaryBurger = 2,
        CandyBurger = 3,
    }

    public bool CanPressButtons
    {
        get => _canPressButtons;
        set => _canPressButtons = value;
    }

    public int CurrentTheme => _currentTheme;

    public void OnThemeClick(int index)
    {
        if (index == _currentTheme || !_canPressButtons)
        {
            return;
        }

        _canPressButtons = false;
        SetTheme(index);
        Tweens.Call(SceneObject, THEME_PAUSE_SECONDS, () => _canPressButtons = true);
    }

    public void SetTheme(int theme)
    {
        OnThemeSelectedAction?.Invoke(theme);
        if ((uint)theme < (uint)_manuBGSprites.Length && _manuBGSprites[theme].sprites is { Length: > 0 } sprites && _manuRenderer.IsAlive())
        {
            _manuRenderer!.Sprite = sprites[0];
        }

        _currentTheme = theme;
    }

    public void CreateItem(PDPrefabReference pdReference)
    {
        if (_orderTable.IsAlive() && _orderTable!.CreateItem(pdReference) && _cashRegister.IsAlive())
        {
            _cashRegister!.AddToSum(ORDER_PRICE);
        }
    }

    /// <summary>One theme of the board: its sprites (the first is the board's background) and what can be ordered.</summary>
    public struct ManuItem
    {
        public Themes theme;
        public Sprite[] sprites;
        public PDPrefabReference[] References;
    }
}
