using Engine.Ui;

namespace Skiv;

/// <summary>The countdown to the next day, in hours and minutes; a last minute shows as one.</summary>
public sealed class SkivTimerPanel : SkivSlotBase
{
    public UiText? _hoursText;
    public UiText? _minutesText;

    public static (int Hours, int Minutes) ClockOf(int totalSeconds)
    {
        var hours = totalSeconds / 3600;
        var minutes = totalSeconds % 3600 / 60;
        if (totalSeconds is >= 1 and < 60)
        {
            minutes = 1;
        }

        return (hours, minutes);
    }

    public void UpdateClock(int totalSeconds)
    {
        var (hours, minutes) = ClockOf(totalSeconds);
        SetText(_hoursText, Number(hours) + "H");
        SetText(_minutesText, Number(minutes) + "M");
    }

    public void ForceEndTimer() => SkivMenuManager.ForceTimerEnd();
}
