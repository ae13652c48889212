/*
 * Times one headless frame of a full level in which people, toddlers, babies and animals stand
 * among thousands of items. Setup has BuildLevel create the scene inside one build scope and hand
 * back the beings through lists, then starts the walk animations and collects the movers in
 * _walkers. Each MixedCrowdFrame call shifts those movers a step and runs the engine once. The
 * frame counter and the positions carry over between calls, so the crowd keeps pacing for the
 * whole run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Bench;

/// <summary>
/// The level at its caps with a mixed crowd instead of 50 people: 20 people, 10 toddlers, 10 babies and 10 animals,
/// all animated (ten people walking, toddlers crawling, animals walking), beside 2,500 items. One headless frame, to be
/// held against the 50-people frame of <see cref="LevelBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
public class MixedCrowdBenchmarks
{
    private const int PEOPLE = 20;
    private const int WALKERS = 10;
    private const int EACH_KIND = 10;
    private const float WALK_STEP = 0.02f;
    private const float FLOOR_TOP = -3f;
    private const float HALF_WIDTH = 20f;

    private readonly List<LevelItem> _walkers = new();
    private BenchEngine _bench = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        // The fixed seed gives the same layout each run, so results can be compared. Positions
        // depend on the order of draws: a draw added early in BuildLevel moves everything placed
        // after it.
        var random = new Random(2024);
        var sprite = SpriteFactory.GetOrCreate("bench-level-item", new VectorDrawing(50, 50) { VectorShape.RoundedRectangle(new Vector2(25f), new Vector2(46f), Color.FromHex("#FF7F6E")) with { Highlight = true } }, Sprite.CenterPivot)!;
        var people = new List<LevelCharacter>();
        var toddlers = new List<LevelToddler>();
        var animals = new List<LevelAnimal>();
        using (Objects.BeginBuild())
        {
            BuildLevel(random, sprite, people, toddlers, animals);
        }

        // Looping over the people actually built, not over WALKERS, keeps the index valid if fewer
        // than ten were made. The rest stay in the level without being moved.
        for (var i = 0; i < people.Count; i++)
        {
            if (i < WALKERS)
            {
                // A person without an animator skips the animation but still joins the walkers and
                // is moved.
                people[i].Animator?.SetAnimation(LevelCharacterAnimations.Movement_Cycles_Walk, true, 0);
                _walkers.Add(people[i]);
            }
        }

        foreach (var toddler in toddlers)
        {
            toddler.SetAnimation(toddler.GetWalkAnimationName(), true, 0);
            _walkers.Add(toddler);
        }

        foreach (var animal in animals)
        {
            animal.SetAnimation(animal.GetWalkingAnimationName(), true, 0);
            _walkers.Add(animal);
        }

        // Lets the level run a few frames with its new animations before anything is timed.
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    /// <summary>One frame of the whole level, the walkers going to and fro.</summary>
    [Benchmark]
    public void MixedCrowdFrame()
    {
        // The direction flips every 200 frames: frames 0 to 199 add 0.02 each, 4 units to the
        // right, and frames 200 to 399 take them back. The crowd thus stays near its starting
        // places however many frames are run.
        var step = (_frame++ / 200 % 2 == 0 ? 1f : -1f) * WALK_STEP;
        foreach (var walker in _walkers)
        {
            walker.Transform.Position += new Vector3(step, 0f, 0f);
        }

        _bench.Frame();
    }

    private static void BuildLevel(Random random, Sprite sprite, List<LevelCharacter> people, List<LevelToddler> toddlers, List<LevelAnimal> animals)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CShapeRaycaster>();
        cameraObject.AddComponent<GameCamera>();
        new SceneObject("Event System").AddComponent<Engine.Input.PointerEventSystem>();
        new SceneObject("Persistent Data").AddComponent<PersistentDataManager>();
        new SceneObject("Level Manager").AddComponent<LevelManager>();

        var floor = new SceneObject("Floor");
        // The box is 2 high and centred one unit below FLOOR_TOP, so its upper edge lies exactly
        // at -3, where Spot puts the beings.
        floor.Transform.Position = new Vector3(0f, FLOOR_TOP - 1f, 0f);
        floor.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f * HALF_WIDTH, height = 2f };
        floor.AddComponent<LevelFloorArea>();

        // Picks a random x from -20 up to 20, the floor's full width, using one draw per call.
        Vector2 Spot() => new((float)(random.NextDouble() * 2.0 - 1.0) * HALF_WIDTH, FLOOR_TOP);
        for (var i = 0; i < PEOPLE; i++)
        {
            // Spot() is evaluated before the call, so a person that comes back null still uses up
            // its draw and later positions do not shift.
            if (PlacePeople.Person($"person {i}", Guid.NewGuid().ToString(), 260_000 + i, Spot()) is { } person)
            {
                people.Add(person);
            }
        }

        for (var i = 0; i < EACH_KIND; i++)
        {
            if (Beings.Being<ToddlerSpineSkinsManager, LevelToddler>($"toddler {i}", SpineType.Toddler, LevelToddlerAnimations.General_Sit_Idle,
                    Guid.NewGuid().ToString(), -1, Spot(), new Vector2(1.2f, 2.2f)) is { } toddler)
            {
                toddlers.Add(toddler);
            }

            // Babies are not handed back to Setup, so they add to the frame's load but are never
            // among the walkers.
            Beings.Being<BabySpineSkinsManager, LevelBaby>($"baby {i}", SpineType.Baby, LevelBabyAnimations.General_Idle,
                Guid.NewGuid().ToString(), -1, Spot(), new Vector2(1.3f, 1.2f));
            // Even indices make cats and odd ones dogs, five attempts of each; both share the
            // animal list because Setup treats them alike.
            LevelAnimal? animal = i % 2 == 0
                ? Beings.Pet<CatSpineSkinsManager, LevelCat>($"cat {i}", SpineType.Cat, Guid.NewGuid().ToString(), -1, Spot())
                : Beings.Pet<DogSpineSkinsManager, LevelDog>($"dog {i}", SpineType.Dog, Guid.NewGuid().ToString(), -1, Spot());
            if (animal is not null)
            {
                animals.Add(animal);
            }
        }

        // Filling up to the level's own limit ties the load to that constant, so changing it
        // changes what this benchmark measures.
        for (var i = 0; i < LevelManager.MAX_ITEMS; i++)
        {
            var item = new SceneObject($"item {i}");
            // The height term spans -4 to 4 and is then lifted by 4, so items lie between the
            // floor top at -3 and 5, with none below the floor's surface.
            item.Transform.Position = new Vector3((float)(random.NextDouble() * 2.0 - 1.0) * HALF_WIDTH, FLOOR_TOP + (float)(random.NextDouble() * 2.0 - 1.0) * 4f + 4f, 0f);
            item.AddComponent<SpriteView>().Sprite = sprite;
            item.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.5f };
            item.AddComponent<PDSceneObject>();
            item.AddComponent<LevelItem>();
        }
    }
}
