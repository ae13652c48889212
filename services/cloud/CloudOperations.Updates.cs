using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Lumora.Services.Cloud;

/// <summary>
/// The game update the service announces, set by the development line "update BUILD [required]": a device of an older
/// build hears of it, with the address of the update window's cover picture, which the service draws itself.
/// </summary>
public sealed partial class CloudOperations
{
    public const string GAME_UPDATE = "getGameUpdate";
    public const string UPDATE_COVER_PATH = "files/update-cover.png";

    private volatile Announcement? _update;

    /// <summary>The build announced, and whether it must be taken; null when none is.</summary>
    public (int Build, bool IsRequired)? AnnouncedUpdate => _update is { } update ? (update.Build, update.IsRequired) : null;

    /// <summary>The service's own address, for the addresses it hands out (the cover picture's).</summary>
    public string PublicAddress { get; set; } = string.Empty;

    /// <summary>Announces <paramref name="build"/>; 0 takes the announcement back.</summary>
    public void AnnounceUpdate(int build, bool isRequired) => _update = build > 0 ? new Announcement(build, isRequired) : null;

    /// <summary>The update window's cover: a lilac card with a lemon star, as a PNG.</summary>
    public static byte[] UpdateCover()
    {
        const int WIDTH = 480;
        const int HEIGHT = 300;
        var rows = new byte[HEIGHT * (1 + WIDTH * 3)];
        for (var y = 0; y < HEIGHT; y++)
        {
            var row = y * (1 + WIDTH * 3);
            for (var x = 0; x < WIDTH; x++)
            {
                // Lilac sky fading to cream, a lemon sun with a sand ring in the middle.
                var t = y / (float)HEIGHT;
                (byte R, byte G, byte B) colour = ((byte)(181 + (255 - 181) * t), (byte)(139 + (244 - 139) * t), (byte)(224 + (224 - 224) * t));
                var dx = x - WIDTH / 2f;
                var dy = y - HEIGHT / 2f;
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                if (distance < 90f)
                {
                    colour = distance < 80f ? ((byte)255, (byte)224, (byte)102) : ((byte)232, (byte)192, (byte)125);
                }

                var at = row + 1 + x * 3;
                rows[at] = colour.R;
                rows[at + 1] = colour.G;
                rows[at + 2] = colour.B;
            }
        }

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, WIDTH);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), HEIGHT);
        header[8] = 8;
        header[9] = 2;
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

    private sealed record Announcement(int Build, bool IsRequired);
}
