/*
 * Puts furniture, people, a pair area and the beings together in one trial scene, which Load
 * registers, opens and runs for two frames. BuildTrial is the scene's builder, so it runs when the
 * scene is loaded and not when it is registered.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.scenes;

public sealed class TestLevelBeingsTests
{
    private const string TRIAL = "BeingsTrial";

    [Fact]
    public void Diag()
    {
        using var t = Load();
        foreach (var name in new[] { "Cat", "Toddler", "Baby", "Dog" })
        {
            var o = Objects.Find(name);
            Assert.True(o is not null, name);
            var item = o!.GetComponent<LevelItem>()!;
            Assert.True(o.ActiveInHierarchy, name + " active");
            var p = item.GetComponent<Engine.Skeletal.RigPlayer>()!;
            var v = item.GetComponent<Engine.Skeletal.RigMeshView>()!;
            Assert.Fail($"{name} {item.Position2D} {o.Transform.LossyScale} {p.Tracks?.CurrentAnimationName(0)} data={p.Data?.Name} rig={p.Rig is not null} view={v?.Enabled} {v?.SortingOrder} attach={p.Rig?.Slots.Count(sl => sl.Attachment is not null)} {string.Join(";", t.Errors)}");
        }
    }

    /// <summary>
    /// Given an engine, it adds the trial scene to that one; otherwise it creates a new one. Either
    /// way the caller gets it back running and has to dispose it.
    /// </summary>
    internal static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ => BuildTrial());
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    /// <summary>
    /// People and beings are built on the same ground height, so they stand on one level.
    /// </summary>
    private static void BuildTrial()
    {
        TestLevelFurnitureTests.BuildTrial(TestLevel2Scene.FURNITURE_X);
        TestLevelPeople.Build(TestLevelScene.GROUND_TOP, SceneUi.CreateCanvas());
        TestLevelPlacing.AddPairArea("Mira");
        TestLevelBeings.Build(TestLevelScene.GROUND_TOP);
    }
}
