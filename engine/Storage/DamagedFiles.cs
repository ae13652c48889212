using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Storage;

/// <summary>
/// Saved files the run must not lose. A file that exists but cannot be read is held: nothing writes over it or deletes it
/// for the rest of the run, so a passing I/O or permission problem never turns into "no save" followed by a fresh file.
/// A file that reads but cannot be trusted is kept aside beside itself under "name.kind-yyyyMMddTHHmmssZ", never over an
/// earlier copy; at most <see cref="MAX_KEPT_ASIDE"/> copies per file stay, the oldest going first. Safe from any thread.
/// </summary>
public static partial class DamagedFiles
{
    public const int MAX_KEPT_ASIDE = 5;

    /// <summary>Zero bytes where a saved record was expected.</summary>
    public const string KIND_EMPTY = "empty";

    /// <summary>Text that does not parse.</summary>
    public const string KIND_CORRUPT = "corrupt";

    /// <summary>Parses, but has the wrong shape or values, or failed while it was applied.</summary>
    public const string KIND_MALFORMED = "malformed";

    /// <summary>A signed file whose signature does not match.</summary>
    public const string KIND_REFUSED = "refused";

    /// <summary>Larger than its kind of file may be, so it is not read at all.</summary>
    public const string KIND_OVERSIZED = "oversized";

    /// <summary>
    /// True when the file at <paramref name="path"/> is larger than <paramref name="maxBytes"/>: it is then kept aside
    /// unread (logged) and the caller goes on as if there were none. False for a missing file or one within the cap.
    /// </summary>
    public static bool KeepAsideIfOversized(string path, long maxBytes, string what)
    {
        long length;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return false;
            }

