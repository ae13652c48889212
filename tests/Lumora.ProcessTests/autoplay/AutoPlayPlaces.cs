using System.Text.Json;

namespace Lumora.ProcessTests.autoplay;

/// <summary>What a place's auto-play must show: it ran to its end, logged no error, and its taps and drags reached the game.</summary>
internal static class AutoPlayPlaces
{
    /// <summary>How many shares the places are played in, side by side.</summary>
    public const int PARTS = 4;

    public static void PlaysThrough(string place)
    {
        using var run = new AutoPlayRun();
        var (qa, exit, output) = run.Play(place);
        var errors = qa.GetProperty("errors").EnumerateArray().Select(e => e.GetString()).ToList();
        var scenes = qa.GetProperty("playedScenes").EnumerateArray().Select(e => e.GetString()).ToList();
        var gestures = qa.GetProperty("taps").GetInt32() + qa.GetProperty("drags").GetInt32();
        Assert.True(exit == 0, $"{place}: the game ended with {exit}; output: {output}");
        Assert.True(errors.Count == 0, $"{place}: errors logged while it played: {string.Join(" | ", errors)}");
        Assert.Contains(place, scenes);
        Assert.True(gestures > 0, $"{place}: no tap or drag reached anything");
        // A run that never ended its first screen is stuck; one that went on or left the place is not.
        Assert.True(qa.GetProperty("runs").GetInt32() > 0 || scenes[^1] != place, $"{place}: the play never got past its first screen; gestures: {Gestures(qa)}");
    }

    private static string Gestures(JsonElement qa) => string.Join(", ", qa.GetProperty("gestures").EnumerateArray().Select(g => g.GetString()).TakeLast(20));
}
