namespace Engine;

/// <summary>
/// Counts changes to the shape of the scene tree: parents, sibling order, roots, loaded scenes, active flags, layers,
/// components added, removed, enabled or disabled. Whoever walks the whole tree walks it again only when the count moved.
/// </summary>
internal static class SceneTreeVersion
{
    public static int Value { get; private set; }

    public static void Bump() => Value++;
}
