using Engine.Serialization;

namespace Lumora.Services.Cloud;

/// <summary>
/// The remote feature catalogue the cloud answers "getAddressablesV2" with: the file "catalogue.json" of the data
/// folder when there is one (read again on each request, so it may be switched while the service runs), else a
/// built-in catalogue that orders the game's own views. A request that already holds the catalogue's "last_modified"
/// gets a reply without "url", which the game reads as "nothing new".
/// </summary>
public sealed class CloudCatalogue
{
    public const string FILE_NAME = "catalogue.json";
    public const int MAX_FILE_LENGTH = 256 * 1024;

    /// <summary>The built-in catalogue: the built-in views, with a text the hub shows.</summary>
    public const string BUILT_IN_JSON = """
        {
          "url": "USE_FALLBACKS",
          "last_modified": "1",
          "localization_texts": { "en": { "af_hub_hello": "Hello!" } },
          "localization_audios": {},
          "ActionBar": { "label": "HubCanvas", "async_operations_timeout": 3, "download_priority": 0 }
        }
        """;

    /// <summary>
    /// The sample catalogue: the cloud's own hub, lilac, greeting the child in its header (in English, Arabic, Hebrew or
    /// Thai), whose library tab opens the library road for a grown-up.
    /// </summary>
    public const string SAMPLE_JSON = """
        {
          "url": "SELF",
          "last_modified": "2",
          "localization_texts": {
            "en": { "af_hub_hello": "Hello from the cloud!", "af_sample_star": "Tap the star!" },
            "ar": { "af_hub_hello": "مرحبا من السحابة!", "af_sample_star": "المس النجمة!" },
            "he": { "af_hub_hello": "שלום מהענן!", "af_sample_star": "געו בכוכב!" },
            "th": { "af_hub_hello": "สวัสดีจากก้อนเมฆ", "af_sample_star": "แตะดาวสิ" }
          },
          "localization_audios": {},
          "ActionBar": { "label": "RemoteHub", "async_operations_timeout": 3, "download_priority": 0, "allow_load_before_audio_ready": "1" }
        }
        """;

    public const string SAMPLE_VIEW_JSON = """
        {
          "type": "HubCanvas",
          "orientation": "Portrait",
          "footer_color": "#B58BE0",
          "library_gate": "keypad",
          "header_text": "af_hub_hello",
          "events": { "library_tab_passed": [ { "component": "HubCanvas", "method": "GoLibrary" } ] },
          "nodes": [
            { "name": "Sample", "rect": [0.5, 0.5, -70, -90, 540, 140], "color": "#FFE066",
              "components": [ { "type": "AFCTweenFade", "call_type": "Enabled", "from": 0, "to": 1, "duration": 0.6, "ease": "OutCubic" },
                              { "type": "AFCTweenScale", "call_type": "Enabled", "from": 0.6, "to": 1, "duration": 0.4 },
                              { "type": "AFCInstalledGamesConditionHandler", "call_type": "FirstFrame", "test": "And", "game_ids": [0] } ] },
            { "name": "StarText", "parent": "Sample", "rect": [0.5, 0.5, 60, 30, 380, 60], "text_size": 32,
              "components": [ { "type": "AFCLocalizedText", "key": "af_sample_star" },
                              { "type": "AFCPlayAnimationHandler", "clip": "pulse" } ] },
            { "name": "Row", "parent": "Sample", "rect": [0.5, 0.5, 0, 0, 540, 140],
              "components": [ { "type": "AFCFlipLocalizedLayout", "text_node": "StarText" } ] },
            { "name": "Star", "parent": "Row", "rect": [0, 0.5, 70, 0, 96, 96], "color": "#D9486B", "button": true,
              "components": [ { "type": "AFCTweenRotation", "from": 0, "to": 360, "duration": 0.6, "ease": "OutCubic" },
                              { "type": "AFCPlayerPrefsSetValue", "key": "AFC_sample_star_taps" },
                              { "type": "AFCAnalyticsEventCreator", "parameters": ["AF_Sample", "StarTap", "[kelmSceneName]"] } ] },
            { "name": "GetThisGame", "parent": "Sample", "rect": [1, 0.5, -70, 0, 96, 96], "color": "#8CD27A", "button": true },
            { "name": "CloudText", "parent": "Sample", "rect": [0.5, 0.5, 60, -35, 380, 50], "text_size": 26,
              "components": [ { "type": "AFCCRCloudRequestHandler", "call_type": "FirstFrame", "op": "lumora/views/greeting", "response_key": "SampleGreeting" },
                              { "type": "AFCCRText", "response_key": "SampleGreeting", "path": ["greeting", "text"] } ] }
          ],
          "wires": [
            { "from": "Sample.AFCInstalledGamesConditionHandler", "event": "met", "to": "GetThisGame", "call": "Hide" },
            { "from": "CloudText.AFCCRCloudRequestHandler", "event": "finish", "to": "CloudText", "call": "AFCCRText.SetText" },
            { "from": "Star.Button", "event": "click", "to": "Star", "call": "AFCTweenRotation.PlayTween" },
            { "from": "Star.Button", "event": "click", "to": "Star", "call": "AFCPlayerPrefsSetValue.IncrementInt" },
            { "from": "Star.Button", "event": "click", "to": "Star", "call": "AFCAnalyticsEventCreator.CreateAnalyticsEvent" },
            { "from": "Star.Button", "event": "click", "to": "StarText", "call": "AFCPlayAnimationHandler.PlayAnimation" }
          ]
        }
        """;

