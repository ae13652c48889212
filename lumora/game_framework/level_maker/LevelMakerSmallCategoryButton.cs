/*
 * Keeps one button of the strip marked as selected, through a shared box that the buttons read and
 * write. A click runs the base action, clears the previous holder, then takes the selection; a
 * destroyed holder gives it up.
 */
using System.Runtime.CompilerServices;
using Engine;
using KelmCore;

namespace Trov.LevelMaker;

/// <summary>A button of the menu's small strip of sibling categories or packs; the one showing wears its indicator.</summary>
public sealed class LevelMakerSmallCategoryButton : LevelMakerCategoryButton
{
    private static readonly RunLocal<StrongBox<LevelMakerSmallCategoryButton?>> s_selected = new(static () => new StrongBox<LevelMakerSmallCategoryButton?>());

    public SceneObject? _selectedIndicator;

    public static LevelMakerSmallCategoryButton? Selected => s_selected.ValueIfMade?.Value;

    public bool IsSelected => Selected == this;

    public override void OnClick()
    {
        base.OnClick();
        // Clicking the selected button again deselects it here and OnSelect restores it, so it
        // stays selected.
        if (Selected is { } previous && previous.IsAlive())
        {
            previous.OnDeselect();
        }

        OnSelect();
    }

    public void OnSelect()
    {
        s_selected.Value.Value = this;
        _selectedIndicator?.SetActive(true);
    }

    public void OnDeselect()
    {
        // Clears the shared selection only for its holder; another button just hides its own
        // indicator.
        if (Selected == this)
        {
            s_selected.Value.Value = null;
        }

        _selectedIndicator?.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _selectedIndicator?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Selected == this)
        {
            s_selected.Value.Value = null;
        }
    }
}
