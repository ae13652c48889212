using System.Reflection;
using Trov.Level;

namespace Trov.QA.Autoplay;

/// <summary>
/// Kinds of thing that react to a tap of their own beyond the hop every thing makes: those that take the tap
/// themselves (their own click handling below the plain thing's), since here a thing's tap lives on the thing.
/// </summary>
public static class QAAutoPlayLevelLevelItemExtraClickBehaviorMap
{
    private const string CLICK_METHOD = "OnPointerClickInternal";

    private static readonly Engine.RunLocal<HashSet<Type>> s_hashSet = new(FillData);

    public static bool HasExtraClickBehavior(Type type) => s_hashSet.Value.Contains(type);

    private static HashSet<Type> FillData() =>
        typeof(LevelItem).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(LevelItem))
                && t.GetMethod(CLICK_METHOD, BindingFlags.Instance | BindingFlags.NonPublic) is { } click
                && click.DeclaringType is { } declared && declared.IsSubclassOf(typeof(LevelItem)))
            .ToHashSet();
}
