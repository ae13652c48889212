namespace Trov.QA.Autoplay;

/// <summary>What the auto-play did in one run: scenes played, taps and drags made, animations started, for its report.</summary>
public sealed class QAAutoPlayStats
{
    private const int MAX_NOTES = 200;

    public int Taps { get; set; }

    public int Drags { get; set; }

    public int Animations { get; set; }

    /// <summary>The errors and exceptions logged while the auto-play ran, oldest first, at most <see cref="MAX_NOTES"/>.</summary>
    public List<string> Errors { get; } = new();

    /// <summary>The last gestures, oldest first, at most <see cref="MAX_NOTES"/>.</summary>
    public List<string> Notes { get; } = new();

    public void Note(string text) => Keep(Notes, text);

    public void OnMessageLogged(Engine.LogEntry entry)
    {
        if (entry.Level >= Engine.LogLevel.Error)
        {
            Keep(Errors, entry.Exception is null ? entry.Message : entry.Message + " " + entry.Exception.GetType().Name + ": " + entry.Exception.Message);
        }
    }

    private static void Keep(List<string> list, string text)
    {
        if (list.Count >= MAX_NOTES)
        {
            list.RemoveAt(0);
        }

        list.Add(text);
    }
}