    private readonly string _folder;
    private readonly string _selfAddress;
    private volatile bool _useSample;

    public CloudCatalogue(string folder, string selfAddress = "")
    {
        _folder = folder;
        _selfAddress = selfAddress.TrimEnd('/');
    }

    /// <summary>Whether the sample catalogue is served (the development line "catalogue sample|built-in").</summary>
    public bool UseSample
    {
        get => _useSample;
        set => _useSample = value;
    }

    /// <summary>The bytes of the view <paramref name="name"/>: the sample's, or "views/NAME.json" of the data folder; null when none.</summary>
    public byte[]? ReadView(string name)
    {
        if (!name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') || name.Length is 0 or > 64)
        {
            return null;
        }

        if (_useSample)
        {
            return name switch
            {
                "RemoteHub" => System.Text.Encoding.UTF8.GetBytes(SAMPLE_VIEW_JSON),
                "RemoteHub_Landscape" => System.Text.Encoding.UTF8.GetBytes(SAMPLE_VIEW_JSON.Replace("\"Portrait\"", "\"Landscape\"", StringComparison.Ordinal)),
                _ => null,
            };
        }

        var path = Path.Combine(_folder, "views", name + ".json");
        try
        {
            return _folder.Length > 0 && File.Exists(path) && new FileInfo(path).Length <= MAX_VIEW_LENGTH ? File.ReadAllBytes(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public const int MAX_VIEW_LENGTH = 64 * 1024;

    /// <summary>
    /// The payload for a request holding <paramref name="lastModified"/>, its texts only those of
    /// <paramref name="languageCode"/> (English when the catalogue has none of it); null (logged) when it does not read.
    /// </summary>
    public Dictionary<string, object?>? Reply(string lastModified, string languageCode)
    {
        if (Read() is not { } catalogue)
        {
            return null;
        }

        var modified = catalogue.GetValueOrDefault("last_modified") as string ?? string.Empty;
        if (modified.Length > 0 && string.Equals(modified, lastModified, StringComparison.Ordinal))
        {
            return new Dictionary<string, object?> { ["last_modified"] = modified };
        }

        if (catalogue.GetValueOrDefault("localization_texts") is Dictionary<string, object?> texts)
        {
            var language = texts.ContainsKey(languageCode) ? languageCode : "en";
            catalogue["localization_texts"] = texts.TryGetValue(language, out var block)
                ? new Dictionary<string, object?> { [language] = block }
                : new Dictionary<string, object?>();
        }

        // The views the feature blocks name, each with the SHA-256 of its bytes, so the game keeps only these.
        var views = new Dictionary<string, object?>();
        foreach (var block in catalogue.Values.OfType<Dictionary<string, object?>>())
        {
            if (block.GetValueOrDefault("label") is string label)
            {
                foreach (var name in new[] { label, label + "_Landscape" })
                {
                    if (ReadView(name) is { } bytes)
                    {
                        views[name] = new Dictionary<string, object?> { ["sha256"] = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes)) };
                    }
                }
            }
        }

        catalogue["views"] = views;
        if (catalogue.GetValueOrDefault("url") as string == "SELF")
        {
            catalogue["url"] = _selfAddress + "/views";
        }

        return catalogue;
    }

    private Dictionary<string, object?>? Read()
    {
        var path = Path.Combine(_folder, FILE_NAME);
        var json = _useSample ? SAMPLE_JSON : BUILT_IN_JSON;
        try
        {
            if (!_useSample && _folder.Length > 0 && File.Exists(path))
            {
                if (new FileInfo(path).Length > MAX_FILE_LENGTH)
                {
                    Console.Error.WriteLine($"cloud: {FILE_NAME} is over {MAX_FILE_LENGTH} bytes; not served");
                    return null;
                }

                json = File.ReadAllText(path);
            }
        }
        catch (IOException ex)
        {
            Console.Error.WriteLine($"cloud: {FILE_NAME} could not be read ({ex.GetType().Name})");
            return null;
        }

        if (!JsonValueReader.TryParse(json, out var parsed, out _) || parsed is not Dictionary<string, object?> catalogue)
        {
            Console.Error.WriteLine($"cloud: {FILE_NAME} is not a JSON object; not served");
            return null;
        }

        return catalogue;
    }
}
