using Engine.Input;

namespace Engine.Ui;

/// <summary>The invisible sheet behind a dropdown's shown list: a tap anywhere outside the list closes it.</summary>
internal sealed class UiDropdownBlocker : Component, IPointerClickReceiver
{
    public UiDropdown? Owner { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (Owner.IsAlive())
        {
            Owner.Hide();
        }
    }
}
