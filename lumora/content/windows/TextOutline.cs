using Engine;
using Engine.Ui;

namespace Lumora.Content;

/// <summary>
/// The ink outline of a white label: copies of the label in ink, nudged to each corner behind it, that follow whatever
/// the label shows (its words in the current language, its font and size), so that the outline is never stale.
/// </summary>
public sealed class TextOutline : Component
{
    /// <summary>The white label the copies follow.</summary>
    public UiText? Label { get; set; }

    /// <summary>The ink copies, drawn before the label.</summary>
    public List<UiText> Copies { get; } = new();

    protected override void OnStart() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (!Label.IsAlive())
        {
            return;
        }

        foreach (var copy in Copies)
        {
            if (!copy.IsAlive())
            {
                continue;
            }

            if (!ReferenceEquals(copy.Text, Label.Text))
            {
                copy.Text = Label.Text;
            }

            if (!ReferenceEquals(copy.Font, Label.Font))
            {
                copy.Font = Label.Font;
            }

            copy.Style = Label.Style;
            copy.Alignment = Label.Alignment;
        }
    }
}
