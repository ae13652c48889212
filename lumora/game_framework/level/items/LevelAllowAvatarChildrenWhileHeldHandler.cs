using Engine;

namespace Trov.Level;

/// <summary>
/// Marks an item whose seats keep their sitters while a person holds it (a bench carried with someone on it): the
/// people placed on it stay, and only those brought in during play get off.
/// </summary>
public sealed class LevelAllowAvatarChildrenWhileHeldHandler : Component
{
}
