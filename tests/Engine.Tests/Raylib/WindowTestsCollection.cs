namespace Engine.Tests.Raylib;

/// <summary>
/// The window backend holds one window per process and the X client library is not made thread-safe, so the window
/// tests run one after another, never beside each other.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowTestsCollection
{
    public const string NAME = "Window tests";
}
