/*
 * Finds the assemblies of the services and desktop programs that the process tests start. The path
 * is derived from the folder the tests run in, so configuration and framework match the test
 * build. When an assembly is missing, its project is built with the dotnet command, at most once
 * per test process, under a lock shared by all callers.
 */
using System.Diagnostics;

namespace Lumora.Tests.processes;

/// <summary>
/// The built services and desktop programs beside this test build (same configuration), built once when missing.
/// </summary>
internal static class BuiltPrograms
{
    private static readonly object s_gate = new();
    private static readonly HashSet<string> s_built = new(StringComparer.Ordinal);

    public static string RepositoryRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs from the test build towards the drive's root; when no folder holds the
            // solution file, dir ends as null and the getter throws.
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Lumora.sln")))
            {
                dir = dir.Parent;
            }

            return dir?.FullName ?? throw new InvalidOperationException("Lumora.sln not found above the test build");
        }
    }

    public static string Services => Find("services", "Lumora.Services.dll");

    public static string Desktop => Find("desktop", "Lumora.Desktop.dll");

    private static string Find(string project, string assembly)
    {
        // tests/Lumora.Tests/bin/<Configuration>/<framework>/
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The last two folder names are reused: bin/Release/X/ gives configuration Release and
        // framework folder X.
        var configuration = framework.Parent!.Name;
        var path = Path.Combine(RepositoryRoot, project, "bin", configuration, framework.Name, assembly);
        // The lock is held during the build, so a parallel test waits for the result instead of
        // starting a second build.
        lock (s_gate)
        {
            // The project is marked before it is built, so a failed build is not tried again and
            // later calls go straight to the exception below.
            if (!File.Exists(path) && s_built.Add(project))
            {
                using var build = Process.Start(new ProcessStartInfo("dotnet", $"build \"{Path.Combine(RepositoryRoot, project)}\" -c {configuration} -v q")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                })!;
                // Reading the output to its end before waiting keeps the build from stalling on a
                // full output pipe.
                build.StandardOutput.ReadToEnd();
                build.WaitForExit();
            }
        }

        return File.Exists(path) ? path : throw new FileNotFoundException("not built", path);
    }
}
