using System.Security.Cryptography;
using System.Text;
using KelmCore;
using Lumora.Content.Library;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Trov;

namespace Lumora.Services.Cloud;

/// <summary>
/// The library of the maker's games: "getLibrary" answers the catalogue, or "ALREADY_UP_TO_DATE" when the device's
/// stamp is the current one. Its pictures are drawn by the service and served under "files/library/"; its clips stay
/// files the game carries (clips play only from the device).
/// </summary>
public sealed partial class CloudOperations
{
    public const string LIBRARY = LibraryDataManager.OPERATION;
    public const string LIBRARY_FILES_PATH = "files/library/";

    private const int MAX_STAMP_LENGTH = 128;

    private readonly Lazy<(string Json, string Stamp)?> _library;

    /// <summary>The catalogue's stamp while it is served; null when the service found no catalogue to serve.</summary>
    public string? LibraryStamp => _library.Value?.Stamp;

    /// <summary>The service's catalogue text: the game's built-in one with the service's picture addresses and its own stamp.</summary>
    public static (string Json, string Stamp)? MakeLibraryCatalogue(string publicAddress, string builtInJson)
    {
        JObject catalogue;
        try
        {
            catalogue = JObject.Parse(builtInJson);
        }
        catch (JsonException)
        {
            return null;
        }

        var files = publicAddress.TrimEnd('/') + "/" + LIBRARY_FILES_PATH;
        foreach (var game in catalogue["games"] as JArray ?? [])
        {
            foreach (var field in new[] { "coverPhotoUrl", "roundUrl", "regularUrl", "iconUrl" })
            {
                if (game[field] is JValue { Value: string url } && url.StartsWith(LibraryDataManager.BUILT_IN_ADDRESS_PREFIX + LibraryArt.GAMES_FOLDER + "/", StringComparison.Ordinal))
                {
                    game[field] = files + url[(LibraryDataManager.BUILT_IN_ADDRESS_PREFIX.Length + LibraryArt.GAMES_FOLDER.Length + 1)..];
                }
            }
        }

        catalogue["dateModified"] = string.Empty;
        var stamp = "cloud-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(catalogue.ToString(Formatting.None))))[..16];
        catalogue["dateModified"] = stamp;
        return (catalogue.ToString(Formatting.None), stamp);
    }

    /// <summary>A picture of the catalogue by its file name ("3_cover.png"); null for a name it has none of.</summary>
    public static byte[]? LibraryPicture(string name)
    {
        var dot = name.EndsWith(".png", StringComparison.Ordinal) ? name[..^4] : null;
        var parts = dot?.Split('_');
        if (parts is not { Length: 2 } || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) ||
            !LibraryArt.Kinds.Contains(parts[1]))
        {
            return null;
        }

        return LibraryArt.Draw(id, parts[1]);
    }

    private (string Json, string Stamp)? LoadLibrary()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "resources", LibraryDataManager.DEFAULT_DATA_RESOURCE + ".json");
        try
        {
            return MakeLibraryCatalogue(PublicAddress, File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cloud: the library catalogue could not be read ({ex.Message}); getLibrary answers up to date");
            return null;
        }
    }

    private CloudReply Library(DeviceContext context)
    {
        var request = context.Request.Payload.GetValueOrDefault("library_data") as Dictionary<string, object?> ?? new Dictionary<string, object?>();
        var stamp = request.GetValueOrDefault("date_modified") as string ?? string.Empty;
        if (stamp.Length > MAX_STAMP_LENGTH)
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD date_modified", context.Request.Length);
        }

        if (_library.Value is not { } library || library.Stamp == stamp)
        {
            return CloudReply.Make(context.Request.Op, 200, LibraryResponse.ALREADY_UP_TO_DATE, JWTService.GenerateToken("{}", context.Passphrase), null, context.Request.Length);
        }

        return Ok(context, new() { ["library_json"] = library.Json });
    }
}
