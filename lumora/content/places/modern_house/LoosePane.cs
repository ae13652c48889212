using Engine;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>Marks a little window that can be carried about and set on a window shelf.</summary>
public sealed class LoosePane : Component
{
}
