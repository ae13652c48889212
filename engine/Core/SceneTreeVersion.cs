namespace Engine;

/// <summary>
/// Counts changes to the shape of the scene tree: parents, sibling order, roots, loaded scenes, active flags, layers,
/// components added, removed, enabled or disabled. Whoever walks the whole tree walks it again only when the count moved;
/// the changes that move things in the walk's order are also told, object by object, in the running engine's
/// <see cref="SceneTreeChanges"/>, so the walk can be mended where they happened.
/// </summary>
internal static class SceneTreeVersion
{
    public static int Value { get; private set; }

    /// <summary>A change that moves nothing in the walk's order (a layer, a removal, a component's switch).</summary>
    public static void Bump() => Value++;

    /// <summary><paramref name="obj"/>'s place, activity or components changed: its subtree is walked again.</summary>
    public static void Changed(SceneObject obj)
    {
        Value++;
        if (GameEngine.HasCurrent)
        {
            GameEngine.Current.Registry.TreeChanges.Add(obj);
        }
    }

    /// <summary>Scenes came or went: the whole tree is walked again.</summary>
    public static void ChangedEverything()
    {
        Value++;
        if (GameEngine.HasCurrent)
        {
            GameEngine.Current.Registry.TreeChanges.AddWholeTree();
        }
    }
}
