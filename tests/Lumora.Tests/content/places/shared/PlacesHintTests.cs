using System.Text.Json;
using Engine;
using Engine.Ui;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// Over every place: the hint along the top is localized in every language the game speaks and short enough to read
/// at a glance, two lines at most at its full size at 1280x720, so best fit never shrinks it to small print.
/// </summary>
public sealed class PlacesHintTests
{
    private const int MAX_LINES = 2;

    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void The_hint_is_short_and_in_every_language(string sceneName)
    {
        using var t = PlaceChecks.Load(sceneName);
        if (Objects.Find("Hint")?.GetComponent<UiText>() is not { } hint)
        {
            return;
        }

        // The place is made with its English words; the key is the one the English table gives them.
        var tables = Tables().ToList();
        var english = tables.Single(table => table.Language == "en").Texts;
        var key = english.Where(pair => pair.Value == hint.Text).Select(pair => pair.Key).Order(StringComparer.Ordinal).FirstOrDefault();
        Assert.False(key is null, $"the hint of {sceneName}, \"{hint.Text}\", is not in the English table");
        var tooLong = new List<string>();
        foreach (var (language, texts) in tables)
        {
            Assert.True(texts.TryGetValue(key!, out var text) && text.Length > 0, $"{language} has no {key}");
            hint.Text = text;
            if (hint.PreferredWidth > MAX_LINES * hint.Rect.Width)
            {
                tooLong.Add($"{language}: {text} ({hint.PreferredWidth:0} px for {hint.Rect.Width:0} px lines)");
            }
        }

        Assert.True(tooLong.Count == 0, $"the hint of {sceneName} takes more than {MAX_LINES} lines:\n{string.Join("\n", tooLong)}");
    }

    private static IEnumerable<(string Language, Dictionary<string, string> Texts)> Tables()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "resources", "Localization");
        foreach (var path in Directory.GetFiles(folder, "localizedText_*.json").Order(StringComparer.Ordinal))
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var texts = json.RootElement.GetProperty("items").EnumerateArray()
                .ToDictionary(e => e.GetProperty("key").GetString()!, e => e.GetProperty("value").GetString()!, StringComparer.Ordinal);
            yield return (Path.GetFileNameWithoutExtension(path)["localizedText_".Length..], texts);
        }
    }
}
