using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Trov.World;

public static class UGCItemExtensionMethods
{
    /// <summary>A selection may outlive its object: only an engine object not yet destroyed counts.</summary>
    public static bool IsAlive([NotNullWhen(true)] IUGCEntity? entity) => entity is EngineObject engineObject && engineObject.IsAlive();
}
