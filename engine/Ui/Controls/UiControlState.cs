namespace Engine.Ui;

/// <summary>The look a control shows, chosen in this order: disabled, pressed, selected, highlighted, normal.</summary>
public enum UiControlState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
}
