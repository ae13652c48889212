/*
 * Turns the command line into one call on EnumAutoAddable, which edits the enumeration's source
 * file in place. The words are checked before a folder is looked for, so a bad kind or count ends
 * the run with no file touched. Exit code 0 also covers a building or level name that is already
 * there, because the adder reports that as success.
 */
using Lumora.Tools.Skeletons;
using Trov.EditorEnumTools;

namespace Lumora.Tools.Enums;

/// <summary>
/// "enum-add KIND NAME [--folder DIR]": adds a member to the game's building kinds ("building"), locations ("level") or
/// inventory flags ("inventory-flag") in their source files under DIR (default: the repository's lumora folder).
/// </summary>
public static class EnumAddCommand
{
    public const string BUILDING = "building";
    public const string LEVEL = "level";
    public const string INVENTORY_FLAG = "inventory-flag";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var folder = (string?)null;
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            // A --folder with nothing after it falls to the other branch and counts as a plain
            // word, so "level Bakery_L170 --folder" gives three words and is refused below.
            if (args[i] == "--folder" && i + 1 < args.Length)
            {
                folder = args[++i];
            }
            else
            {
                rest.Add(args[i]);
            }
        }

        if (rest.Count != 2 || rest[0] is not (BUILDING or LEVEL or INVENTORY_FLAG))
        {
            error.WriteLine($"enum-add: give a kind ({BUILDING}, {LEVEL} or {INVENTORY_FLAG}) and a member name, for example 'enum-add {LEVEL} Bakery_L170'");
            return 1;
        }

        if (folder is null)
        {
            var root = SkeletonsCommand.FindRepositoryRoot(Directory.GetCurrentDirectory()) ?? SkeletonsCommand.FindRepositoryRoot(AppContext.BaseDirectory);
            if (root is null)
            {
                error.WriteLine($"enum-add: no {SkeletonsCommand.SOLUTION_FILE} in this folder or above it");
                return 1;
            }

            folder = Path.Combine(root, "lumora");
        }

        var enums = new EnumAutoAddable(folder, output);
        // The last arm can only mean an inventory flag, since the check above lets just three
        // kinds through.
        var added = rest[0] switch
        {
            BUILDING => enums.AddWorldBuildingType(rest[1]),
            LEVEL => enums.AddLevelType(rest[1]),
            _ => enums.AddInventoryFlagType(rest[1]),
        };
        return added ? 0 : 1;
    }
}
