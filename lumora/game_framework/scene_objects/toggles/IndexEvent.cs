using Engine;

namespace Trov.Level;

/// <summary>What a colour lamp does when it reaches a colour of its list.</summary>
public sealed class IndexEvent
{
    public int Index;

    public readonly SceneEvent OnColorChangedEvent = new();
}
