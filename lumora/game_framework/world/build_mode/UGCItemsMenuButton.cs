/*
 * Passes its tap on through LevelMakerItemsMenuButton's static RaiseClick, with that button's
 * sound, and follows UGCManager's edit-mode event.
 */
using KelmCore;
using Trov.LevelMaker;

namespace Trov.World;

/// <summary>The zone builder's button for the items menu: shown exactly while build mode is on.</summary>
public sealed class UGCItemsMenuButton : ButtonBase
{
    public override void OnClick()
    {
        SoundManager.Instance?.Play(LevelMakerItemsMenuButton.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        LevelMakerItemsMenuButton.RaiseClick();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UGCManager.OnEditModeChangeAction += OnEditModeChange;
        // The event reports only changes, so the starting state is read here; without a manager
        // the button starts hidden.
        SceneObject.SetActive(UGCManager.Instance?.IsEditMode == true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UGCManager.OnEditModeChangeAction -= OnEditModeChange;
    }

    private void OnEditModeChange(bool isEditMode) => SceneObject.SetActive(isEditMode);
}
