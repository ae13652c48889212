/*
 * Answers a tap that is not a drag by drawing a random number and writing it to the text view as
 * two digits.
 */
using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Text;
using Trov;

namespace Game.Level;

/// <summary>A flight's display: a tap shows a new two-digit flight number, from 01 to 99.</summary>
public class LevelRandomFlightNumber : Component, IPointerClickReceiver
{
    public const int MIN_NUMBER = 1;
    public const int MAX_NUMBER = 99;

    public TextView? _textMesh;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            PerformClick();
        }
    }

    public void PerformClick()
    {
        var number = TrovUtils.GetRandomNumberInRange(MIN_NUMBER, MAX_NUMBER + 1);
        if (_textMesh.IsAlive())
        {
            // The format pads with a zero, so 7 shows as 07, and the invariant culture keeps the
            // text the same on every device.
            _textMesh.Text = number.ToString("00", CultureInfo.InvariantCulture);
        }
    }
}
