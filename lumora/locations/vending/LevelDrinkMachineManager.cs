using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A soda fountain's taps: pressing one closes the one that runs.</summary>
public class LevelDrinkMachineManager : Component
{
    public LevelDrinkMachineButton[] _buttons = [];

    private int _currentPressedButtonIndex = -1;
    private int _numOfButtons;

    public int CurrentPressedButtonIndex => _currentPressedButtonIndex;

    public void UpdatePressedButtonIndex(int index)
    {
        if (index != _currentPressedButtonIndex)
        {
            TurnOffPreviusButton();
            _currentPressedButtonIndex = index;
        }
    }

    public void TurnOffPreviusButton()
    {
        if (_currentPressedButtonIndex >= 0 && _currentPressedButtonIndex < _buttons.Length && _buttons[_currentPressedButtonIndex].IsAlive())
        {
            _buttons[_currentPressedButtonIndex].TurnOffButton();
        }
    }

    public void TurnOffMachine()
    {
        if (_currentPressedButtonIndex < 0)
        {
            return;
        }

        TurnOffPreviusButton();
        _currentPressedButtonIndex = -1;
    }

    public void OnLevelPostInit() => NumberButtons();

    /// <summary>
    /// The taps are numbered as soon as the machine is made, before their saved records apply, so that a tap restored
    /// open is known as the running one and the next press closes it; post-init numbers only what came later.
    /// </summary>
    private void NumberButtons()
    {
        foreach (var button in _buttons)
        {
            if (button.IsAlive() && button.Index < 0)
            {
                button.Init(_numOfButtons++);
            }
        }
    }

    protected override void OnCreate()
    {
        NumberButtons();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;
}
