/*
 * Mirrors a text field into character boxes: creation subscribes to its change event and paints
 * the current text once, and destruction unsubscribes.
 */
using Engine;
using Engine.Ui;

namespace Trov.ZankCloud;

/// <summary>Shows the code typed into one field as six boxes, one character in each.</summary>
public sealed class ZankCloudCodeBoxes : Component
{
    public UiTextField? Field { get; set; }

    public UiText[] Digits { get; set; } = [];

    protected override void OnCreate()
    {
        Field?.ValueChanged.AddListener(Show);
        Show(Field?.Text ?? string.Empty);
    }

    protected override void OnDestroy()
    {
        if (Field.IsAlive())
        {
            Field.ValueChanged.RemoveListener(Show);
        }
    }

    private void Show(string text)
    {
        // Runs over the boxes, not the text: with six boxes, "12" fills two and blanks four.
        for (var i = 0; i < Digits.Length; i++)
        {
            if (Digits[i].IsAlive())
            {
                Digits[i].Text = i < text.Length ? text[i].ToString() : string.Empty;
            }
        }
    }
}
