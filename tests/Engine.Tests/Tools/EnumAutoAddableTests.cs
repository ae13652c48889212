/*
 * Each test writes a small enum source file under a fresh temporary folder, runs EnumAutoAddable
 * on it and reads the file back to check names, numbers and commas. xUnit builds a new instance
 * for every case, so the folder and log are not shared between cases, and Dispose removes the
 * folder afterwards. Write puts the enum in a nested subfolder while the adder is given the root,
 * so the tests also rely on the search going below the root.
 */
using Trov.EditorEnumTools;

namespace Engine.Tests.Tools;

/// <summary>Members join the game's enumerations in small copies of their source files.</summary>
public sealed class EnumAutoAddableTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-enums-").FullName;
    private readonly StringWriter _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("Bakery_Z1B9", "Bakery_Z1B9 = 8,", null)] // after the last member, the number after the largest
    [InlineData("Pier_Z3B1", "Pier_Z3B1 = 5,", "Pier_Z3B1__NOTREADY")] // takes its placeholder's place and number
    [InlineData("Lake_Z2B2__NOTREADY", "Lake_Z2B2__NOTREADY = 7", "Lake_Z2B2 = 7")] // a placeholder name takes its member's place
    [InlineData("Cabin_Z2B5", "Cabin_Z2B5 = 3,", null)] // there already: unchanged
    public void A_building_kind_joins_at_the_end_or_takes_its_placeholders_place(string name, string expectedLine, string? gone)
    {
        // The numbers have gaps on purpose of the check: the largest is 7, so a new member gets 8,
        // although there are only four members.
        var file = Write("WorldBuildingType", "None = 0,", "Cabin_Z2B5 = 3,", "Pier_Z3B1__NOTREADY = 5,", "Lake_Z2B2 = 7");
        var before = File.ReadAllText(file);

        // True is expected for Cabin_Z2B5 too, so the result says the member is present, not that
        // the file changed.
        Assert.True(new EnumAutoAddable(_folder, _log).AddWorldBuildingType(name));

        var lines = File.ReadAllLines(file);
        Assert.Contains("    " + expectedLine, lines);
        if (gone is not null)
        {
            // For the Lake case the text includes " = 7", because the bare old name is also the
            // start of its placeholder's name.
            Assert.DoesNotContain(lines, line => line.Contains(gone, StringComparison.Ordinal));
        }

        if (name == "Cabin_Z2B5")
        {
            Assert.Equal(before, File.ReadAllText(file));
        }
    }

    [Fact]
    public void A_location_gets_the_next_number_and_its_number_is_found_by_name()
    {
        Write("LevelType", "None = 0,", "GirlsRoom_Z1B1L2 = 2,", "Gym_L164 = 162,");
        var enums = new EnumAutoAddable(_folder, _log);
        // The saved index is -1 before anything is added, 163 after the add, and 0 after a reset.
        Assert.Equal(-1, enums.GetEnumSavedIndex());

        Assert.True(enums.AddLevelType("Bakery_L170"));

        // The largest number is 162, so the new member gets 163.
        Assert.Equal(163, enums.GetLevelTypeIndex("Bakery_L170"));
        Assert.Equal(2, enums.GetLevelTypeIndex("GirlsRoom_Z1B1L2"));
        Assert.Equal(0, enums.GetLevelTypeIndex("Nowhere"));
        Assert.Equal(163, enums.GetEnumSavedIndex());
        Assert.Contains("Added New LevelType: ", _log.ToString());
        enums.ResetSavedIndex();
        Assert.Equal(0, enums.GetEnumSavedIndex());
    }

    [Fact]
    public void An_inventory_flag_follows_the_member_without_a_comma_and_a_missing_file_changes_nothing()
    {
        var file = Write("InventoryFlagType", "None = 0,", "Hat = 1,", "Scarf = 2");

        Assert.True(new EnumAutoAddable(_folder, _log).AddInventoryFlagType("Gloves"));
        Assert.False(new EnumAutoAddable(Path.Combine(_folder, "missing"), _log).AddLevelType("Bakery_L170"));

        // The last five lines are the three old members, the new one and the brace; Scarf gains
        // the comma it needs once Gloves follows it.
        Assert.Equal(["    None = 0,", "    Hat = 1,", "    Scarf = 2,", "    Gloves = 3", "}"], File.ReadAllLines(file)[^5..]);
    }

    private string Write(string enumName, params string[] members)
    {
        var path = Path.Combine(_folder, "nested", enumName + ".cs");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, ["namespace Trov;", string.Empty, $"public enum {enumName}", "{", .. members.Select(m => "    " + m), "}"]);
        return path;
    }
}
