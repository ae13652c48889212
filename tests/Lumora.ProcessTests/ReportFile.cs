using System.Diagnostics;
using System.Text.Json;

namespace Lumora.ProcessTests;

/// <summary>Reads a game's run report (written whole, so a read sees all of one or none), and waits for one that is done.</summary>
public static class ReportFile
{
    public static T? Read<T>(string path)
        where T : class
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path)) : null;
        }
        catch (Exception ex) when (ex is IOException or JsonException)
        {
            return null;
        }
    }

    public static T WaitFor<T>(string path, Func<T, bool> done, TimeSpan timeout)
        where T : class
    {
        var watch = Stopwatch.StartNew();
        T? last = null;
        while (watch.Elapsed < timeout)
        {
            last = Read<T>(path) ?? last;
            if (last is not null && done(last))
            {
                return last;
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException($"report[{Path.GetFileName(path)}] never got there; last: {JsonSerializer.Serialize(last)}");
    }
}
