using System.Text.RegularExpressions;
using Engine;
using Trov.Avatars;

namespace Trov;

public static partial class TrovUtils
{
    private const string COLOR_MARKER = "_Color";
    private const string FACE_ACCESSORY_PREFIX = "Accessories_Face_";
    private const string BODY_ACCESSORY_PREFIX = "Accessories_Body_";

    // A level marker such as _L12 or _LB3, then "_" and the instance suffix; the greedy head takes the last such "_".
    private static readonly Regex s_sceneIdPattern = new(@"(.*_L[A-Z]*\d+)(_)(.*)", RegexOptions.CultureInvariant);

    // Each category enumeration's member values by name, ignoring case, built on first use.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<System.Type, Dictionary<string, int>> s_memberValuesByEnum = new();

    // A word character, "_" and a digit: where a skin's category name ends (Hair_3).
    private static readonly Regex s_skinNumberPattern = new(@"(\w)(_)(\d.*)", RegexOptions.CultureInvariant);

    /// <summary>The scene name of a scene id, and the instance suffix after it (null when there is none).</summary>
    public static string GetSceneNameFromSceneId(string sceneId, out string? suffix)
    {
        suffix = null;
        if (string.IsNullOrEmpty(sceneId))
        {
            return sceneId ?? string.Empty;
        }

        var match = s_sceneIdPattern.Match(sceneId);
        if (!match.Success)
        {
            return sceneId;
        }

        suffix = match.Groups[3].Value;
        return match.Groups[1].Value;
    }

    /// <summary>The category number of an avatar skin from its name (Hair_3_Color, Shirts/Blue_2), by the species' categories.</summary>
    public static bool TryGetCategoryTypeFromSkinName(SpineType spineType, string? skinName, out int categoryType, bool logIferror = true, SceneObject? context = null) =>
        TryGetCategoryTypeFromSkinName(spineType, SpineTypeExtensionMethods.GetCategoryTypeEnumType(spineType), skinName, out categoryType, logIferror, context);

    internal static bool TryGetCategoryTypeFromSkinName(SpineType spineType, System.Type? categoryEnum, string? skinName, out int categoryType, bool logIferror, SceneObject? context)
    {
        categoryType = 0;
        if (string.IsNullOrEmpty(skinName))
        {
            return Fail("skinName is null or empty!");
        }

        if (categoryEnum is null || !categoryEnum.IsEnum)
        {
            return Fail($"No category enumeration for spineType[{spineType}]");
        }

        var colorAt = skinName.IndexOf(COLOR_MARKER, StringComparison.Ordinal);
        var stringToUse = colorAt >= 1 ? skinName[..colorAt] : skinName;
        string categoryString;
        if (!stringToUse.Contains('/'))
        {
            var match = s_skinNumberPattern.Match(stringToUse);
            if (!match.Success)
            {
                return Fail($"Pattern not found! match.Index[{match.Index}] stringToUse[{stringToUse}] spineType[{spineType}]");
            }

            var end = match.Index + 1;
            if (end >= stringToUse.Length)
            {
                return Fail($"Index out of bounds! index[{end}] stringToUse[{stringToUse}] spineType[{spineType}]");
            }

            categoryString = stringToUse[..end];
        }
        else
        {
            var parts = stringToUse.Split('/');
            if (parts.Length < 2)
            {
                return Fail($"skinName is in a bad format! skinName[{skinName}] spineType[{spineType}]");
            }

            categoryString = parts[0];
        }

        if (TryGetMemberValue(categoryEnum, categoryString, out categoryType) ||
            TryGetMemberValue(categoryEnum, FACE_ACCESSORY_PREFIX + categoryString, out categoryType) ||
            TryGetMemberValue(categoryEnum, BODY_ACCESSORY_PREFIX + categoryString, out categoryType))
        {
            return true;
        }

        return Fail($"Failed to get categoryType from categoryString[{categoryString}] skinName[{skinName}] spineType[{spineType}]");

        bool Fail(string message)
        {
            if (logIferror)
            {
                LogErrorWithInfo(message, context);
            }

            return false;
        }
    }

    // By member name only, ignoring case: numbers and lists of names are not category names. Among names that differ
    // only in case the first that Enum.GetNames lists wins, as a walk over the names would give.
    private static bool TryGetMemberValue(System.Type enumType, string name, out int value) =>
        s_memberValuesByEnum.GetOrAdd(enumType, BuildMemberValues).TryGetValue(name, out value);

    private static Dictionary<string, int> BuildMemberValues(System.Type enumType)
    {
        var values = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        foreach (var member in Enum.GetNames(enumType))
        {
            values.TryAdd(member, Convert.ToInt32(Enum.Parse(enumType, member), System.Globalization.CultureInfo.InvariantCulture));
        }

        return values;
    }
}
