/*
 * Command-line front of the skeleton generator: it reads the options, finds the repository root,
 * has SkeletonGenerator build everything in memory, and only then writes. A bad option, a missing
 * root or any generator error returns 1 before the output folders are touched; success returns 0
 * after a one-line summary.
 */
namespace Lumora.Tools.Skeletons;

/// <summary>
/// <c>skeletons [--out DIR] [--textures DIR]</c>: regenerates every kind from tools/skeletons/*.names.json. Each kind's
/// folder is rewritten as a whole (files the generator no longer makes are removed), each file through a temporary file
/// and a rename so that no half-written file is ever left behind.
/// </summary>
public static class SkeletonsCommand
{
    public const string SOLUTION_FILE = "Lumora.sln";
    public const string MANIFEST_FOLDER = "tools/skeletons";
    public const string DEFAULT_OUT = "lumora/resources/Skeletons";
    public const string DEFAULT_TEXTURES = "lumora/resources/AvatarSpine/OriginalTextures";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        string? outFolder = null, texturesFolder = null;
        for (var i = 0; i < args.Length; i++)
        {
            // The length test applies to both options, so either one given last without a value
            // falls through to the error.
            if (args[i] is "--out" or "--textures" && i + 1 < args.Length)
            {
                if (args[i] == "--out")
                {
                    outFolder = args[++i];
                }
                else
                {
                    texturesFolder = args[++i];
                }
            }
            else
            {
                error.WriteLine($"skeletons: unknown or incomplete option '{args[i]}' (use --out DIR, --textures DIR)");
                return 1;
            }
        }

        // The working folder is tried first, then the program's own folder, so the command also
        // works from elsewhere if its binaries lie inside the repository.
        var root = FindRepositoryRoot(Directory.GetCurrentDirectory()) ?? FindRepositoryRoot(AppContext.BaseDirectory);
        if (root is null)
        {
            error.WriteLine($"skeletons: no {SOLUTION_FILE} in this folder or above it");
            return 1;
        }

        var errors = new List<string>();
        var files = SkeletonGenerator.Generate(Path.Combine(root, MANIFEST_FOLDER), errors);
        if (files is null)
        {
            foreach (var message in errors)
            {
                error.WriteLine($"skeletons: {message}");
            }

            return 1;
        }

        // A folder given as an option is resolved against the working folder, while the defaults
        // lie under the repository root.
        var skeletons = Path.GetFullPath(outFolder ?? Path.Combine(root, DEFAULT_OUT));
        var textures = Path.GetFullPath(texturesFolder ?? Path.Combine(root, DEFAULT_TEXTURES));
        Write(files, skeletons, textures);
        var kinds = files.Count(f => f.RelativePath.EndsWith(SkeletonGenerator.SKELETON_SUFFIX, StringComparison.Ordinal));
        // Summed as long because Sum over int throws on overflow.
        output.WriteLine($"skeletons: {kinds} kinds, {files.Count} files, {files.Sum(f => (long)f.Bytes.Length)} bytes into {skeletons} and {textures}");
        return 0;
    }

    /// <summary>The nearest folder at or above <paramref name="start"/> that holds the solution file.</summary>
    public static string? FindRepositoryRoot(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SOLUTION_FILE)))
            {
                return folder.FullName;
            }
        }

        return null;
    }

    /// <summary>
    /// Deletes whatever else lies directly in a kind's folder, so nothing made by hand may be kept
    /// there. Subfolders, and folders of kinds that are not in the list, are left alone. The two
    /// target folders must differ, or the textures group would delete an avatar kind's JSON files.
    /// </summary>
    public static void Write(IReadOnlyList<GeneratedFile> files, string skeletonsFolder, string texturesFolder)
    {
        // Groups by root and by the text before the first slash, so "cat/cat_2.png" belongs to
        // "cat"; a path without a slash throws.
        foreach (var group in files.GroupBy(f => (f.Root, Kind: f.RelativePath[..f.RelativePath.IndexOf('/')])))
        {
            var folder = Path.Combine(group.Key.Root == OutputRoot.Skeletons ? skeletonsFolder : texturesFolder, group.Key.Kind);
            Directory.CreateDirectory(folder);
            var keep = new HashSet<string>(group.Select(f => Path.GetFileName(f.RelativePath)), StringComparer.Ordinal);
            // A .tmp file left by an interrupted run is not in the keep set either, so it goes
            // here too.
            foreach (var stale in Directory.GetFiles(folder).Where(p => !keep.Contains(Path.GetFileName(p))))
            {
                File.Delete(stale);
            }

            foreach (var file in group)
            {
                var path = Path.Combine(folder, Path.GetFileName(file.RelativePath));
                // The temporary file sits beside its target, so the move is a rename within one
                // folder; overwrite is needed because the previous run's file is usually still
                // there.
                var temporary = path + ".tmp";
                File.WriteAllBytes(temporary, file.Bytes);
                File.Move(temporary, path, overwrite: true);
            }
        }
    }
}
