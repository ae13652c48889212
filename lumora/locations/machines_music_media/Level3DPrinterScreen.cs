/*
 * Keeps the index of the chosen model and shows the matching picture; the printer reads that index
 * when a print starts and switches both buttons off until it ends. The count used for wrapping is
 * taken from the pictures at the level's post-init event, which the component listens to from
 * creation to destruction.
 */
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>The 3D printer's model chooser: next and previous step through the models' pictures, wrapping round.</summary>
public class Level3DPrinterScreen : Component
{
    public GameSoundPlayer? _soundPlayer;
    public SpriteView? _screenDisplay;
    public LevelButton? _nextButton;
    public LevelButton? _prevButton;
    public Sprite?[] _printablesSprites = [];
    public int _currentIndex;
    public int _numberOfItems;

    public int GetCurrentItemOnScreen() => _currentIndex;

    public void OnNextButtonPressed()
    {
        if (_numberOfItems > 0)
        {
            _currentIndex = (_currentIndex + 1) % _numberOfItems;
        }

        UpdateScreen();
    }

    public void OnPrevButtonPressed()
    {
        if (_numberOfItems > 0)
        {
            // Adding the count first keeps the remainder from going negative: from index 0 of 4,
            // (0 + 4 - 1) % 4 = 3, whereas -1 % 4 is -1 in C#.
            _currentIndex = (_currentIndex + _numberOfItems - 1) % _numberOfItems;
        }

        UpdateScreen();
    }

    public void UpdateScreen()
    {
        if (_screenDisplay.IsAlive() && _currentIndex >= 0 && _currentIndex < _printablesSprites.Length)
        {
            _screenDisplay!.Sprite = _printablesSprites[_currentIndex];
        }
    }

    public void ToggleButtonsActivation(bool state)
    {
        foreach (var button in new[] { _nextButton, _prevButton })
        {
            if (button.IsAlive())
            {
                button!.Enabled = state;
            }
        }
    }

    public void OnPostInitAction()
    {
        _numberOfItems = _printablesSprites.Length;
        // An index beyond the last picture falls back to 0; with no pictures at all,
        // UpdateScreen's range test leaves the display alone.
        if (_currentIndex >= _numberOfItems)
        {
            _currentIndex = 0;
        }

        UpdateScreen();
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnPostInitAction;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnPostInitAction;
}
