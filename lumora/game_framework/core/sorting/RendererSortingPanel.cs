using Engine;

namespace Trov.Sorting;

/// <summary>A mark that scenes may carry on a panel of sorted renderers; nothing reads it.</summary>
public sealed class RendererSortingPanel : Component
{
}
