using System.Numerics;
using Engine;
using Engine.Input;
using Trov.World;

namespace Trov.LevelMaker;

/// <summary>The turn button beside a tapped piece: a piece carrying others does not turn, and a bubble says so.</summary>
public sealed class LevelMakerRotationButton : GameUIElement, IPointerClickReceiver
{
    public const string CANT_ROTATE_TOOLTIP = "UGC/ItemsMenu_Tooltips/UGCItemsMenu_CantRotateWithItemsOnIt";
    public const float TOOLTIP_SECONDS = 3f;

    private ILevelMakerRotatableByUIItem? _currentObjectHandler;

    public static event Action? OnItemClickAction;

    public ILevelMakerRotatableByUIItem? Target => _currentObjectHandler;

    public void SetTargetItem(ILevelMakerRotatableByUIItem? target) => _currentObjectHandler = target;

    public void OnPointerClick(PointerEvent e) => Click();

    public void Click()
    {
        if (_currentObjectHandler is not { } target || (target is Component component && !component.IsAlive()))
        {
            return;
        }

        if (!target.CanRotateNow())
        {
            UGCTooltip.Show(CANT_ROTATE_TOOLTIP, Transform, TOOLTIP_SECONDS, Vector2.Zero);
            return;
        }

        target.RotateByUIButton();
        OnItemClickAction?.Invoke();
    }

    protected override void OnCreate() => ILevelMakerRotatableByUIItem.OnRotatingItemByUIButtonAction += OnRotated;

    protected override void OnDestroy() => ILevelMakerRotatableByUIItem.OnRotatingItemByUIButtonAction -= OnRotated;

    // The turned piece is a new object; the next tap turns that one.
    private void OnRotated(ILevelMakerRotatableByUIItem? next) => _currentObjectHandler = next;
}
