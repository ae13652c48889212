/*
 * Reads the pet maker's breed rows from a comma-separated text resource and dresses pets in them.
 * The lookups go through Table, which loads and parses the resource at first use and keeps the
 * result in a static field for the rest of the run. Parse maps header names to column numbers, so
 * columns are found by name and may stand in any order, and ReadRow turns each line into a
 * BreedDefaultData. TryApplyData works apart from the table: it takes a row the caller already has
 * and puts its skins and colours on a skins manager.
 */
using System.Globalization;
using Engine;
using Engine.Resources;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

/// <summary>The breeds table of the pet maker (cats, dogs, horses), read once, and dressing a pet in one of its rows.</summary>
public static class SpineDefaultBreedDataUtils
{
    public const string BREEDS_DATA_PATH = "PetMaker_BreedsData";

    // Read once from the shipped resource; the data never changes during a run.
    private static BreedsTable? s_table;

    public static bool TryGetDefaultData(SpineType spineType, string breed, out BreedDefaultData? data) =>
        Table.TryGetDefaultData(spineType, breed, out data);

    public static bool TryGetDataByName(SpineType spineType, string name, out BreedDefaultData? data) =>
        Table.TryGetDataByName(spineType, name, out data);

    public static bool TryGetSpineTypeData(SpineType spineType, out IReadOnlyList<BreedDefaultData>? dataList) =>
        Table.TryGetSpineTypeData(spineType, out dataList);

    private static BreedsTable Table
    {
        get
        {
            EnsureData();
            return s_table!;
        }
    }

    /// <summary>A table read from its text, apart from the shipped one the game reads through <see cref="EnsureData"/>.</summary>
    public static BreedsTable Parse(string? text)
    {
        var table = new BreedsTable();
        if (string.IsNullOrEmpty(text))
        {
            return table;
        }

        // Splitting at the line feed leaves a carriage return on files with Windows line ends; the
        // Trim of each header and cell takes it off.
        var lines = text.Split('\n');
        var headers = new Dictionary<string, int>(StringComparer.Ordinal);
        var headerCells = lines[0].Split(',');
        for (var i = 0; i < headerCells.Length; i++)
        {
            // When a header occurs twice, the first column counts.
            headers.TryAdd(headerCells[i].Trim(), i);
        }

        foreach (var line in lines.Skip(1))
        {
            // A plain split with no quoting, so a cell can't hold a comma itself. A line of commas
            // alone gives only empty cells and is skipped like an empty one.
            var cells = line.Split(',').Select(c => c.Trim()).ToArray();
            if (cells.All(c => c.Length == 0))
            {
                // An empty line (the file's last, say) is no row.
                continue;
            }

            table.Add(ReadRow(cells, headers));
        }

        return table;
    }

    public static void EnsureData()
    {
        if (s_table is not null)
        {
            return;
        }

        var asset = Resources.Load<TextAsset>(BREEDS_DATA_PATH);
        if (asset is null)
        {
            Log.Error($"Asset of type[{typeof(TextAsset).FullName}] is null for path[{BREEDS_DATA_PATH}]");
        }

        // A missing resource parses as null text into an empty table. That table is kept, so the
        // error is logged once, the load is not tried again and lookups return false.
        s_table = Parse(asset?.Text);
    }

    /// <summary>Dresses a pet in a row's look; false only for a missing row.</summary>
    public static bool TryApplyData(SpineType spineType, ZankSpineSkinsManagerBase skinsManager, BreedDefaultData? breedDefaultData)
    {
        if (breedDefaultData is null)
        {
            return false;
        }

        // Body, outline, pattern and eyebrows come from the breed's own folder, while eyes, mouth,
        // tail and hair come from folders shared by the breeds. Breed "X" with pattern "P" asks
        // for "X/Pattern/P", but its tail "T" for "Tail/T".
        var d = breedDefaultData;
        var body = CategoryTypeUtils.GetCategoryTypeBody(spineType);
        skinsManager.AddSkin(body, d.breed + "/Body/Body_Base_Color");
        skinsManager.AddSkin(CategoryTypeUtils.GetCategoryTypeBodyOutline(spineType), d.breed + "/Body/Body_Outline");
        AddColored(skinsManager, CategoryTypeUtils.GetCategoryTypePattern(spineType), d.breed + "/Pattern/" + d.pattern, d.patternColor, d.patternColor);
        skinsManager.ColorSkin(body, d.bodyColor, d.bodyColor);
        AddColored(skinsManager, CategoryTypeUtils.GetCategoryTypeEyes(spineType), "Eyes_Base/" + d.eyes, d.eyesColorA, d.eyesColorB);
        var mouth = CategoryTypeUtils.GetCategoryTypeMouth(spineType);
        // An empty mouth takes off the one worn before, so that it does not stay from an earlier
        // look.
        if (d.mouth.Length == 0)
        {
            skinsManager.RemoveSkin(mouth, true);
        }
        else
        {
            skinsManager.AddSkin(mouth, "Mouth/" + d.mouth);
        }

        // Other kinds, cats among them, get no eyebrows, even if their row names some.
        if (spineType is SpineType.Dog or SpineType.Horse)
        {
            AddColored(skinsManager, CategoryTypeUtils.GetCategoryTypeEyebrows(spineType), d.breed + "/Eyebrows/" + d.eyebrows, d.eyebrowsColor, d.eyebrowsColor);
        }

        // Tail and hair are optional: the length check keeps a bare "Tail/" from being asked for
        // as a skin.
        if (d.tail.Length > 0)
        {
            AddColored(skinsManager, CategoryTypeUtils.GetCategoryTypeTail(spineType), "Tail/" + d.tail, d.tailColor, d.tailColor);
        }

        if (d.hairBack.Length > 0)
        {
            AddColored(skinsManager, CategoryTypeUtils.GetCategoryTypeHairBack(spineType), "Hair/Hair_Back/" + d.hairBack, d.hairBackColor, d.hairBackColor);
        }

        if (d.hairFront.Length > 0)
        {
            AddColored(skinsManager, CategoryTypeUtils.GetCategoryTypeHairFront(spineType), "Hair/Hair_Front/" + d.hairFront, d.hairFrontColor, d.hairFrontColor);
        }

        return true;
    }

