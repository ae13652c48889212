namespace Lumora.ProcessTests;

/// <summary>
/// Cases whose scripts drag and tap at moments the games' real time decides (a drag of a fraction of a second, a tap
/// while a notice may be shown): on a loaded machine they missed beside the others, so they run after them, one at a time.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string NAME = "Alone";
}
