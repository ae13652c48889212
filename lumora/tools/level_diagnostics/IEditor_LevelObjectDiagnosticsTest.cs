namespace Trov.Level;

/// <summary>A level object with one check for both roads: as a template (not in a scene) and as a scene's element.</summary>
public interface IEditor_LevelObjectDiagnosticsTest : IEditor_LevelPDPrefabDiagnosticsTest, IEditor_LevelSceneElementDiagnosticsTest
{
    void Editor_PerformDiagnosticsTest(bool isInScene);

    void IEditor_LevelPDPrefabDiagnosticsTest.Editor_PerformDiagnosticsTest() => Editor_PerformDiagnosticsTest(isInScene: false);

    void IEditor_LevelSceneElementDiagnosticsTest.Editor_PerformDiagnosticsTest() => Editor_PerformDiagnosticsTest(isInScene: true);
}
