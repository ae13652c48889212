using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// File writes that never leave a half-written file: the bytes go to a temporary file beside the target, are flushed
/// to disk, and only then renamed over the target. A failed or killed write leaves the old file whole. A file that
/// exists but cannot be read is held (<see cref="DamagedFiles"/>): no write replaces it for the rest of the run.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool WriteAllText(string path, string text) =>
        WriteCore(nameof(WriteAllText), path, stream =>
        {
            var bytes = s_utf8.GetBytes(text ?? string.Empty);
            stream.Write(bytes, 0, bytes.Length);
        });

    public static bool WriteAllBytes(string path, byte[] bytes) =>
        WriteCore(nameof(WriteAllBytes), path, stream => stream.Write(bytes ?? Array.Empty<byte>()));

    /// <summary>Lets <paramref name="writer"/> fill the new file; if it throws, nothing replaces the old file.</summary>
    public static bool Write(string path, Action<Stream> writer) => WriteCore(nameof(Write), path, writer);

    public static bool TryReadAllText(string path, out string text)
    {
        text = string.Empty;
        if (!TryReadAllBytes(nameof(TryReadAllText), path, out var bytes))
        {
            return false;
        }

        // Detects and drops a byte-order mark; invalid sequences become replacement characters rather than failing.
        using var reader = new StreamReader(new MemoryStream(bytes), s_utf8, detectEncodingFromByteOrderMarks: true);
        text = reader.ReadToEnd();
        return true;
    }

    public static bool TryReadAllBytes(string path, out byte[] bytes) => TryReadAllBytes(nameof(TryReadAllBytes), path, out bytes);

    private static bool TryReadAllBytes(string operation, string path, out byte[] bytes)
    {
        bytes = Array.Empty<byte>();
        if (string.IsNullOrEmpty(path))
        {
            Log.Error($"{operation}: Failed! path[] is empty");
            return false;
        }

        try
        {
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // Gone between the caller's look and the read: absent, not damaged.
            Log.Exception($"{operation}: Failed! path[{path}]", ex);
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException)
        {
            Log.Exception($"{operation}: Failed! path[{path}]", ex);
            DamagedFiles.Hold(path, ex.Message);
            return false;
        }
    }

    private static bool WriteCore(string operation, string path, Action<Stream> writer)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error($"{operation}: Failed! path[] is empty");
            return false;
        }

        if (DamagedFiles.IsHeld(path))
        {
            Log.Error($"{operation}: refused path[{path}]: it could not be read in this run and is kept untouched");
            return false;
        }

        string? temp = null;
        try
        {
            var target = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(target)!;
            Directory.CreateDirectory(folder);
            temp = Path.Combine(folder, $"{Path.GetFileName(target)}.{RandomSuffix()}.tmp");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writer(stream);
                stream.Flush(flushToDisk: !GameEngine.HasCurrent || GameEngine.Current.Options.FlushSavesToDisk);
            }

            File.Move(temp, target, overwrite: true);
            temp = null;
            return true;
        }
        catch (Exception ex)
        {
            // The writer is caller code and may throw anything; none of it may escape or replace the old file.
            Log.Exception($"{operation}: Failed! path[{path}]", ex);
            return false;
        }
        finally
        {
            if (temp is not null)
            {
                TryDelete(temp);
            }
        }
    }

    private static string RandomSuffix() => Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AtomicFile: could not remove temporary file path[{temp}]: {ex.Message}");
        }
    }
}
