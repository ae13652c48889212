using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.behaviours.drag_actions;

/// <summary>
/// The level fixture with a sponge that carries a recording drag action, and targets in the air: two ponds that
/// overlap between x -3.8 and -3.4 at y 0, and a third over the table top. B is made before A, so the registry lists it
/// first; A lies nearer the sponge, so a drag takes A first.
/// </summary>
internal sealed class DragActionTestScene : IDisposable
{
    public const string SPONGE_GUID = "3c1b7e52-0d4a-4f9e-b8a6-5e2f1c7d9a01";
    public const string TARGET_GUID_PREFIX = "9e4a2c71-6b3d-4e58-a1f0-";
    public static readonly Vector2 PondA = new(-4f, 0f);
    public static readonly Vector2 PondB = new(-3.2f, 0f);
    public static readonly Vector2 PondC = new(LevelTestScene.TABLE_X, -0.4f);
    public static readonly Vector2 Overlap = new(-3.6f, 0f);
    public static readonly Vector2 AboveOverlap = new(-3.6f, 2f);
    public static readonly Vector2 HighLeft = new(-7f, 2f);
    public static readonly Vector2 OnlyA = new(-4.5f, 0f);
    public static readonly Vector2 OnlyB = new(-2.7f, 0f);
    public static readonly Vector2 Nowhere = new(0f, 1.5f);

    public DragActionTestScene(Action? buildMore = null)
    {
        Level = new LevelTestScene([("Sponge", new Vector2(-7f, LevelTestScene.FLOOR_TOP))], () =>
        {
            Target("Pond B", PondB, 1);
            Target("Pond A", PondA, 2);
            Target("Pond C", PondC, 3);
            Objects.Find("Sponge")!.AddComponent<RecordingDragAction>();
            buildMore?.Invoke();
        });
        Level.Test.Frames(2);
    }

    public LevelTestScene Level { get; }

    public TestEngine Test => Level.Test;

    /// <summary>The sponge of the scene loaded now (a reload builds a new one).</summary>
    public LevelItem Sponge => Level.Item("Sponge");

    public RecordingDragAction Handler => Sponge.GetComponent<RecordingDragAction>()!;

    public static TestDragTarget Find(string name) => Objects.Find(name)!.GetComponent<TestDragTarget>()!;

    /// <summary>A target of the drag actions: a 1.2 unit square consumer that is no drop area, saved under a guid.</summary>
    public static TestDragTarget Target(string name, Vector2 position, int index, string? label = null, LevelTagType[]? tags = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1.2f };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(TARGET_GUID_PREFIX + index.ToString("D12", System.Globalization.CultureInfo.InvariantCulture));
            if (label is not null)
            {
                obj.AddComponent<LevelLabelHandler>().Label = label;
            }

            if (tags is not null)
            {
                obj.AddComponent<LevelTagHandler>().Tags = tags;
            }

            return obj.AddComponent<TestDragTarget>();
        }
    }

    /// <summary>Picks the sponge up and lifts it a little, so that its drag has begun.</summary>
    public void Lift()
    {
        Level.Press(Sponge.Position2D);
        var pointer = Sponge.Position2D;
        Level.MoveFingerTo(ref pointer, pointer + new Vector2(0f, 0.4f));
        Test.Frames(3);
    }

    /// <summary>Moves the finger to each point in turn, so that the sponge's middle gets there, and waits for it to arrive.</summary>
    public void CarryTo(params Vector2[] path)
    {
        foreach (var world in path)
        {
            Test.Backend.PointerMove(Level.Screen(world - Sponge.FixedOffset));
            for (var i = 0; i < 240 && Vector2.Distance(Sponge.Position2D, world) > 0.005f; i++)
            {
                Test.Frames();
            }

            Assert.True(Vector2.Distance(Sponge.Position2D, world) <= 0.005f, $"the sponge is at {Sponge.Position2D}, not {world}");
        }
    }

    public void Dispose() => Level.Dispose();
}

/// <summary>Writes down every enter and exit on the test's targets.</summary>
internal sealed class RecordingDragAction : LevelDragActionItemHandlerBase
{
    public List<string> Events { get; } = new();

    /// <summary>The drop area the sponge was landing on when each exit came.</summary>
    public List<string?> DropAreasAtExit { get; } = new();

    /// <summary>Only the test's targets count, so the floor and the table top never show in the record.</summary>
    protected override bool IsValidTarget(ILevelConsumer target) => target is TestDragTarget;

    /// <summary>The frame of each enter.</summary>
    public List<int> EnterFrames { get; } = new();

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        Events.Add("enter " + NameOf(target));
        EnterFrames.Add(Time.FrameCount);
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        Events.Add($"exit {NameOf(target)} {exitReasonType}");
        DropAreasAtExit.Add(LevelItem?.CurrentCandidateDropArea?.SceneObject.Name);
    }

    internal static string NameOf(ILevelConsumer target) => ((Component)target).SceneObject.Name;
}

/// <summary>A consumer that is no drop area and hears label and tag drag actions.</summary>
internal sealed class TestDragTarget : LevelConsumerAreaBase, ILevelDragActionLabelTarget, ILevelDragActionTagTarget
{
    public List<string> Heard { get; } = new();

    public void OnEnter(string labels) => Heard.Add("label enter " + labels);

    public void OnExit(string labels) => Heard.Add("label exit " + labels);

    public void OnEnter(LevelDragActionByTagItemHandler handler) => Heard.Add("tag enter " + handler.SceneObject.Name);

    public void OnExit(LevelDragActionByTagItemHandler handler) => Heard.Add("tag exit " + handler.SceneObject.Name);
}
