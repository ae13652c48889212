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

    private readonly string _folder;

    public CloudCatalogue(string folder) => _folder = folder;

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

        return catalogue;
    }

    private Dictionary<string, object?>? Read()
    {
        var path = Path.Combine(_folder, FILE_NAME);
        var json = BUILT_IN_JSON;
        try
        {
            if (_folder.Length > 0 && File.Exists(path))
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
