using Engine;

namespace Trov.Level;

/// <summary>A level part that needs a saved-object template around it; the check starts from its component.</summary>
public interface IEditor_LevelRequiredPDPrefab
{
    Component? GetMB() => this as Component;
}
