namespace Trov.Level;

/// <summary>A saved-object template that checks itself in authoring.</summary>
public interface IEditor_LevelPDPrefabDiagnosticsTest
{
    void Editor_PerformDiagnosticsTest();
}
