using System.Globalization;

namespace Game.Level.Arcade.RhythmGame;

/// <summary>A song of the rhythm game: the times, in seconds from the start of its music, of the notes of each lane.</summary>
public sealed class ArcadeSong
{
    public string _songFile = string.Empty;

    public List<float> Left { get; } = new();

    public List<float> Right { get; } = new();

    /// <summary>
    /// Reads marks written while listening: each key holds four fields split by ":" (a label, then minutes, seconds and
    /// milliseconds); a value of "Right" puts the note in the right lane, anything else in the left.
    /// </summary>
    public void EditJson(IReadOnlyDictionary<string, string> marks)
    {
        foreach (var (key, lane) in marks)
        {
            var fields = key.Split(':');
            if (fields.Length < 4
                || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var minutes)
                || !int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
                || !int.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var milliseconds))
            {
                continue;
            }

            var time = seconds + (milliseconds / 1000f) + (minutes > 0 ? minutes * 60f : 0f);
            (lane == "Right" ? Right : Left).Add(time);
        }
    }
}
