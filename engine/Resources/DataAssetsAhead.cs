using Newtonsoft.Json;

namespace Engine.Resources;

/// <summary>
/// The JSON library's first read of a type builds its contract and emits and compiles its creators and setters, a few
/// milliseconds a type, which would otherwise fall on the first build of a place that reads it. From the launch on, a
/// low-priority worker reads each named data asset once, as the data reader does, and lets the result go; each record
/// type (a saved thing's, a preference's) is written and read back from a new value, through both the library's
/// plain contracts and the records' own field contracts. The visit still reads its own
/// copy, so nothing is shared but the library's caches. A missing or damaged file is passed over quietly: the
/// visit's own read reports it, once.
/// </summary>
public static class DataAssetsAhead
{
    /// <summary>Data assets past this are damaged; the visit's read says so.</summary>
    public const int MAX_FILE_BYTES = 4 * 1024 * 1024;

    /// <summary>
    /// Starts reading <paramref name="assets"/> (types and resources paths, without the extension) and round-tripping
    /// <paramref name="records"/>; the task gives how many read.
    /// </summary>
    public static Task<int> StartAhead(IReadOnlyList<(Type Type, string Path)> assets, IReadOnlyList<Type> records)
    {
        if (!GameEngine.HasCurrent || (assets.Count == 0 && records.Count == 0))
        {
            return Task.FromResult(0);
        }

        var root = Resources.Current.RootFolder;
        var files = assets.Where(a => ResourceStore.IsPlainPath(a.Path)).Select(a => (a.Type, Path.Combine(root, a.Path + ".json"))).ToArray();
        var kinds = records.ToArray();
        return HeadStartWorker.Start("Data assets ahead", () => ReadAll(files, kinds),
            "DataAssetsAhead: stopped", "the places read their data as they are built");
    }

    /// <summary>The asset of <paramref name="type"/> in <paramref name="file"/> as the data reader reads it; null, unlogged, when it does not read.</summary>
    public static object? ReadQuietly(Type type, string file)
    {
        try
        {
            if (!File.Exists(file) || new FileInfo(file).Length > MAX_FILE_BYTES)
            {
                return null;
            }

            return JsonConvert.DeserializeObject(File.ReadAllText(file), type, DataAssetLoader.CreateSettings());
        }
        catch (Exception)
        {
            // Anything a damaged file or a data class's setter throws: the visit's own read logs it.
            return null;
        }
    }

    /// <summary>A new value of <paramref name="type"/> written and read back; false, unlogged, for a type that has no plain new value.</summary>
    public static bool RoundTripQuietly(Type type)
    {
        try
        {
            if (type.IsAbstract || type.ContainsGenericParameters || type.GetConstructor(Type.EmptyTypes) is null)
            {
                return false;
            }

            // Both ways records go: the library's plain contracts (the saves' writer) and the records' own field
            // contracts, which keep a cache of their own.
            var value = Activator.CreateInstance(type)!;
            var text = JsonConvert.SerializeObject(value);
            var plain = JsonConvert.DeserializeObject(text, type) is not null;
            var fields = Serialization.FieldJson.TryToJson(value, out var fieldText, out _)
                && Serialization.FieldJson.TryFromJson(fieldText, type, out _);
            return plain && fields;
        }
        catch (Exception)
        {
            // The first real read or write meets the same fault and reports it.
            return false;
        }
    }

    private static int ReadAll((Type Type, string File)[] files, Type[] records)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var ready = 0;
        foreach (var (type, file) in files)
        {
            ready += ReadQuietly(type, file) is null ? 0 : 1;
        }

        foreach (var type in records)
        {
            ready += RoundTripQuietly(type) ? 1 : 0;
        }

        Log.Info($"DataAssetsAhead: {ready} of {files.Length + records.Length} data types read ahead in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
        return ready;
    }
}
