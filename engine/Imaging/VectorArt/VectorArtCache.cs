using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Engine.Imaging;

/// <summary>
/// Rasterized drawings kept on disk across runs, one file per drawing named by its content hash and its canvas size
/// in pixels (the scale it was drawn at). A file holds a small header (mark, rasterizer version, size, checksum of the
/// pixels) and the pixels deflated; one that is missing, cut short, of another version or size, or whose pixels do not
/// match their checksum counts as absent and is drawn again and rewritten. Past <see cref="MaxBytes"/> the entries
/// least recently used go first. Safe to use from several threads: each entry is written to a file of its own and
/// renamed into place, so a reader sees a whole old entry, a whole new one or none.
/// </summary>
public sealed class VectorArtCache
{
    /// <summary>The cache's folder inside the data folder.</summary>
    public const string FOLDER_NAME = "ArtCache";

    /// <summary>About the art of every place twice over, deflated.</summary>
    public const long DEFAULT_MAX_BYTES = 128L * 1024 * 1024;

    public const string EXTENSION = ".art";

    private const uint MARK = 0x5452414C; // "LART"
    private const int HEADER_BYTES = 24;

    private readonly List<Task> _writes = new();
    private long _writtenSinceTrim;
    private int _trimming;

    public VectorArtCache(string folder, long maxBytes = DEFAULT_MAX_BYTES)
    {
        Folder = folder;
        MaxBytes = maxBytes;
    }

    public string Folder { get; }

    public long MaxBytes { get; }

    public string EntryPath(string hash, int width, int height) => Path.Combine(Folder, $"{hash}.{width}x{height}{EXTENSION}");

    /// <summary>
    /// The pixels from the cache, or those of a fresh rasterization, which then go into the cache; empty when the
    /// drawing cannot be drawn. With <paramref name="writeLater"/> the entry is written after the pixels are returned,
    /// so whoever waits for them does not wait for the deflating too (<see cref="WaitForWrites"/> waits for those writes).
    /// </summary>
    public byte[] GetOrRasterize(VectorDrawing drawing, string hash, bool writeLater = false)
    {
        var cached = TryRead(hash, drawing.Width, drawing.Height);
        if (cached is not null)
        {
            return cached;
        }

        var rgba = VectorRasterizer.Rasterize(drawing);
        if (rgba.Length == 0)
        {
            return rgba;
        }

        if (!writeLater)
        {
            Write(hash, drawing.Width, drawing.Height, rgba);
            return rgba;
        }

        // Queued behind the drawings still waiting, not ahead of them on this worker.
        var write = Task.Factory.StartNew(() => Write(hash, drawing.Width, drawing.Height, rgba), CancellationToken.None, TaskCreationOptions.PreferFairness, TaskScheduler.Default);
        lock (_writes)
        {
            _writes.RemoveAll(t => t.IsCompleted);
            _writes.Add(write);
        }

        return rgba;
    }

    /// <summary>Waits until the entries queued by <see cref="GetOrRasterize"/> are on disk (before the data folder goes away).</summary>
    public void WaitForWrites()
    {
        Task[] writes;
        lock (_writes)
        {
            writes = _writes.ToArray();
            _writes.Clear();
        }

        // Write catches its own failures, so waiting cannot throw.
        Task.WaitAll(writes);
    }

    /// <summary>The entry's pixels; null when it is missing, damaged or stale.</summary>
    public byte[]? TryRead(string hash, int width, int height)
    {
        var path = EntryPath(hash, width, height);
        if (!File.Exists(path))
        {
            // Most misses are plain absences; a look is far cheaper than a failed open.
            return null;
        }

        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HEADER_BYTES];
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != MARK ||
                BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != VectorRasterizer.VERSION ||
                BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width ||
                BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height)
            {
                return null;
            }

            var checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[16..]);
            var rgba = new byte[width * height * 4];
            using (var inflate = new DeflateStream(file, CompressionMode.Decompress))
            {
                inflate.ReadExactly(rgba);
                if (inflate.ReadByte() != -1)
                {
                    return null;
                }
            }

            if (XxHash3.HashToUInt64(rgba) != checksum)
            {
                return null;
            }

            // The last use decides which entries the size cap drops first.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return rgba;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>Writes the entry in one piece; false when the folder cannot be written (the art is drawn again next time).</summary>
    public bool Write(string hash, int width, int height, byte[] rgba)
    {
        var path = EntryPath(hash, width, height);
        var temp = $"{path}.{Environment.CurrentManagedThreadId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HEADER_BYTES];
                BinaryPrimitives.WriteUInt32LittleEndian(header, MARK);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], VectorRasterizer.VERSION);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], height);
                BinaryPrimitives.WriteUInt64LittleEndian(header[16..], XxHash3.HashToUInt64(rgba));
                file.Write(header);
                using var deflate = new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true);
                deflate.Write(rgba);
            }

            var bytes = new FileInfo(temp).Length;
            File.Move(temp, path, overwrite: true);
            if (Interlocked.Add(ref _writtenSinceTrim, bytes) > MaxBytes / 4)
            {
                Trim();
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Drops the least recently used entries until the cache is within <see cref="MaxBytes"/>; one trim at a time.</summary>
    public void Trim()
    {
        if (Interlocked.Exchange(ref _trimming, 1) == 1)
        {
            return;
        }

        try
        {
            Interlocked.Exchange(ref _writtenSinceTrim, 0);
            var entries = new DirectoryInfo(Folder).GetFiles("*" + EXTENSION);
            var total = entries.Sum(e => e.Length);
            if (total <= MaxBytes)
            {
                return;
            }

            // Oldest first; ties by name so the order is the same on every run.
            foreach (var entry in entries.OrderBy(e => e.LastWriteTimeUtc).ThenBy(e => e.Name, StringComparer.Ordinal))
            {
                if (total <= MaxBytes)
                {
                    break;
                }

                total -= entry.Length;
                TryDelete(entry.FullName);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed is trimmed next time.
        }
        finally
        {
            Interlocked.Exchange(ref _trimming, 0);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
