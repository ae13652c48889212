/*
 * Fills the box's labels and keeps the two callbacks given to Setup. Either button closes the
 * window first and then invokes its own callback, so one box gives one answer. Labels, close
 * button and callbacks may all be missing.
 */
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>A message box: title, text, one call-to-action button and an optional close button. The back key never closes it.</summary>
public sealed class Message : Window
{
    public UiText? title;
    public UiText? text;
    public UiText? buttonText;
    internal SceneObject? _closeButton;
    private Action? _onCtaClick;
    private Action? _onCloseClick;

    public void Setup(string titleText, string bodyText, string ctaText, Action? onCtaClick, bool showCloseButton, Action? onCloseClick)
    {
        SetText(title, titleText);
        SetText(text, bodyText);
        SetText(buttonText, ctaText);
        _onCtaClick = onCtaClick;
        _onCloseClick = onCloseClick;
        _closeButton?.SetActive(showCloseButton);
    }

    public void OnCtaClick()
    {
        // A second tap, or a tap on the other button, must not run a callback once closing has
        // begun.
        if (IsClosing)
        {
            return;
        }

        CloseWindow();
        _onCtaClick?.Invoke();
    }

    public void OnCloseClick()
    {
        if (IsClosing)
        {
            return;
        }

        CloseWindow();
        _onCloseClick?.Invoke();
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        // There is no closing animation to wait for, so the end of the close follows at once.
        CloseWindowEnd();
    }

    private static void SetText(UiText? label, string value)
    {
        if (label is not null)
        {
            label.Text = value;
        }
    }
}
