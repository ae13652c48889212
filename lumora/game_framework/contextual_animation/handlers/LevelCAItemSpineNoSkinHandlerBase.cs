/*
 * Hides the held item when a person begins an animation and shows it again when that same person's
 * animation ends. The holder, set at the begin and cleared at the end, gates both steps.
 */
using Engine.Rendering;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A held item the person's animation draws as part of the skeleton: the real item hides while it plays.</summary>
public abstract class LevelCAItemSpineNoSkinHandlerBase : LevelCAItemHandlerBase
{
    private LevelCharacter? _currentHolder;
    /// <summary>
    /// Filled once in OnCreate, so a renderer added later is not switched.
    /// </summary>
    private Drawable[] _myRenderers = [];

    public LevelCharacter? CurrentHolder => _currentHolder;

    public void HideItemAndRefreshSpineLitComponent()
    {
        if (_currentHolder is not null)
        {
            SetItemShown(_myRenderers, false);
        }
    }

    public void ShowItem()
    {
        if (_currentHolder is not null)
        {
            SetItemShown(_myRenderers, true);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter person)
        {
            // Set before hiding, which does nothing while the holder is null.
            _currentHolder = person;
            HideItemAndRefreshSpineLitComponent();
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (IsEndForHolder(target, _currentHolder))
        {
            // Must come before the holder is cleared, or the call would do nothing and the item
            // would stay hidden.
            ShowItem();
            _currentHolder = null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _myRenderers = GetOwnRenderers();
    }
}
