using Engine.Input;

namespace Engine.Ui;

/// <summary>A control that raises <see cref="Clicked"/> when it is clicked, or submitted while selected.</summary>
public class UiButton : UiControl, IPointerClickReceiver, ISubmitReceiver
{
    /// <summary>Listeners run in the order they were added; add, remove and remove all as scene content needs.</summary>
    public SceneEvent Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
        {
            Press();
        }
    }

    public virtual void OnSubmit(InputEvent e) => Press();

    /// <summary>Clicks the button from code, as a tap would (nothing when it is not interactable).</summary>
    public void Press()
    {
        if (IsInteractable)
        {
            Clicked.Invoke();
        }
    }
}
