using Engine;

namespace Lumora.Tests;

/// <summary>A component with no behaviour of its own, to host routines in tests.</summary>
public sealed class TestHost : Component
{
    public static TestHost Create(string name = "Host") => new SceneObject(name).AddComponent<TestHost>();
}
