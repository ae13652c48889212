using Engine;
using Trov.Game.Level;

namespace Trov.Level;

/// <summary>Compares configured tags with the tags of a tested object; the order of the tags never matters.</summary>
public static class LevelTagUtils
{
    /// <summary>The tag test against an object's tag handler; an object without one passes only the "not" tests.</summary>
    public static bool PerformTest(LevelTagTestType levelTagTestType, LevelTagType[] compareWith, LevelTagHandler? value) =>
        value is not null ? PerformTest(levelTagTestType, compareWith, value.Tags) : levelTagTestType is LevelTagTestType.NotEqual or LevelTagTestType.NotContain;

    public static bool PerformTest(LevelTagTestType levelTagTestType, LevelTagType compareWith, LevelTagType[] value) =>
        PerformTest(levelTagTestType, [compareWith], value);

    /// <summary>
    /// <paramref name="compareWith"/> are the configured tags, <paramref name="value"/> the tested object's. Equal and
    /// NotEqual sort both arrays in place.
    /// </summary>
    public static bool PerformTest(LevelTagTestType levelTagTestType, LevelTagType[] compareWith, LevelTagType[] value)
    {
        switch (levelTagTestType)
        {
            case LevelTagTestType.Equal:
                return AreEqual(compareWith, value);
            case LevelTagTestType.NotEqual:
                return compareWith.Length != value.Length || !AreEqual(compareWith, value);
            case LevelTagTestType.Contain:
                return value.Any(tag => Array.IndexOf(compareWith, tag) >= 0);
            case LevelTagTestType.NotContain:
                return !value.Any(tag => Array.IndexOf(compareWith, tag) >= 0);
            default:
                Log.Error($"No case found for levelTagTestType[{levelTagTestType}]");
                return false;
        }
    }

    private static bool AreEqual(LevelTagType[] a, LevelTagType[] b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }

        if (a.Length == 1)
        {
            return a[0] == b[0];
        }

        Array.Sort(a);
        Array.Sort(b);
        return a.AsSpan().SequenceEqual(b);
    }
}
