using Engine.Rendering;

namespace Engine.Ui;

/// <summary>One choice of a <see cref="UiDropdown"/>: its text and an optional image.</summary>
public sealed class UiDropdownOption
{
    public UiDropdownOption(string? text, Sprite? image = null)
    {
        Text = text ?? string.Empty;
        Image = image;
    }

    public string Text { get; set; }

    public Sprite? Image { get; set; }
}
