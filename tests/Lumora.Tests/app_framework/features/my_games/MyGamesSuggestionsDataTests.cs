/*
 * Feeds small JSON answers to MyGamesSuggestionsData.Parse and checks both of its results: the
 * filtered data for use now and the JSON text kept for the next start. The constructor sets up
 * settings for game 5 and a library of games 5, 7 and 9, of which only 7 has its package on the
 * device. Parse is handed nothing but JSON, so these services must stand before a test calls it.
 */
using Engine;
using Engine.Serialization;
using KelmCore;
using KelmCore.AF.MyGames;
using Lumora.Tests.app_framework.features.library;

namespace Lumora.Tests.app_framework.features.my_games;

/// <summary>Reading the cloud's suggestions against the library and the device, and the text kept for the next start.</summary>
public sealed class MyGamesSuggestionsDataTests : IDisposable
{
    /// <summary>
    /// Made by the field initialiser, so the engine runs before the constructor adds scene objects.
    /// xUnit makes a new instance of the class for each test, so no test sees another's engine.
    /// </summary>
    private readonly TestEngine _t = TestEngine.Create();

    public MyGamesSuggestionsDataTests()
    {
        new SceneObject("SettingsManager").AddComponent<SettingsManager>()!
            .SetSettings(new GameSettings { gameId = 5, androidIdentifier = "com.zorvanic.lumora" }, new GameExtraSettings());
        var library = LibraryServices.Create();
        library.PlatformApps = new Apps("com.zorvanic.seven");
        library.SetLibraryData(new LibraryData { games = [Game(5), Game(7), Game(9)] });
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Only_library_games_are_kept_those_to_download_first()
    {
        // 3 is not in the library and is dropped, while "9" counts although it comes as a string.
        // 7 is already installed, so 9 moves ahead of it and [7, "9", 3] becomes [9, 7].
        var (data, _) = MyGamesSuggestionsData.Parse(Json("""{"suggestions":{"5":[7,"9",3]},"games":{"9":{"title":"Nine","rating":4.5,"icon_url":"USE_LIBRARY"}}}"""), null);
        Assert.Equal([9, 7], data.suggestions[5]);
        var nine = data.gamesInfo[9];
        Assert.Equal(("Nine", 4.5f, "USE_LIBRARY"), (nine.title, nine.rating, nine.iconUrl));
    }

    [Fact]
    public void A_game_outside_the_library_is_dropped_with_its_entry_while_the_kept_text_holds_the_old_answer_under_it()
    {
        var old = Json("""{"suggestions":{"8":[5],"7":[9]},"games":{"8":{"title":"Old eight"}}}""");
        var answer = Json("""{"suggestions":{"8":[5,7],"5":[9],"x":[1],"7":"9"},"games":{"8":{"title":"New eight"},"9":{"title":"Nine"},"y":{}}}""");
        var (data, json) = MyGamesSuggestionsData.Parse(answer, old);

        // 8 is not in the library, "x" is no number and the value of 7 is no list, so only 5 is
        // left. The old list for 7 does not fill the gap here.
        Assert.Equal([5], data.suggestions.Keys);
        Assert.Equal([9], data.gamesInfo.Keys);
        var kept = Assert.IsType<Dictionary<string, object?>>(JsonValueReader.TryParse(json, out var parsed, out _) ? parsed : null);
        var suggestions = (Dictionary<string, object?>)kept["suggestions"]!;
        var games = (Dictionary<string, object?>)kept["games"]!;
        // The new answer has [5,7] for 8, yet the kept text holds the old [5]. Whole numbers are
        // read back as long, hence 5L.
        Assert.Equal([5L], (List<object?>)suggestions["8"]!);
        Assert.Equal([9L], (List<object?>)suggestions["5"]!);
        Assert.Equal("Old eight", ((Dictionary<string, object?>)games["8"]!)["title"]);
        Assert.Equal("Nine", ((Dictionary<string, object?>)games["9"]!)["title"]);
        Assert.Contains(_t.Errors, error => error.Message == "Key is not int!");
        Assert.Contains(_t.Errors, error => error.Message == "Value is not List<object>!");
    }

    private static Dictionary<string, object?> Json(string text) =>
        JsonValueReader.TryParse(text, out var value, out _) ? (Dictionary<string, object?>)value! : throw new InvalidOperationException(text);

    /// <summary>
    /// Only 7 gets the package that Apps reports as installed; 9, for example, gets com.zorvanic.g9
    /// and so counts as still to download.
    /// </summary>
    private static LibraryGame Game(int id) =>
        new() { id = id, platforms = new LibraryGamePlatforms { googlePlay = new LibraryGameStore { bundleId = id == 7 ? "com.zorvanic.seven" : "com.zorvanic.g" + id } } };

    private sealed class Apps(params string[] installed) : IPlatformApps
    {
        public bool IsInstalled(string package) => installed.Contains(package, StringComparer.Ordinal);

        public bool Launch(string package, string? url) => true;
    }
}