    /// <summary>
    /// The colour call names the category and not the skin, so it follows the call that puts the
    /// skin there.
    /// </summary>
    private static void AddColored(ZankSpineSkinsManagerBase skinsManager, int category, string skinName, Color a, Color b)
    {
        skinsManager.AddSkin(category, skinName);
        skinsManager.ColorSkin(category, a, b);
    }

    private static BreedDefaultData ReadRow(string[] cells, Dictionary<string, int> headers)
    {
        // Reads a cell by its header. A missing column or a short line is logged and read as
        // empty: with the header "Name,Size,Tail_Name", the line "a,1" has two cells, so Tail_Name
        // at index 2 is out of range.
        string Cell(string header)
        {
            if (!headers.TryGetValue(header, out var index))
            {
                Log.Error($"Failed to get index for headerName[{header}]");
                return string.Empty;
            }

            if (index >= cells.Length)
            {
                Log.Error($"OutOfRange index[{index}] Count[{cells.Length}]");
                return string.Empty;
            }

            return cells[index];
        }

        // An empty or unreadable colour becomes white, the same value the row's fields start with.
        Color ColorCell(string header) => TryParseHtmlColor(Cell(header), out var c) ? c : Color.White;

        var spineCell = Cell("SpineType");
        var row = new BreedDefaultData();
        // TryParse also accepts a number as text, even one no member has; IsDefined turns those
        // away.
        if (Enum.TryParse<SpineType>(spineCell, out var spineType) && Enum.IsDefined(spineType))
        {
            row.spineType = spineType;
        }
        else
        {
            Log.Error($"Failed to parse spineType! spineTypeStirng[{spineCell}]");
        }

        row.name = Cell("Name");
        // Only the exact text "Yes" marks a default; "yes" does not.
        row.isDefault = Cell("Is_Default") == "Yes";
        row.breed = Cell("Breed_Name");
        row.bodyColor = ColorCell("Body_Color");
        // The invariant culture reads "1.2" alike on devices whose own decimal sign is a comma.
        row.scaleFactor = float.TryParse(Cell("Size"), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) ? size : 0f;
        row.pattern = Cell("Pattern_Name");
        row.patternColor = ColorCell("Pattern_Color");
        row.eyes = Cell("Eyes_Name");
        row.eyesColorA = ColorCell("Eye_Top_Color");
        row.eyesColorB = ColorCell("Eye_Bottom_Color");
        row.mouth = Cell("Mouth_Name");
        row.eyebrows = Cell("Eyebrows_Name");
        row.eyebrowsColor = ColorCell("Eyebrows_Color");
        row.hairFront = Cell("Hair_Front_Name");
        row.hairFrontColor = ColorCell("Hair_Front_Color");
        row.hairBack = Cell("Hair_Back_Name");
        row.hairBackColor = ColorCell("Hair_Back_Color");
        row.tail = Cell("Tail_Name");
        row.tailColor = ColorCell("Tail_Color");
        return row;
    }

    /// <summary>An HTML colour: "#" and hexadecimal digits, or one of the basic colour names.</summary>
    public static bool TryParseHtmlColor(string? text, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (text[0] == '#')
        {
            return Color.TryParseHex(text, out color);
        }

        // Names match in any letter case. "clear" is a real match, transparent and true, whereas
        // an unknown name gives null here, and so white and false below.
        Color? named = text.ToLowerInvariant() switch
        {
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "white" => Color.White,
            "black" => Color.Black,
            "gray" or "grey" => Color.Gray,
            "yellow" => new Color(1f, 0.92f, 0.016f, 1f),
            "cyan" => new Color(0f, 1f, 1f, 1f),
            "magenta" => new Color(1f, 0f, 1f, 1f),
            "clear" => Color.Clear,
            _ => null,
        };
        color = named ?? Color.White;
        return named is not null;
    }
}
