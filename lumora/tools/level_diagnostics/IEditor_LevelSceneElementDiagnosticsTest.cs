namespace Trov.Level;

/// <summary>A thing standing in a scene that checks itself in authoring.</summary>
public interface IEditor_LevelSceneElementDiagnosticsTest
{
    void Editor_PerformDiagnosticsTest();
}
