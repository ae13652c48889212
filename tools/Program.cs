/*
 * Dispatches the developer command line: the first argument picks a command, and the rest go to
 * that command together with the console's output and error writers. The value each command
 * returns becomes the process exit code, so scripts can tell success from failure.
 */
using Lumora.Tools.Skeletons;
using Lumora.Tools.Weather;

namespace Lumora.Tools;

/// <summary>Developer tools: <c>dotnet run --project tools -- &lt;command&gt; [options]</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The length test must come first, since reading args[0] from an empty array would throw.
        // Both cases print the usage, but only an explicit request for help exits with 0; a
        // missing command exits with 1.
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            PrintUsage();
            return args.Length == 0 ? 1 : 0;
        }

        switch (args[0])
        {
            case "skeletons":
                // The slice drops the command's name; with nothing after it the command gets an
                // empty array.
                return SkeletonsCommand.Run(args[1..], Console.Out, Console.Error);
            case "weather-data":
                return WeatherDataCommand.Run(args[1..], Console.Out, Console.Error);
            default:
                // The complaint goes to the error stream, while the usage that follows goes to
                // standard output.
                Console.Error.WriteLine($"unknown command '{args[0]}'");
                PrintUsage();
                return 1;
        }
    }

    /// <summary>
    /// The text is kept by hand, so a new case in the switch or a changed default folder needs its
    /// line here too.
    /// </summary>
    private static void PrintUsage()
    {
        Console.WriteLine("usage: dotnet run --project tools -- <command> [options]");
        Console.WriteLine();
        Console.WriteLine("commands:");
        Console.WriteLine("  skeletons [--out DIR] [--textures DIR]");
        Console.WriteLine("      writes every kind of tools/skeletons/*.names.json as <Kind>/<Kind>.skeleton.json,");
        Console.WriteLine("      <Kind>.atlas.json and its PNG pages under DIR (default lumora/resources/Skeletons),");
        Console.WriteLine("      and the avatar kinds' pages under the textures folder");
        Console.WriteLine("      (default lumora/resources/AvatarSpine/OriginalTextures).");
        Console.WriteLine("  weather-data SCENE");
        Console.WriteLine("      opens the location headless with its splash areas and writes them to");
        Console.WriteLine("      lumora/resources/Level/WeatherData/SCENE_Rain.json.");
    }
}
