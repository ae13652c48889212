using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using Newtonsoft.Json;

namespace Lumora.Services.Cloud;

/// <summary>
/// The game update the service announces, set by the development line "update BUILD [required]": a device of an older
/// build hears of it, with the address of the update window's cover picture, which the service draws itself.
/// </summary>
public sealed partial class CloudOperations
{
    public const string GAME_UPDATE = "getGameUpdate";
    public const string UPDATE_COVER_PATH = "files/update-cover.png";
    public const string UPDATE_ICON_PATH = "files/update-icon.png";
    public const string REMOTE_CONFIG = "lumora/remote-config";

    /// <summary>The world building whose sign announces an update: the first on the map.</summary>
    public const int UPDATE_BUILDING_ID = 1;
    private const int UPDATE_AVAILABLE = 3;
    private const int ACCOUNTS_COMING_SOON = 3;

    private volatile Announcement? _update;

    /// <summary>The build announced, and whether it must be taken; null when none is.</summary>
    public (int Build, bool IsRequired)? AnnouncedUpdate => _update is { } update ? (update.Build, update.IsRequired) : null;

    /// <summary>Announces <paramref name="build"/>; 0 takes the announcement back.</summary>
    public void AnnounceUpdate(int build, bool isRequired) => _update = build > 0 ? new Announcement(build, isRequired) : null;

    /// <summary>The update window's cover: a lilac sky fading to cream with a lemon sun, as a PNG.</summary>
    public static byte[] UpdateCover() => Png(480, 300, (x, y) =>
    {
        var t = y / 300f;
        var distance = MathF.Sqrt((x - 240f) * (x - 240f) + (y - 150f) * (y - 150f));
        return distance < 80f ? Rgb(255, 224, 102) : distance < 90f ? Rgb(232, 192, 125) : Rgb(181 + 74 * t, 139 + 105 * t, 224);
    });

    /// <summary>The map's update sign: a lemon sun on a berry round, clear around it, as a PNG.</summary>
    public static byte[] UpdateIcon() => Png(128, 128, (x, y) =>
    {
        var distance = MathF.Sqrt((x - 64f) * (x - 64f) + (y - 64f) * (y - 64f));
        return distance < 30f ? Rgb(255, 224, 102) : distance < 58f ? Rgb(217, 72, 107) : distance < 63f ? Rgb(119, 40, 59) : s_clear;
    });

    private static readonly (byte R, byte G, byte B, byte A) s_clear = (0, 0, 0, 0);

    private static (byte R, byte G, byte B, byte A) Rgb(float r, float g, float b) => ((byte)r, (byte)g, (byte)b, 255);

    private static byte[] Png(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> colourAt)
    {
        var rows = new byte[height * (1 + width * 4)];
        for (var y = 0; y < height; y++)
        {
            var row = y * (1 + width * 4);
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = colourAt(x, y);
                var at = row + 1 + x * 4;
                rows[at] = r;
                rows[at + 1] = g;
                rows[at + 2] = b;
                rows[at + 3] = a;
            }
        }

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(rows);
            }

            Chunk(png, "IDAT", compressed.ToArray());
        }

        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.HashToUInt32(typed));
        png.Write(number);
    }

    private CloudReply GameUpdate(DeviceContext context)
    {
        if (!context.Request.TryInt("build_number", out var build))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD build_number", context.Request.Length);
        }

        var update = new Dictionary<string, object?>();
        if (_update is { } announced && announced.Build > build)
        {
            update["is_required"] = announced.IsRequired ? "1" : "0";
            update["cover_photo_url"] = PublicAddress.TrimEnd('/') + "/" + UPDATE_COVER_PATH;
        }

        return Ok(context, new() { ["game_update"] = update });
    }

    /// <summary>
    /// The remote configuration as a JSON text: shared play on and open to every build, accounts announced as coming,
    /// and, while a newer build is announced, the first building's update sign with its icon and cover.
    /// </summary>
    private CloudReply RemoteConfig(DeviceContext context)
    {
        context.Request.TryInt("build_number", out var build);
        var items = new List<object?>();
        if (_update is { } announced && announced.Build > build)
        {
            var files = PublicAddress.TrimEnd('/') + "/";
            items.Add(new Dictionary<string, object?>
            {
                ["id"] = UPDATE_BUILDING_ID,
                ["type"] = UPDATE_AVAILABLE,
                ["iconUrl"] = files + UPDATE_ICON_PATH,
                ["coverUrl"] = files + UPDATE_COVER_PATH,
                ["videoUrl"] = string.Empty,
            });
        }

        var config = new Dictionary<string, object?>
        {
            ["isMultiplayerEnabled"] = true,
            ["liveBuildNumber"] = 0,
            ["morvaneAvailabilityType"] = ACCOUNTS_COMING_SOON,
            ["zoneBuildingItems"] = items,
        };
        return Ok(context, new() { ["config_data"] = JsonConvert.SerializeObject(config) });
    }

    private sealed record Announcement(int Build, bool IsRequired);
}