            length = info.Length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }

        if (length <= maxBytes)
        {
            return false;
        }

        KeepAside(path, KIND_OVERSIZED, $"is {length} bytes, above the cap of {maxBytes} bytes for {what}; it is not read");
        return true;
    }

    private const string STAMP_FORMAT = "yyyyMMdd'T'HHmmss'Z'";

    private static readonly RunLocal<ConcurrentDictionary<string, string>> s_held = new(static () => new(StringComparer.Ordinal));
    private static readonly RunLocal<ConcurrentDictionary<string, byte>> s_keptAsideInRun = new(static () => new(StringComparer.Ordinal));
    private static readonly object s_asideGate = new();

    /// <summary>
    /// Marks <paramref name="path"/> as unreadable for the rest of this run (logged once with the reason): writes and
    /// deletes of it are refused from now on.
    /// </summary>
    public static void Hold(string path, string reason)
    {
        if (Held() is not { } held || string.IsNullOrEmpty(path))
        {
            return;
        }

        var full = Path.GetFullPath(path);
        if (held.TryAdd(full, reason))
        {
            Log.Error($"DamagedFiles: path[{full}] could not be read ({reason}); it is kept untouched for the rest of this run and nothing is saved over it");
        }
    }

    /// <summary>True when <paramref name="path"/> could not be read in this run and must not be replaced or deleted.</summary>
    public static bool IsHeld(string? path) =>
        !string.IsNullOrEmpty(path) && Held() is { } held && !held.IsEmpty && held.ContainsKey(Path.GetFullPath(path));

    /// <summary>
    /// Moves the file to a new name beside it that tells <paramref name="kind"/> and the UTC time, and drops the oldest
    /// copies beyond <see cref="MAX_KEPT_ASIDE"/>. Returns the new path, or null when the file could not be moved (logged).
    /// </summary>
    public static string? KeepAside(string path, string kind, string reason)
    {
        if (string.IsNullOrEmpty(path) || !KindPattern().IsMatch(kind))
        {
            Log.Error($"DamagedFiles: refused to keep aside path[{path}] as kind[{kind}]");
            return null;
        }

        var full = Path.GetFullPath(path);
        if (IsHeld(full))
        {
            return null;
        }

        lock (s_asideGate)
        {
            try
            {
                var aside = UniqueAsideName(full, kind, DateTime.UtcNow);
                File.Move(full, aside);
                if (GameEngine.HasCurrent)
                {
                    s_keptAsideInRun.Value.TryAdd(full, 0);
                }

                Log.Error($"DamagedFiles: path[{full}] {reason}; kept aside as path[{aside}]");
                Prune(full);
                return aside;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Log.Exception($"DamagedFiles: path[{full}] {reason} and could not be kept aside", ex);
                Hold(full, "it could not be kept aside");
                return null;
            }
        }
    }

    /// <summary>
    /// As <see cref="KeepAside"/>, but the file stays where it is and a copy is kept beside it: for a file that still
    /// loads with some records left out, which its next save writes anew. Returns the copy's path, or null (logged).
    /// </summary>
    public static string? CopyAside(string path, string kind, string reason)
    {
        if (string.IsNullOrEmpty(path) || !KindPattern().IsMatch(kind))
        {
            Log.Error($"DamagedFiles: refused to copy aside path[{path}] as kind[{kind}]");
            return null;
        }

        var full = Path.GetFullPath(path);
        lock (s_asideGate)
        {
            try
            {
                var aside = UniqueAsideName(full, kind, DateTime.UtcNow);
                File.Copy(full, aside);
                Log.Error($"DamagedFiles: path[{full}] {reason}; a copy is kept as path[{aside}]");
                Prune(full);
                return aside;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Log.Exception($"DamagedFiles: path[{full}] {reason} and no copy could be kept", ex);
                return null;
            }
        }
    }

    /// <summary>True when the file at <paramref name="path"/> was moved aside whole in this run (not merely copied).</summary>
    public static bool WasKeptAsideInRun(string? path) =>
        !string.IsNullOrEmpty(path) && GameEngine.HasCurrent && s_keptAsideInRun.Value.ContainsKey(Path.GetFullPath(path));

    /// <summary>True for the name of a kept-aside copy ("name.kind-yyyyMMddTHHmmssZ" with an optional "-n"), which no store reads as its own.</summary>
    public static bool IsKeptAsideName(string fileName) => AsidePattern().IsMatch(fileName);

    /// <summary>The kept-aside copies of <paramref name="path"/>, oldest first.</summary>
    public static List<string> GetKeptAside(string path) =>
        ReadCopies(Path.GetFullPath(path)).OrderBy(c => c.Stamp, StringComparer.Ordinal).ThenBy(c => c.Counter).ThenBy(c => c.Path, StringComparer.Ordinal)
            .Select(c => c.Path).ToList();

    private static List<(string Path, string Stamp, int Counter)> ReadCopies(string full)
    {
        var folder = Path.GetDirectoryName(full)!;
        var name = Path.GetFileName(full);
        var copies = new List<(string Path, string Stamp, int Counter)>();
        if (!Directory.Exists(folder))
        {
            return copies;
        }

        foreach (var candidate in Directory.EnumerateFiles(folder, name + ".*"))
        {
            var match = AsidePattern().Match(Path.GetFileName(candidate));
            if (match.Success && match.Groups["name"].Value == name)
            {
                var counter = match.Groups["counter"].Success ? int.Parse(match.Groups["counter"].Value, CultureInfo.InvariantCulture) : 1;
                copies.Add((candidate, match.Groups["stamp"].Value, counter));
            }
        }

        return copies;
    }

    /// <summary>
    /// "name.kind-stamp", or with "-n" after it when copies of this second exist already, n counting on across kinds so
    /// that the names keep the order the copies were made in.
    /// </summary>
    private static string UniqueAsideName(string full, string kind, DateTime utcNow)
    {
        var stamp = utcNow.ToString(STAMP_FORMAT, CultureInfo.InvariantCulture);
        var counter = ReadCopies(full).Where(c => c.Stamp == stamp).Select(c => c.Counter).DefaultIfEmpty(0).Max() + 1;
        var stem = $"{full}.{kind}-{stamp}";
        var candidate = counter == 1 ? stem : $"{stem}-{counter.ToString(CultureInfo.InvariantCulture)}";
        for (; File.Exists(candidate) || Directory.Exists(candidate); counter++)
        {
            candidate = $"{stem}-{(counter + 1).ToString(CultureInfo.InvariantCulture)}";
        }

        return candidate;
    }

    private static void Prune(string full)
    {
        var copies = GetKeptAside(full);
        for (var i = 0; i < copies.Count - MAX_KEPT_ASIDE; i++)
        {
            try
            {
                File.Delete(copies[i]);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"DamagedFiles: could not remove the old copy path[{copies[i]}]: {ex.Message}");
            }
        }
    }

    private static ConcurrentDictionary<string, string>? Held() =>
        GameEngine.HasCurrent ? s_held.Value : null;

    [GeneratedRegex("^[a-z]+$")]
    private static partial Regex KindPattern();

    [GeneratedRegex(@"^(?<name>.+)\.[a-z]+-(?<stamp>\d{8}T\d{6}Z)(?:-(?<counter>\d+))?$")]
    private static partial Regex AsidePattern();
}
