/*
 * Keeps three independent lists, tied together only by class name strings compared exactly, case
 * included. Granting a new level also takes the class name off the seen-handlers list, so the
 * handler counts as new again. Lookups scan from the front, and the adding methods reuse an entry
 * they find, which keeps one entry per class name. After reading a record from a file, call
 * Repaired before anything else, since the other methods use the lists without null checks.
 */
namespace Trov.ContextualAnimation;

/// <summary>The player's record of extra animations: what gifts unlocked, and which handlers and animations were seen.</summary>
[Serializable]
public sealed class ExtraAnimationsData
{
    public List<ExtraAnimationsClassNameAndLevels> animationsGroups = new();
    public List<ClassNamesAndUsedAnimationsNames> animationsUsedAtLeastOnce = new();
    public List<string> usedHandlersByClassNames = new();

    /// <summary>Unlocks <paramref name="level"/> under <paramref name="className"/>; false when it already was, which changes nothing.</summary>
    public bool AddAnimationGroup(string className, int level)
    {
        var entry = animationsGroups.Find(group => string.Equals(group.className, className, StringComparison.Ordinal));
        if (entry is null)
        {
            animationsGroups.Add(new ExtraAnimationsClassNameAndLevels { className = className, levels = [level] });
        }
        else if (entry.levels.Contains(level))
        {
            // Leaving here skips the removal below, so a repeated grant does not make a seen
            // handler new again. With levels [0], granting 2 gives [0, 2] and true; granting 2
            // again ends here.
            return false;
        }
        else
        {
            entry.levels.Add(level);
        }

        // A handler seen under exactly this name shows its badge again.
        usedHandlersByClassNames.Remove(className);
        return true;
    }

    /// <summary>
    /// Hands out the stored entry itself, so changing its levels changes the record; null means
    /// nothing was unlocked under that name.
    /// </summary>
    public ExtraAnimationsClassNameAndLevels? GetGroup(string className) =>
        animationsGroups.Find(group => string.Equals(group.className, className, StringComparison.Ordinal));

    public bool IsHandlerNew(string className) => !usedHandlersByClassNames.Contains(className);

    public void SetHandlerOld(string className) => usedHandlersByClassNames.Add(className);

    /// <summary>
    /// With no entry for the class the lookup yields null, which the comparison with true turns
    /// into false.
    /// </summary>
    public bool IsAnimationUsed(string className, string animationName) =>
        animationsUsedAtLeastOnce.Find(used => string.Equals(used.className, className, StringComparison.Ordinal))?.animationsNames.Contains(animationName) == true;

    public void SetUsedAnimation(string className, string animationName)
    {
        var entry = animationsUsedAtLeastOnce.Find(used => string.Equals(used.className, className, StringComparison.Ordinal));
        if (entry is null)
        {
            animationsUsedAtLeastOnce.Add(new ClassNamesAndUsedAnimationsNames { className = className, animationsNames = [animationName] });
        }
        else if (!entry.animationsNames.Contains(animationName))
        {
            entry.animationsNames.Add(animationName);
        }
    }

    /// <summary>A record read from a file may lack lists; they mean empty ones.</summary>
    public ExtraAnimationsData Repaired()
    {
        animationsGroups ??= new();
        animationsUsedAtLeastOnce ??= new();
        usedHandlersByClassNames ??= new();
        // Nameless entries can match no lookup by a real name; dropping null ones here also keeps
        // the loops below from failing on them.
        animationsGroups.RemoveAll(group => group is null || group.className is null);
        animationsUsedAtLeastOnce.RemoveAll(used => used is null || used.className is null);
        foreach (var group in animationsGroups)
        {
            group.levels ??= new();
        }

        foreach (var used in animationsUsedAtLeastOnce)
        {
            used.animationsNames ??= new();
        }

        return this;
    }
}
