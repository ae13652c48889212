using System.Diagnostics.CodeAnalysis;

namespace Engine;

public static class EngineObjectExtensions
{
    /// <summary>The one "missing" test: false for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
