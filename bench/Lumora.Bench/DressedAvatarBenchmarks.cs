using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Trov.Avatars;

namespace Lumora.Bench;

/// <summary>
/// The level cap of 50 characters as dressed people: the generated person skeleton wearing its twelve default parts, each
/// person with its own material copies, for one whole headless frame (advance, apply, pose, mesh rebuild with the copies,
/// draw list); and dressing one person from its saved record. Compare the frame with RigBenchmarks' 50-player frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DressedAvatarBenchmarks
{
    private const int PEOPLE = 50;
    private const int DRESSED_ID = 42;
    private const string IDLE = "Idle_Stand_1";

    private BenchEngine _bench = null!;

    /// <summary>False: the same twelve parts merged into a plain skin, drawn with the shared page material, as a baseline.</summary>
    [Params(true, false)]
    public bool OwnCopies { get; set; }
    private CharacterSpineSkinsManager? _undressed;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        for (var i = 0; i < PEOPLE; i++)
        {
            var person = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>($"person {i}", SpineType.Character, IDLE)
                ?? throw new InvalidOperationException("no person skeleton in the resources");
            person.Transform.LocalPosition = new Vector3(i % 10 * 1.6f - 7.2f, i / 10 * 1.8f - 4f, 0f);
            person.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            if (OwnCopies)
            {
                person.Init(1000 + i);
            }
            else
            {
                WearPlainly(person);
            }

            person.SceneObject.GetComponent<Engine.Skeletal.RigPlayer>()!.Tracks!.Current(0)!.Time = i * 0.037f;
        }

        var model = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>("record", SpineType.Character, IDLE)!;
        model.Init(DRESSED_ID);
        model.SaveData();
        Objects.Destroy(model.SceneObject);

        // Let the buffers grow to the scene's size before measuring.
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    private static void WearPlainly(CharacterSpineSkinsManager person)
    {
        var player = person.SceneObject.GetComponent<Engine.Skeletal.RigPlayer>()!;
        var data = player.Data!;
        var skin = new Engine.Skeletal.RigSkin("plain");
        foreach (var part in SpineTypeUtils.GetCharacterDefaultSkinDatas())
        {
            if (data.TryGetSkin(part.SkinName, out var partSkin))
            {
                skin.Merge(partSkin);
            }
        }

        player.Rig!.SetSkin(skin);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark(Description = "headless frame: 50 dressed people")]
    public void FrameWithFiftyDressedPeople() => _bench.Frame();

    [IterationSetup(Target = nameof(DressOnePersonFromItsRecord))]
    public void CreateUndressedPerson() =>
        _undressed = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>("dressed", SpineType.Character, IDLE);

    [Benchmark(Description = "dress one person from its record")]
    public void DressOnePersonFromItsRecord() => _undressed!.Init(DRESSED_ID);

    [IterationCleanup(Target = nameof(DressOnePersonFromItsRecord))]
    public void RemovePerson()
    {
        Objects.Destroy(_undressed!.SceneObject);
        _bench.Frame();
    }
}
