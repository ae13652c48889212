/*
 * Keeps one chosen tab for all section buttons in s_selected. A click plays a sound and calls
 * Select, which runs the tab's action, releases the previous tab and presses this one. Init must
 * come first, because the pictures are looked up by section and data type.
 */
using System.Runtime.CompilerServices;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Trov.LevelMaker;

/// <summary>A section tab of a pack: shows only that section's items; the chosen tab looks pressed.</summary>
public sealed class LevelMakerItemsSectionButton : ButtonBase
{
    private static readonly RunLocal<StrongBox<LevelMakerItemsSectionButton?>> s_selected = new(static () => new StrongBox<LevelMakerItemsSectionButton?>());

    public SceneObject? _selectedIndicator;
    public UiImage? _image;

    private LevelMakerItemsCategoriesType _dataType;
    private Action? _action;

    public static LevelMakerItemsSectionButton? Selected => s_selected.ValueIfMade?.Value;

    public string Section { get; private set; } = string.Empty;

    public void Init(string section, LevelMakerItemsCategoriesType dataType, Action? action)
    {
        Section = section;
        _dataType = dataType;
        _action = action;
        ShowPicture(isPressed: false);
    }

    public void Select()
    {
        // The action runs while Selected is still the previous tab. Selecting the chosen tab again
        // repeats its action and ends pressed.
        _action?.Invoke();
        if (Selected is { } previous && previous.IsAlive())
        {
            previous.OnDeselect();
        }

        OnSelect();
    }

    /// <summary>
    /// Does not release the previous tab; only Select does that.
    /// </summary>
    public void OnSelect()
    {
        s_selected.Value.Value = this;
        _selectedIndicator?.SetActive(true);
        ShowPicture(isPressed: true);
    }

    public void OnDeselect()
    {
        // Releasing a tab that is not the chosen one must not clear another's selection.
        if (Selected == this)
        {
            s_selected.Value.Value = null;
        }

        _selectedIndicator?.SetActive(false);
        ShowPicture(isPressed: false);
    }

    public override void OnClick()
    {
        SoundManager.Instance?.Play(LevelMakerItemsMenuButton.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Select();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Selected == this)
        {
            s_selected.Value.Value = null;
        }
    }

    private void ShowPicture(bool isPressed)
    {
        // When no picture is found the current one stays.
        if (_image is not null && LevelMakerItemsMenuUtils.GetItemsSection(Section, isPressed, _dataType) is { } sprite)
        {
            _image.Sprite = sprite;
        }
    }
}
