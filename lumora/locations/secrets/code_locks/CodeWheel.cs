using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Text;

namespace Game.Level;

/// <summary>What the digit-wheel locks share: which of their objects a tap hit, and a wheel's step from 9 round to 0.</summary>
public static class CodeWheel
{
    /// <summary>The object the tap is on: the one under the finger, else the one pressed.</summary>
    public static SceneObject? TappedObject(PointerEvent e) => e.CurrentHit.Object ?? e.PressHit.Object;

    /// <summary>The wheel the tapped object is (or lies under), or null.</summary>
    public static TextView? TappedWheel(SceneObject? tapped, params TextView?[] wheels)
    {
        if (tapped is null)
        {
            return null;
        }

        foreach (var wheel in wheels)
        {
            if (wheel.IsAlive() && (wheel.SceneObject == tapped || tapped.Transform.IsChildOf(wheel.Transform)))
            {
                return wheel;
            }
        }

        return null;
    }

    /// <summary>Steps the wheel's digit by one, 9 going round to 0; false (and nothing changed) when it shows no number.</summary>
    public static bool Advance(TextView wheel)
    {
        if (!int.TryParse(wheel.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        wheel.Text = (((value + 1) % 10 + 10) % 10).ToString(CultureInfo.InvariantCulture);
        return true;
    }

    public static bool Shows(TextView? wheel, int digit) => wheel.IsAlive() && wheel.Text == digit.ToString(CultureInfo.InvariantCulture);
}
