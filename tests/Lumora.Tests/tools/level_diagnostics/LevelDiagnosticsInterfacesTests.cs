/*
 * Casts one object to its template-side and scene-side check interfaces and records the flag that
 * each parameterless call passes on to the single method the object writes itself.
 */
using Trov.Level;

namespace Lumora.Tests.tools.level_diagnostics;

public sealed class LevelDiagnosticsInterfacesTests
{
    [Fact]
    public void A_level_objects_one_check_hears_whether_it_runs_on_the_template_or_in_the_scene()
    {
        var checkedObject = new CheckedObject();

        ((IEditor_LevelPDPrefabDiagnosticsTest)checkedObject).Editor_PerformDiagnosticsTest();
        ((IEditor_LevelSceneElementDiagnosticsTest)checkedObject).Editor_PerformDiagnosticsTest();

        // The template call comes first and yields false, the scene call yields true, so the list
        // also fixes the order.
        Assert.Equal([false, true], checkedObject.Runs);
        // CheckedObject writes neither override member, so null and false come from the
        // interface's own default bodies.
        IEditor_LevelPDPrefabOverrideTest overrides = checkedObject;
        Assert.Null(overrides.Editor_GetAllowedOverrides());
        Assert.False(overrides.Editor_ShouldAllowAllAddedAndRemovedComponentTypes());
    }

    private sealed class CheckedObject : IEditor_LevelObjectDiagnosticsTest, IEditor_LevelPDPrefabOverrideTest
    {
        public List<bool> Runs { get; } = new();

        public void Editor_PerformDiagnosticsTest(bool isInScene) => Runs.Add(isInScene);
    }
}
