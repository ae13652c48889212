using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A light-bulb experiment: a food with a colour on its plate and a bulb in its holder light the bulb in the food's
/// colour, and the device shows its switched-on picture; taking either away switches it off. Rebuilt from what lies on
/// it at every start.
/// </summary>
public class LevelScientificExperiment : Component
{
    public SpriteView? _spriteRenderer;
    public Sprite? _onState;
    public Sprite? _offState;
    public LevelSingleItemFoodOnlyDropArea? _foodDropArea;
    public LevelSingleItemDropArea? _bulbDropArea;

    private Color? _currentColor;
    private LevelScientificExperimentLightBulbItemHandler? _currentLightBulb;

    public bool IsOn { get; private set; }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnPostInit;
        if (_foodDropArea is not null)
        {
            _foodDropArea.OnItemEndDropAction += OnFoodLanded;
            _foodDropArea.OnItemPickUpAction += OnFoodTaken;
        }

        if (_bulbDropArea is not null)
        {
            _bulbDropArea.OnItemEndDropAction += OnBulbLanded;
            _bulbDropArea.OnItemPickUpAction += OnBulbTaken;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnPostInit;
        if (_foodDropArea is not null)
        {
            _foodDropArea.OnItemEndDropAction -= OnFoodLanded;
            _foodDropArea.OnItemPickUpAction -= OnFoodTaken;
        }

        if (_bulbDropArea is not null)
        {
            _bulbDropArea.OnItemEndDropAction -= OnBulbLanded;
            _bulbDropArea.OnItemPickUpAction -= OnBulbTaken;
        }
    }

    private void OnPostInit()
    {
        if (_foodDropArea?.GetFirstChildItem() is { } food)
        {
            OnFoodLanded(food);
        }

        if (_bulbDropArea?.GetFirstChildItem() is { } bulb)
        {
            OnBulbLanded(bulb);
        }
    }

    private void OnFoodLanded(LevelItem item)
    {
        if (item.GetComponent<LevelEffectColorHandler>() is { } color)
        {
            _currentColor = color.GetColor();
            Try();
        }
    }

    private void OnBulbLanded(LevelItem item)
    {
        if (item.GetComponent<LevelScientificExperimentLightBulbItemHandler>() is { } bulb)
        {
            _currentLightBulb = bulb;
            Try();
        }
    }

    private void Try()
    {
        if (_currentColor is not { } color || _currentLightBulb is null)
        {
            return;
        }

        _currentLightBulb.TurnOn(color);
        Show(true);
    }

    private void OnFoodTaken(LevelItem item)
    {
        _currentColor = null;
        Show(false);
        _currentLightBulb?.TurnOff();
    }

    // The bulb goes out by itself as it is picked up.
    private void OnBulbTaken(LevelItem item)
    {
        _currentLightBulb = null;
        Show(false);
    }

    private void Show(bool isOn)
    {
        IsOn = isOn;
        if (_spriteRenderer is not null && (isOn ? _onState : _offState) is { } look)
        {
            _spriteRenderer.Sprite = look;
        }
    }
}
