/*
 * Toggles build mode through the manager on a click and picks the on or off sprite, both right
 * after the click and whenever the manager's static edit mode event fires.
 */
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Trov.World;

/// <summary>The button that switches build mode; its picture shows the mode.</summary>
public sealed class UGCEditModeButton : ButtonBase
{
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public UiImage? _image;

    public override void OnClick()
    {
        if (UGCManager.Instance is not { } manager)
        {
            return;
        }

        manager.SetEditMode(!manager.IsEditMode);
        SyncSprite(manager.IsEditMode);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UGCManager.OnEditModeChangeAction += SyncSprite;
        SyncSprite(UGCManager.Instance?.IsEditMode == true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event is static, so a handler left subscribed would keep this destroyed button
        // reachable and called on later changes.
        UGCManager.OnEditModeChangeAction -= SyncSprite;
    }

    private void SyncSprite(bool isEditMode)
    {
        if (_image.IsAlive())
        {
            _image.Sprite = isEditMode ? _onSprite : _offSprite;
        }
    }
}
