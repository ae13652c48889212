using System.Globalization;
using Engine;
using Engine.Text;

namespace Game.ScavengerHunt.Level.Treetop;

/// <summary>The treetop's countdown board: minutes and seconds left.</summary>
public sealed class SHTreetopTimer : Component
{
    public const string TIME_FORMAT = @"mm\:ss";

    public TextView? _textMesh;

    private TimeSpan _timeSpan;

    public string Text => _textMesh?.Text ?? string.Empty;

    public void OnTimeLeftChanged(int seconds) => SyncAppearance(seconds);

    public void SyncAppearance(int seconds)
    {
        _timeSpan = TimeSpan.FromSeconds(Math.Max(0, seconds));
        if (_textMesh.IsAlive())
        {
            _textMesh!.Text = Format(_timeSpan);
        }
    }

    /// <summary>
    /// Minutes and seconds; a countdown of an hour or more counts all its minutes ("75:00"), since the board has no
    /// place for hours and the minutes alone would read as a short time left.
    /// </summary>
    public static string Format(TimeSpan time) => time.TotalHours >= 1
        ? string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalMinutes:00}:{time.Seconds:00}")
        : time.ToString(TIME_FORMAT, CultureInfo.InvariantCulture);
}
