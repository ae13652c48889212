using Engine;
using Engine.Input;

namespace Trov.LevelPhone;

/// <summary>The phone's page of contacts: a long enough vertical swipe turns to the next or previous page.</summary>
public class ContactsPage : Component, IBeginDragReceiver, IEndDragReceiver
{
    /// <summary>Screen pixels a vertical swipe must cover to turn the page.</summary>
    public const float PAGE_SWIPE_PIXELS = 300f;

    /// <summary>The page turned: +1 to the next page (swipe up), -1 to the previous one.</summary>
    public event Action<int>? OnPageChangeAction;

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e)
    {
        var swipe = e.Position.Y - e.PressPosition.Y;
        if (MathF.Abs(swipe) >= PAGE_SWIPE_PIXELS)
        {
            OnPageChangeAction?.Invoke(swipe > 0f ? 1 : -1);
        }
    }
}
