using Engine;
using Engine.Input;
using KelmCore;
using Trov.World;

namespace Trov.LevelMaker;

/// <summary>
/// The maker's delete button: whoever must react to any deletion listens here, and hears of it while the object still
/// exists. A block that holds a level or other pieces asks first.
/// </summary>
public sealed class LevelMakerItemDestroyButton : GameUIElement, IPointerClickReceiver
{
    public const string DELETE_SOUND = "UGC_Part_Delete_Button";

    public UGCDeleteItemMessage? _ugcDeleteItemMessage;

    private ILevelMakerDeletableByUIItem? _target;

    /// <summary>Raised with the object just before the button deletes it.</summary>
    public static event Action<ILevelMakerDeletableByUIItem?>? OnClickAction;

    public ILevelMakerDeletableByUIItem? Target => _target;

    public void SetTargetItem(ILevelMakerDeletableByUIItem? target) => _target = target;

    /// <summary>Tells the listeners that an object is about to be deleted by a delete button.</summary>
    public static void NotifyClick(ILevelMakerDeletableByUIItem? target = null) => OnClickAction?.Invoke(target);

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            OnButtonClick();
        }
    }

    public void OnButtonClick()
    {
        SoundManager.Instance?.Play(DELETE_SOUND);
        if (_target is UGCGridItem block && _ugcDeleteItemMessage.IsAlive())
        {
            var key = block.SceneObject.GetComponentsInChildren<UGCLevelEntrance>(includeInactive: true).Any(e => e.GetLevelType() != LevelType.None)
                ? UGCDeleteItemMessage.DELETE_LEVEL_TEXT
                : block.GetUGCChildrenCount() > 0 ? UGCDeleteItemMessage.DELETE_CHILDREN_TEXT : null;
            if (key is not null)
            {
                _ugcDeleteItemMessage.Show(key, PerformClick);
                return;
            }
        }

        PerformClick();
    }

    public void PerformClick()
    {
        var target = _target;
        NotifyClick(target);
        if (target is Component component && component.IsAlive())
        {
            target.DestoryByUIBUtton();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_ugcDeleteItemMessage.IsAlive())
        {
            _ugcDeleteItemMessage.Hide();
        }
    }
}
