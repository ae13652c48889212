using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Bench;

/// <summary>
/// A level at its caps: 2,500 items and 50 entities standing in for characters, or 50 dressed people of whom ten walk,
/// on a floor with a few tables, with or without the fixtures of a location. One headless frame, the drop query for one item let go over a table and for one let
/// go over a person's hand, and the contour raycast of one press. The frame again with 200 of the items floating in a
/// pool across the floor, each with its water line and bob, against the plain frame in the same run. The frame again
/// while a jug is carried over the 2,500 items made cups, against carrying a plain thing. The frame again while the
/// player's car, a person at its wheel, is driven to and fro under a held finger along a road with a crosswalk someone
/// stands on, against the plain frame. The frame again with ten boards sliding down a ramp, each sent down again once
/// it has landed after its slide, and again with ten people skating down it on roller blades and five snowballs in flight. The frame again with a DJ's light show on 40
/// floor lights and a beating speaker, against the plain frame. The frame again while a spray can paints the graffiti wall,
/// against the plain frame. The frame again while a brush paints the easel's sheet and a live screen films the floor,
/// against the plain frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FrameRatioConfig))]
public class LevelBenchmarks
{
    private const string FRAME_CATEGORY = "frame";
    private const string DRAG_CATEGORY = "drag";
    private const float DRAG_SWING = 6f;
    private const float CAR_SWING = 8f;
    private const int FLOATING = 200;
    private const float WATER_WIDTH = 36f;
    private const float WATER_DEPTH = 1.5f;

    private const int ENTITIES = 50;
    private const int WALKERS = 10;
    private const float WALK_STEP = 0.02f;
    private const int TABLES = 6;
    private const float FLOOR_TOP = -3f;
    private const float HALF_WIDTH = 20f;
    private const int FLICKERING_LAMPS = 20;
    private const int STATIONARY_ITEMS = 100;
    public const int RIDERS = 10;
    private const int FLYING_SNOWBALLS = 5;
    private static readonly TimeSpan s_skatersWarmUp = TimeSpan.FromSeconds(3);
    private const int SHOW_LIGHTS = 40;
    private const float GRAFFITI_GROUND = 0.5f;
    private const float SPRAY_SWING = 1.2f;
    private const float BRUSH_SWING = 0.6f;

    private readonly List<PointerHit> _hits = new();
    private BenchEngine _bench = null!;
    private CShapeRaycaster _raycaster = null!;
    private PointerEvent _press = null!;
    private LevelItem _released = null!;
    private Vector3 _releasePosition;
    private Vector3 _handReleasePosition;
    private readonly List<LevelCharacter> _walkers = new();
    private int _frame;
    private LevelItem _dragged = null!;
    private Game.Level.LevelPlayerVehicle _car = null!;
    private Vector2 _dragStart;
    private readonly List<LevelSkateboardItemHandlerBase> _rides = new();
    private bool[] _landed = [];
    private LevelRamp _ramp = null!;
    private readonly List<LevelItem> _snowballs = new();
    private Game.Level.LevelMidiControllerSpeaker _speaker = null!;
    private Game.Level.LevelGraffitiColorSpray? _spray;
    private Trov.Level.Paint.LevelDragActionPaintItemHandler _paintBrush = null!;
    private Game.Level.LevelScreenCaptureHandler _liveScreen = null!;

    /// <summary>False: box stand-ins for the characters; true: dressed people, ten of them walking.</summary>
    [Params(false, true)]
    public bool People { get; set; }

    /// <summary>True: the level's fixtures too, 20 flickering lamps and 100 stationary things, against the same frame without them.</summary>
    [Params(false, true)]
    public bool Fixtures { get; set; }

    /// <summary>Whether the skaters' frame throws its snowballs (true) or has the skaters alone.</summary>
    public bool Snowballs { get; set; } = true;

    [GlobalSetup(Targets = [nameof(LevelFrame), nameof(DropQueryOverPeople), nameof(DropQuery), nameof(ContourRaycast)])]
    public void Setup()
    {
        _bench = new BenchEngine();
        var random = new Random(2024);
        var sprite = SpriteFactory.GetOrCreate("bench-level-item", new VectorDrawing(50, 50) { VectorShape.RoundedRectangle(new Vector2(25f), new Vector2(46f), Color.FromHex("#FF7F6E")) with { Highlight = true } }, Sprite.CenterPivot)!;

        // Creation waits for the whole level, so every contour is built from the settings given to it.
        PointerEventSystem system;
        using (Objects.BeginBuild())
        {
            system = BuildLevel(random, sprite);
        }

        foreach (var walker in _walkers)
        {
            walker.Animator?.SetAnimation(LevelCharacterAnimations.Movement_Cycles_Walk, true, 0);
        }

        _released = Objects.Find("item 0")!.GetComponent<LevelItem>()!;
        _releasePosition = new Vector3(-15f, FLOOR_TOP + 2.2f, 0f);
        _released.Transform.Position = _releasePosition;

        // Over the hand of the person in the middle of the crowd, or where a stand-in stands.
        var middle = Objects.Find("stand-in 25")!;
        _handReleasePosition = middle.GetComponent<LevelCharacter>()?.InteractionHandler is { } hands
            ? new Vector3(hands.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand).GetWorldCenter() - new Vector2(0f, 0.25f), 0f)
            : middle.Transform.Position + new Vector3(0f, 0.5f, 0f);

        // A finger held down in the middle of the screen, over the items there.
        _bench.Backend.PointerDown(new Vector2(640f, 400f));
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
        CShape.LockEventsToTheseShapes.Clear();
        _press = new PointerEvent(system) { Position = new Vector2(640f, 400f) };
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    /// <summary>The level, then 200 of its items let into a pool on the floor, floating as a thing spawned into water does.</summary>
    [GlobalSetup(Target = nameof(FloatingFrame))]
    public void SetupFloating()
    {
        Setup();
        ParkPool.RegisterTemplates();
        LevelWaterArea water;
        using (Objects.BeginBuild())
        {
            var waterObject = new SceneObject("bench water");
            waterObject.Transform.Position = new Vector3(0f, FLOOR_TOP + WATER_DEPTH / 2f, 0f);
            Box(waterObject, WATER_WIDTH, WATER_DEPTH);
            waterObject.AddComponent<PDSceneObject>();
            water = waterObject.AddComponent<LevelWaterArea>()!;
            water._deepWaterYPosition = FLOOR_TOP;
            water._waterColor = new Color(0.49f, 0.78f, 0.95f, 0.55f);
            water._waterLinePrefab = TemplateRegistry.Find(ParkPool.WATER_LINE_TEMPLATE);
        }

        // Item 0 is the one the drop queries move; the floating ones start after it.
        for (var i = 1; i <= FLOATING; i++)
        {
            var item = Objects.Find($"item {i}")!.GetComponent<LevelItem>()!;
            item.Transform.SetParent(water.Transform, true);
            item.Transform.Position = new Vector3(-WATER_WIDTH / 2f + 1f + (i - 1) * (WATER_WIDTH - 2f) / FLOATING, FLOOR_TOP + WATER_DEPTH - 0.3f, 0f);
            water.InitLevelItem(item);
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    /// <summary>The level and a long ramp down which ten boards slide, one behind the other, with the wand's sparkles on.</summary>
    [GlobalSetup(Target = nameof(RidersFrame))]
    public void SetupRiders()
    {
        Setup();
        var sprite = SpriteFactory.GetOrCreate("bench-board", new VectorDrawing(95, 22) { VectorShape.RoundedRectangle(new Vector2(47.5f, 11f), new Vector2(90f, 10f), Color.FromHex("#D9486B")) }, Sprite.CenterPivot)!;
        using (Objects.BeginBuild())
        {
            BuildRamp();
            for (var i = 0; i < RIDERS; i++)
            {
                var board = new SceneObject($"bench board {i}");
                board.AddComponent<SpriteView>()!.Sprite = sprite;
                Box(board, 0.95f, 0.22f);
                board.AddComponent<PDSceneObject>()!.SetSceneGuid($"bench-board-{i}");
                board.AddComponent<LevelItem>();
                var seat = new SceneObject("seat", board.Transform);
                Box(seat, 1.8f, 0.6f);
                var ride = board.AddComponent<LevelSkateboardItemHandler>()!;
                ride._skateboardDropArea = seat.AddComponent<LevelSingleItemCharactersOnlyDropArea>();
                ride._skateboardAnimationItemHandler = board.AddComponent<LevelSkateboardAnimationItemHandler>();
                _rides.Add(ride);
            }

            // The wand's sparkles at the rate they have while it is dragged.
            var wand = new SceneObject("bench wand");
            wand.Transform.Position = new Vector3(0f, FLOOR_TOP + 2.5f, 0f);
            var sparkles = wand.AddComponent<ParticleEmitter>()!;
            sparkles.Sprite = SpriteFactory.GetOrCreate("bench-sparkle", new VectorDrawing(18, 18) { VectorShape.Circle(new Vector2(9f, 9f), 7f, Color.FromHex("#F2D04B")) }, Sprite.CenterPivot);
            sparkles.Main.Looping = true;
            sparkles.Main.StartLifetime = new MinMaxValue(0.4f, 0.8f);
            sparkles.Main.StartSpeed = new MinMaxValue(0.3f, 0.8f);
            sparkles.Main.StartSize = new MinMaxValue(0.1f, 0.2f);
            sparkles.Emission.RateOverTime = 30f;
            sparkles.Shape.Kind = ParticleShapeKind.Circle;
            sparkles.Shape.Radius = 0.12f;
            sparkles.AlphaOverLifetime.Enabled = true;
            sparkles.AlphaOverLifetime.End = 0f;
        }

        SendAllDown();
    }

    /// <summary>The plain frame with ten boards sliding along a ramp.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void RidersFrame()
    {
        SendDownTheLanded();
        WalkAndFrame();
    }

    /// <summary>
    /// The level with ten of its people wearing roller blades, each on the blades' invisible ride, skating down a long
    /// ramp one behind the other and sent down again once landed, and five snowballs thrown sideways along the floor,
    /// each thrown again once it is gone. Without people the ten rides skate alone.
    /// </summary>
    [GlobalSetup(Target = nameof(SkatersFrame))]
    public void SetupSkaters()
    {
        Setup();
        RollerBladesRide.RegisterTemplate();
        PlaceTraces.RegisterTemplates();

        // People, rides and snowballs count as items too: the level keeps to its cap with them, or the cap would take a
        // thing away for every ride or ball made, or turn it away when nothing may go.
        var over = LevelItem.LevelItemListIncludeInactive.Count + RIDERS + FLYING_SNOWBALLS - LevelManager.MAX_ITEMS;
        for (var i = LevelManager.MAX_ITEMS - over; i < LevelManager.MAX_ITEMS; i++)
        {
            Objects.DestroyImmediate(Objects.Find($"item {i}")!);
        }

        using (Objects.BeginBuild())
        {
            BuildRamp();
        }

        // Past the walkers, so no skater walks too.
        var skaters = Enumerable.Range(WALKERS, RIDERS).Select(i => Objects.Find($"stand-in {i}")?.GetComponent<LevelCharacter>()).OfType<LevelCharacter>().ToList();
        foreach (var skater in skaters)
        {
            skater.ClothingHandler!.PutClothing((int)Trov.Avatars.Categories.CharacterCategoryType.Legs_Shoes, ParkRollerBlades.SKIN, 0, default, false);
        }

        // The change of clothes is saved a moment later, and the save makes each ride anew: they are taken once it is done.
        for (var i = 0; i < 240 && PersistentDataManager.Instance?.IsSaveDue == true; i++)
        {
            _bench.Frame();
        }

        _bench.Frame();
        for (var i = 0; i < RIDERS; i++)
        {
            _rides.Add(i < skaters.Count ? RideOf(skaters[i]) : SpawnRide(i));
        }

        for (var i = 0; Snowballs && i < FLYING_SNOWBALLS; i++)
        {
            ThrowSnowball(i);
        }

        SendAllDown();

        // A landing, a throw or a fall takes its own code only every few frames, so the runtime is still compiling
        // this frame's code well into a short job's warm-up; measured then, the frame counts the compiler's slow first
        // code. It is run here until that is done.
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.Elapsed < s_skatersWarmUp)
        {
            SkatersFrame();
        }
    }

    /// <summary>The plain frame with ten skaters on roller blades going down the ramp and five snowballs in flight.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void SkatersFrame()
    {
        for (var i = 0; i < _snowballs.Count; i++)
        {
            // A landed ball of the pile's template is parked for the next scoop, switched off.
            if (!_snowballs[i].IsAlive() || !_snowballs[i].SceneObject.ActiveInHierarchy)
            {
                ThrowSnowball(i);
            }
        }

        SendDownTheLanded();
        WalkAndFrame();
    }

    /// <summary>
    /// Each rider starts a kick and then a slide, as a slide's crossings do, without a frame between: what the plays
    /// themselves cost. The runner times it after the frames.
    /// </summary>
    public void RidersPlay()
    {
        foreach (var ride in _rides)
        {
            ride.SkateboardAnimationItemHandler?.PlaySuitableIdle(Trov.Level.SkatingMode.Kicking, false);
            ride.SkateboardAnimationItemHandler?.PlaySuitableIdle(Trov.Level.SkatingMode.Sliding, false);
        }
    }

    /// <summary>
    /// Each rider's landing drop query, asked by code as a landing asks it, with the ride taken off the ramp and held
    /// where it leaves the ramp's foot; put back after. The runner times it after the frames.
    /// </summary>
    public void RidersLandingQuery()
    {
        var foot = _ramp.RampPoints[0];
        foreach (var ride in _rides)
        {
            var item = ride.LevelItem!;
            var (parent, was, basicOnly) = (item.Transform.Parent, item.Transform.Position, item.AllowBasicDropOnly);
            item.Transform.SetParent(null, true);
            item.Transform.Position = new Vector3(foot.X, foot.Y, was.Z);
            item.AllowBasicDropOnly = true;
            LevelQuery.TryRunDropItemLevelQuery(item, out _);
            item.AllowBasicDropOnly = basicOnly;
            item.Transform.Position = was;
            item.Transform.SetParent(parent, true);
        }
    }

    private static LevelSkateboardItemHandlerBase RideOf(LevelCharacter skater) =>
        skater.CAHandlers.OfType<Game.Level.ContextualAnimation.LevelCARollerBladeItemHandler>().SingleOrDefault()?.Helper?.RollerbladesHandler
        ?? throw new InvalidOperationException("the roller blades made no ride");

    private static LevelSkateboardItemHandlerBase SpawnRide(int index)
    {
        var ride = PDUtils.Spawn(RollerBladesRide.TEMPLATE_GUID, new Vector2(index, FLOOR_TOP), null, null, multiplayerGuid: false)?.GetComponent<LevelRollerBladesItemHandler>()
            ?? throw new InvalidOperationException("no roller blades ride");
        return ride;
    }

    private void BuildRamp()
    {
        var rampObject = new SceneObject("bench ramp");
        rampObject.AddComponent<EdgeShape2D>()!.SetPoints([new(-18f, FLOOR_TOP + 0.3f), new(-6f, FLOOR_TOP + 1f), new(6f, FLOOR_TOP + 3f), new(18f, FLOOR_TOP + 6f)]);
        _ramp = rampObject.AddComponent<LevelRamp>()!;
        _ramp.Type = LevelRamp.RampType.Ramp;
        _ramp.IsOneSidedRamp = true;
    }

    private void SendAllDown()
    {
        _landed = new bool[_rides.Count];
        for (var i = 0; i < _rides.Count; i++)
        {
            var index = i;
            _rides[i].LevelItem!.OnEndLandAction += _ => _landed[index] = true;
            SendDown(_rides[i], i);
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    private void SendDownTheLanded()
    {
        for (var i = 0; i < _rides.Count; i++)
        {
            // Not while it still falls off the ramp's end: taken from its fall, a ride is dropped again mid-slide.
            if (!_rides[i].IsInRampArea && _landed[i])
            {
                SendDown(_rides[i], i);
            }
        }
    }

    // Scooped as the pile does, from the pool of landed balls or the template, and thrown along the floor.
    private void ThrowSnowball(int index)
    {
        var ball = Game.Level.ContextualAnimation.LevelCASnowBallPool.Take(-12f + index * 5f, FLOOR_TOP + 1.5f, null)
            ?? throw new InvalidOperationException("no snowball");
        LevelUtils.CallSpawnDuringGameplay(ball.SceneObject);
        var item = ball.GetComponent<LevelItem>()!;
        ball.GetComponent<Game.Level.ContextualAnimation.LevelCASnowBallItemHandler>()!.ThrowBallOnFloor(item, index % 2 == 0);
        if (index < _snowballs.Count)
        {
            _snowballs[index] = item;
        }
        else
        {
            _snowballs.Add(item);
        }
    }

    private void SendDown(LevelSkateboardItemHandlerBase ride, int index)
    {
        var top = _ramp.RampPoints[^1];
        ride.Transform.SetParent(null, true);
        ride.Transform.Position = new Vector3(top.X - index * 1.2f, top.Y, 0f);
        ride.CurrentRamp = _ramp;
        ride.IsInRampArea = true;
        ride.StartSlide();
        _landed[index] = false;
    }

    /// <summary>The level with a plain thing held by the finger in the air over the items.</summary>
    [GlobalSetup(Target = nameof(DragPlainFrame))]
    public void SetupDragPlain()
    {
        Setup();
        _dragged = BuildDragged("bench plain", jug: false);
        Grab();
    }

    /// <summary>The level whose 2,500 items are empty cups, with a bottomless jug held over them: its stream queries them all each frame.</summary>
    [GlobalSetup(Target = nameof(DragJugFrame))]
    public void SetupDragJug()
    {
        Setup();
        using (Objects.BeginBuild())
        {
            for (var i = 0; i < LevelManager.MAX_ITEMS; i++)
            {
                var cup = Objects.Find($"item {i}")!;
                var liquid = new SceneObject("liquid", cup.Transform);
                liquid.AddComponent<SpriteView>();
                liquid.AddComponent<LevelRuntimeColoredSpriteHandler>();
                var fillable = cup.AddComponent<LevelFillableItemHandler>();
                fillable._liquid = liquid;
                fillable._startFull = false;
            }
        }

        _dragged = BuildDragged("bench jug", jug: true);
        Grab();
    }

    /// <summary>One frame while a plain thing is carried to and fro over the items.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory(DRAG_CATEGORY)]
    public void DragPlainFrame() => CarryAndFrame();

    /// <summary>The same frame carrying a pouring jug, whose stream looks for cups to fill among all the items.</summary>
    [Benchmark]
    [BenchmarkCategory(DRAG_CATEGORY)]
    public void DragJugFrame() => CarryAndFrame();

    /// <summary>The level with a road along its floor, a crosswalk someone waits on, and the player's car held by the finger.</summary>
    [GlobalSetup(Target = nameof(CarDrivingFrame))]
    public void SetupCarDriving()
    {
        Setup();
        Lumora.Content.Places.StreetMain.StreetCar.RegisterTemplate();
        using (Objects.BeginBuild())
        {
            var holder = new SceneObject("bench road").AddComponent<Game.Level.LevelVehicleAreaHolder>()!;
            holder._levelCamera = Objects.FindFirst<LevelCamera>();
            holder.RoadYPosition = FLOOR_TOP - 1.5f;
            var crosswalk = new SceneObject("bench crosswalk");
            crosswalk.Transform.Position = new Vector3(CAR_SWING + 6f, FLOOR_TOP - 1.2f, 0f);
            Box(crosswalk, 1.6f, 1f);
            var stand = new SceneObject("bench crosswalk stand", crosswalk.Transform);
            Box(stand, 1.6f, 0.2f);
            stand.AddComponent<PDSceneObject>();
            var handler = crosswalk.AddComponent<Game.Level.LevelCrossWalkAreaHandler>()!;
            handler._levelDropArea = stand.AddComponent<LevelDropArea>();
            holder._levelCrossWalkAreaHandlers.Add(handler);
        }

        _car = Lumora.Content.Places.StreetMain.StreetCar.Place("bench car", Guid.NewGuid().ToString(), Guid.NewGuid().ToString(), Guid.NewGuid().ToString(), new Vector2(0f, FLOOR_TOP - 1.5f))!;
        _bench.Engine.RunFrames(2, BenchEngine.FRAME_STEP);
        LevelUtils.CallSpawnDuringGameplay(_car.SceneObject);
        // With people, the first walker takes the wheel and drives along.
        if (_walkers.Count > 0)
        {
            var driver = _walkers[0];
            _walkers.RemoveAt(0);
            driver.Transform.SetParent(_car._driverDropArea!.Transform, false);
            driver.InteractionHandler?.SitOn(_car._driverDropArea, true);
        }

        _dragStart = _car.Position2D + new Vector2(-1.6f, 1.2f);
        var camera = Camera.Main!;
        _bench.Backend.PointerDown(camera.WorldToScreenPoint(new Vector3(_dragStart, 0f)));
        _bench.Frame();
        _bench.Backend.PointerMove(camera.WorldToScreenPoint(new Vector3(_dragStart + new Vector2(0.3f, 0f), 0f)));
        _bench.Engine.RunFrames(5, BenchEngine.FRAME_STEP);
    }

    /// <summary>The level with 1,500 pieces of maker furniture standing outside maker mode, the finger held as in the plain frame.</summary>
    [GlobalSetup(Target = nameof(MakerItemsFrame))]
    public void SetupMakerItems() => SetupMaker(isMakerMode: false);

    /// <summary>The same furniture in maker mode, one piece dragged to and fro under the finger.</summary>
    [GlobalSetup(Target = nameof(MakerModeDragFrame))]
    public void SetupMakerModeDrag() => SetupMaker(isMakerMode: true);

    /// <summary>One frame of the level with its 1,500 maker items at rest.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void MakerItemsFrame() => WalkAndFrame();

    /// <summary>One frame in maker mode while a piece of furniture follows the finger across the floor.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void MakerModeDragFrame() => SwingFingerAndFrame(DRAG_SWING, 120);

    private void SetupMaker(bool isMakerMode)
    {
        Setup();
        var sprite = SpriteFactory.GetOrCreate("bench-maker-item", new VectorDrawing(80, 60) { VectorShape.RoundedRectangle(new Vector2(40f, 30f), new Vector2(76f, 56f), Color.FromHex("#7FB8E6")) }, Sprite.CenterPivot)!;
        var random = new Random(1500);
        Trov.LevelMaker.LevelMakerManager manager;
        using (Objects.BeginBuild())
        {
            manager = new SceneObject("bench level maker").AddComponent<Trov.LevelMaker.LevelMakerManager>()!;
            for (var i = 0; i < Trov.LevelMaker.LevelMakerManager.MAX_ITEMS; i++)
            {
                var piece = new SceneObject($"bench maker item {i}");
                piece.Transform.Position = new Vector3(Range(random, HALF_WIDTH), FLOOR_TOP + 0.3f + (float)random.NextDouble() * 4f, 0f);
                piece.AddComponent<SpriteView>()!.Sprite = sprite;
                piece.AddComponent<TrovSortingGroup>();
                Box(piece, 0.8f, 0.6f);
                piece.AddComponent<PDSceneObject>()!.SetSceneGuid(Guid.NewGuid().ToString());
                piece.AddComponent<Trov.LevelMaker.LevelMakerItem>();
            }
        }

        _bench.Engine.RunFrames(2, BenchEngine.FRAME_STEP);
        manager.SetMakerMode(isMakerMode);
        if (!isMakerMode)
        {
            return;
        }

        // The finger lets go of the floor and takes one piece, drawn in front of the rest.
        _bench.Backend.PointerUp();
        _bench.Engine.RunFrames(2, BenchEngine.FRAME_STEP);
        var dragged = Objects.Find("bench maker item 0")!;
        dragged.Transform.Position = new Vector3(0f, FLOOR_TOP + 6f, 0f);
        dragged.GetComponent<Trov.LevelMaker.LevelMakerItem>()!.SetSortingOrder(50);
        _dragStart = new Vector2(0f, FLOOR_TOP + 6f);
        var camera = Camera.Main!;
        _bench.Backend.PointerDown(camera.WorldToScreenPoint(new Vector3(_dragStart, 0f)));
        _bench.Frame();
        _bench.Backend.PointerMove(camera.WorldToScreenPoint(new Vector3(_dragStart + new Vector2(0.4f, 0f), 0f)));
        _bench.Engine.RunFrames(5, BenchEngine.FRAME_STEP);
    }

    /// <summary>One frame of the whole level, pointer held.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void LevelFrame() => WalkAndFrame();

    /// <summary>The same frame while the car drives to and fro under the finger, up to the crosswalk and back.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void CarDrivingFrame() => SwingFingerAndFrame(CAR_SWING);

    /// <summary>
    /// The level with three scripted vehicles driving their road in loops: an ice-cream van that tests its stopping
    /// condition about every frame over a queue of 50 people it never has enough of, a bus past an empty crosswalk,
    /// and a delivery truck.
    /// </summary>
    [GlobalSetup(Target = nameof(ScriptedVehiclesFrame))]
    public void SetupScriptedVehicles()
    {
        Setup();
        using (Objects.BeginBuild())
        {
            var queue = new SceneObject("bench queue");
            queue.Transform.Position = new Vector3(0f, FLOOR_TOP - 1f, 0f);
            Box(queue, 4f, 0.2f);
            var customers = queue.AddComponent<LevelDropArea>()!;
            for (var i = 0; i < 50; i++)
            {
                var person = new SceneObject($"bench customer {i}", queue.Transform);
                Box(person, 0.6f, 1.6f);
                person.AddComponent<LevelCharacter>();
            }

            var van = BenchVehicle<Game.Level.LevelIceCreamTruck>("bench van", Enumerable.Range(0, 150).Select(i => BenchStop(CAR_SWING * 2f - (i * 0.2f), Game.Level.VehicleStopType.Regular, null)));
            van._dropArea = customers;
            van._minNumberOfCustomersToStop = 51;

            var crosswalk = new SceneObject("bench bus crosswalk");
            Box(crosswalk, 1.6f, 0.2f);
            var stand = new SceneObject("bench bus crosswalk stand", crosswalk.Transform);
            Box(stand, 1.6f, 0.2f);
            var handler = crosswalk.AddComponent<Game.Level.LevelCrossWalkAreaHandler>()!;
            handler._levelDropArea = stand.AddComponent<LevelDropArea>();
            BenchVehicle<Game.Level.LevelSchoolBus>("bench bus", [BenchStop(2f, Game.Level.VehicleStopType.CrossWalkStart, handler), BenchStop(-4f, Game.Level.VehicleStopType.CrossWalkEnd, handler)]);
            BenchVehicle<Game.Level.LevelDeliveryTruck>("bench truck", []);
        }

        foreach (var vehicle in Objects.FindAll<Game.Level.LevelDrivingVehicleBase>())
        {
            vehicle.Drive();
        }

        _bench.Engine.RunFrames(5, BenchEngine.FRAME_STEP);
    }

    /// <summary>The same frame as <see cref="LevelFrame"/> while the three vehicles drive.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void ScriptedVehiclesFrame() => WalkAndFrame();

    private static T BenchVehicle<T>(string name, IEnumerable<Game.Level.VehicleStop> stops)
        where T : Game.Level.LevelDrivingVehicleBase, new()
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(CAR_SWING * 2f, FLOOR_TOP - 1.5f, 0f);
        Box(root, 4f, 2f);
        var vehicle = root.AddComponent<T>()!;
        vehicle._startingXPosition = CAR_SWING * 2f;
        vehicle._endingXPosition = -CAR_SWING * 2f;
        vehicle._drivingYPosition = FLOOR_TOP - 1.5f;
        vehicle._vehicleStops.AddRange(stops);
        return vehicle;
    }

    private static Game.Level.VehicleStop BenchStop(float x, Game.Level.VehicleStopType type, Game.Level.LevelCrossWalkAreaHandler? crosswalk) =>
        new() { xStopPosition = x, yStopPosition = FLOOR_TOP - 1.5f, xConditionDistance = 0.1f, vehicleStopType = type, levelCrossWalkAreaHandler = crosswalk };

    /// <summary>The level with a DJ's light show running over 40 floor lights, and a pad speaker whose ring beats.</summary>
    [GlobalSetup(Target = nameof(LightShowFrame))]
    public void SetupLightShow()
    {
        Setup();
        var sprite = SpriteFactory.GetOrCreate("bench-floor-light", new VectorDrawing(90, 30) { VectorShape.RoundedRectangle(new Vector2(45f, 15f), new Vector2(86f, 26f), Color.White) }, Sprite.CenterPivot)!;
        Game.Level.LevelDJLightsMachine machine;
        using (Objects.BeginBuild())
        {
            var lights = new List<Trov.SceneObjects.LevelColorChangingLight>();
            for (var i = 0; i < SHOW_LIGHTS; i++)
            {
                var tile = new SceneObject($"bench floor light {i}");
                tile.Transform.Position = new Vector3(-HALF_WIDTH + 0.5f + i, FLOOR_TOP - 0.3f, 0f);
                Box(tile, 0.9f, 0.3f);
                var view = tile.AddComponent<SpriteView>()!;
                view.Sprite = sprite;
                var light = tile.AddComponent<Trov.SceneObjects.LevelColorChangingLight>()!;
                light._colors = [Color.FromHex("#D9486B"), Color.FromHex("#7EC8F2"), Color.FromHex("#8CD27A"), Color.FromHex("#FFE066")];
                light._lights.Add(view);
                light._spriteRenderer = view;
                light._onSoundName = string.Empty;
                light._offSoundName = string.Empty;
                lights.Add(light);
            }

            var machineObject = new SceneObject("bench lights machine");
            machineObject.AddComponent<PDSceneObject>();
            machine = machineObject.AddComponent<Game.Level.LevelDJLightsMachine>()!;
            machine._allDJLights = lights;
            machine._beatTiming = 0.5f;

            var speakerObject = new SceneObject("bench pad speaker");
            speakerObject.AddComponent<SpriteView>().Sprite = sprite;
            Box(speakerObject, 1f, 1.6f);
            var ring = new SceneObject("bench pad speaker ring", speakerObject.Transform);
            ring.AddComponent<SpriteView>().Sprite = sprite;
            var speaker = speakerObject.AddComponent<Game.Level.LevelMidiControllerSpeaker>()!;
            speaker._circles = [ring.Transform];
            _speaker = speaker;
        }

        machine.ActivationButton();
        _speaker.PlayCirclesTweens();
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    /// <summary>The same frame with the light show's beats and fades on 40 lights and a beating speaker.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void LightShowFrame() => WalkAndFrame();

    /// <summary>
    /// The level with the street's graffiti wall and its cans above the middle of the floor, a can carried over the wall
    /// by the finger, shaken and spraying, its nozzle drawn slowly to and fro along the wall.
    /// </summary>
    [GlobalSetup(Target = nameof(GraffitiSprayFrame))]
    public void SetupGraffitiSpray()
    {
        Setup();
        _bench.Backend.PointerUp();
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
        Lumora.Content.Places.StreetMain.StreetGraffiti.Build(GRAFFITI_GROUND);

        // Built where the street keeps it; brought into view above the floor's items.
        var shift = new Vector3(-Lumora.Content.Places.StreetMain.StreetGraffiti.WALL_X + 2f, 0f, 0f);
        foreach (var name in new[] { Lumora.Content.Places.StreetMain.StreetGraffiti.WALL, Lumora.Content.Places.StreetMain.StreetGraffiti.CORAL_CAN })
        {
            Objects.Find(name)!.Transform.Position += shift;
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
        var can = Objects.Find(Lumora.Content.Places.StreetMain.StreetGraffiti.CORAL_CAN)!.GetComponent<LevelItem>()!;
        _spray = can.SceneObject.GetComponentInChildren<Game.Level.LevelGraffitiColorSpray>()!;
        var wall = Objects.Find(Lumora.Content.Places.StreetMain.StreetGraffiti.WALL)!.Transform.Position;
        var camera = Camera.Main!;
        var grab = new Vector2(can.MyRenderer!.Bounds.Center.X, can.MyRenderer.Bounds.Center.Y);
        _dragStart = new Vector2(wall.X, wall.Y) + (grab - BrushPoint());
        CarryTo(camera.WorldToScreenPoint(new Vector3(grab, 0f)), camera.WorldToScreenPoint(new Vector3(_dragStart, 0f)));

        for (var i = 0; i < 240 && !_spray.IsSpraying; i++)
        {
            _bench.Frame();
        }

        if (!_spray.IsSpraying)
        {
            throw new InvalidOperationException("the carried can never sprayed the wall");
        }
    }

    /// <summary>The same frame while the can sprays the wall, its nozzle moving a little each frame.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void GraffitiSprayFrame()
    {
        SwingFingerAndFrame(SPRAY_SWING);
    }

    /// <summary>
    /// The level with the girls' easel above the middle of the floor, a brush carried over its sheet by the finger and
    /// painting, its tip drawn slowly to and fro across the flower, and a live screen beside it showing what its camera
    /// films of the floor's items.
    /// </summary>
    [GlobalSetup(Target = nameof(PaintAndLiveScreenFrame))]
    public void SetupPaintAndLiveScreen()
    {
        Setup();
        _bench.Backend.PointerUp();
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
        using (Objects.BeginBuild())
        {
            Lumora.Content.Places.GirlsHouse.GirlsRoomEasel.Build(FLOOR_TOP);
            _liveScreen = BuildLiveScreen(new Vector2(4f, FLOOR_TOP + 3f));
        }

        // Built where the room keeps it; brought into view above the floor's items.
        var shift = new Vector3(-Lumora.Content.Places.GirlsHouse.GirlsRoomEasel.EASEL_X, 0f, 0f);
        foreach (var name in new[] { "Easel", "Coral Brush" })
        {
            Objects.Find(name)!.Transform.Position += shift;
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
        var brush = Objects.Find("Coral Brush")!.GetComponent<LevelItem>()!;
        _paintBrush = brush.SceneObject.GetComponentInChildren<Trov.Level.Paint.LevelDragActionPaintItemHandler>()!;
        var sheet = Objects.Find("Easel Sheet")!.Transform.Position;
        var camera = Camera.Main!;
        var grab = brush.Position2D + new Vector2(0f, 0.5f);
        var tip = new Vector2(_paintBrush.Transform.Position.X, _paintBrush.Transform.Position.Y);
        _dragStart = new Vector2(sheet.X, sheet.Y) + (grab - tip);
        CarryTo(camera.WorldToScreenPoint(new Vector3(grab, 0f)), camera.WorldToScreenPoint(new Vector3(_dragStart, 0f)));

        for (var i = 0; i < 240 && _paintBrush.CurrentTargets.Count == 0; i++)
        {
            _bench.Frame();
        }

        if (_paintBrush.CurrentTargets.Count == 0 || _liveScreen.CaptureCamera is not { Enabled: true })
        {
            throw new InvalidOperationException("the carried brush never painted the sheet, or the live screen is off");
        }
    }

    /// <summary>The same frame while the brush paints the sheet, its tip moving a little each frame, and the live screen films.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void PaintAndLiveScreenFrame()
    {
        SwingFingerAndFrame(BRUSH_SWING);
    }

    // A screen on the wall whose camera films a 4 by 3 frame of the floor's items below it.
    private static Game.Level.LevelScreenCaptureHandler BuildLiveScreen(Vector2 position)
    {
        var obj = new SceneObject("Live Screen");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = Objects.Find("item 0")!.GetComponent<SpriteView>()!.Sprite;
        var capture = obj.AddComponent<Game.Level.LevelScreenCaptureHandler>()!;
        capture._captureSize = new Vector2(4f, 3f);
        capture._captureOffset = new Vector2(0f, -4f);
        capture._preview = Lumora.Content.Places.MovieStudio.MovieStudioThings.Screen("Live Screen Picture", obj.Transform, Vector2.Zero, new Vector2(1.6f, 1.2f), 1);
        return capture;
    }

    // The finger pressed on a thing and carried to a point in 40 even steps, a frame each.
    private void CarryTo(Vector2 finger, Vector2 to)
    {
        _bench.Backend.PointerDown(finger);
        _bench.Frame();
        for (var i = 1; i <= 40; i++)
        {
            _bench.Backend.PointerMove(Vector2.Lerp(finger, to, i / 40f));
            _bench.Frame();
        }
    }

    // The held finger drawn to and fro along the carried thing's line, a little each frame, over a period of frames.
    private void SwingFingerAndFrame(float swing, int period = 240)
    {
        _bench.Backend.PointerMove(Camera.Main!.WorldToScreenPoint(new Vector3(_dragStart.X + SwingOffset(_frame, period, swing), _dragStart.Y, 0f)));
        WalkAndFrame();
    }

    // From -swing to +swing and back over one period of frames.
    private static float SwingOffset(int frame, int period, float swing)
    {
        var phase = frame % period / (float)period;
        return (phase < 0.5f ? phase * 2f : 2f - phase * 2f) * 2f * swing - swing;
    }

    private Vector2 BrushPoint() => new(_spray!._brushSpriteRenderer!.Bounds.Center.X, _spray._brushSpriteRenderer.Bounds.Center.Y);

    /// <summary>The same frame with 200 items floating: their in-water routines, bobs and water lines.</summary>
    [Benchmark]
    [BenchmarkCategory(FRAME_CATEGORY)]
    public void FloatingFrame() => WalkAndFrame();

    private LevelItem BuildDragged(string name, bool jug)
    {
        LevelItem item;
        using (Objects.BeginBuild())
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = new Vector3(0f, FLOOR_TOP + 4f, 0f);
            obj.AddComponent<SpriteView>().Sprite = Objects.Find("item 0")!.GetComponent<SpriteView>()!.Sprite;
            Box(obj, 0.6f, 0.6f);
            obj.AddComponent<PDSceneObject>();
            item = obj.AddComponent<LevelItem>()!;
            if (jug)
            {
                var stream = new SceneObject("stream", obj.Transform);
                stream.Transform.LocalPosition = new Vector3(0.4f, -1.5f, 0f);
                Box(stream, 0.3f, 3f);
                stream.AddComponent<LevelDrinkFillerOnDragItemHandler>()._color = Color.FromHex("#FF9A1F");
                var pourer = obj.AddComponent<LevelPouringItemHandler>()!;
                pourer._liquid = stream;
            }
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
        return item;
    }

    private void Grab()
    {
        _dragStart = _dragged.Position2D;
        var camera = Camera.Main!;
        _bench.Backend.PointerDown(camera.WorldToScreenPoint(new Vector3(_dragStart, 0f)));
        _bench.Frame();
        _bench.Backend.PointerMove(camera.WorldToScreenPoint(new Vector3(_dragStart + new Vector2(0.3f, 0.3f), 0f)));
        _bench.Engine.RunFrames(5, BenchEngine.FRAME_STEP);
    }

    // To and fro across the middle of the floor, a little each frame, as a finger carries it.
    private void CarryAndFrame()
    {
        var x = SwingOffset(_frame++, 240, DRAG_SWING);
        _bench.Backend.PointerMove(Camera.Main!.WorldToScreenPoint(new Vector3(_dragStart.X + x, _dragStart.Y + 0.3f, 0f)));
        _bench.Frame();
    }

    private void WalkAndFrame()
    {
        // The walkers go to and fro along the floor, as a drag carries them.
        var step = (_frame++ / 200 % 2 == 0 ? 1f : -1f) * WALK_STEP;
        foreach (var walker in _walkers)
        {
            walker.Transform.Position += new Vector3(step, 0f, 0f);
        }

        _bench.Frame();
    }

    /// <summary>Who takes an item let go over a person's hand: the person, which tries its hands.</summary>
    [Benchmark]
    public ILevelConsumer? DropQueryOverPeople()
    {
        // Taken by the last call: out of the hand again, its follower gone, so every call finds the hand free.
        if (_released.Transform.Parent is { } follower)
        {
            _released.DetachFromParentIfExists(false);
            Objects.DestroyImmediate(follower.SceneObject);
        }

        _released.Transform.Position = _handReleasePosition;
        LevelQuery.TryRunDropItemLevelQuery(_released, out var result);
        return result?.consumer;
    }

    /// <summary>Who takes an item let go over a table: every consumer sorted, offered and tested.</summary>
    [Benchmark]
    public ILevelConsumer? DropQuery()
    {
        _released.Transform.Position = _releasePosition;
        LevelQuery.TryRunDropItemLevelQuery(_released, out var result);
        return result?.consumer;
    }

    /// <summary>The contours under one press, front first.</summary>
    [Benchmark]
    public int ContourRaycast()
    {
        _hits.Clear();
        _raycaster.Raycast(_press, _hits);
        return _hits.Count;
    }

    private PointerEventSystem BuildLevel(Random random, Sprite sprite)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        _raycaster = cameraObject.AddComponent<CShapeRaycaster>();
        cameraObject.AddComponent<GameCamera>();
        var system = new SceneObject("Event System").AddComponent<PointerEventSystem>();
        new SceneObject("Persistent Data").AddComponent<PersistentDataManager>();
        new SceneObject("Level Manager").AddComponent<LevelManager>();

        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, FLOOR_TOP - 1f, 0f);
        Box(floor, 2f * HALF_WIDTH, 2f);
        floor.AddComponent<LevelFloorArea>();

        for (var i = 0; i < TABLES; i++)
        {
            var table = new SceneObject($"table {i}");
            table.Transform.Position = new Vector3(-15f + i * 6f, FLOOR_TOP, 0f);
            table.AddComponent<TrovSortingGroup>();
            table.AddComponent<LevelEntity>();
            var top = new SceneObject($"table top {i}", table.Transform);
            top.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
            Box(top, 3f, 0.4f);
            top.AddComponent<LevelDropArea>();
            var front = new SceneObject($"table front {i}", table.Transform);
            front.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            Box(front, 3f, 2f);
            front.AddComponent<LevelUndroppableArea>();
        }

        for (var i = 0; i < ENTITIES; i++)
        {
            if (People)
            {
                var position = new Vector2(Range(random, HALF_WIDTH), FLOOR_TOP);
                if (PlacePeople.Person($"stand-in {i}", Guid.NewGuid().ToString(), 260_000 + i, position) is { } person && i < WALKERS)
                {
                    _walkers.Add(person);
                }

                continue;
            }

            var entity = new SceneObject($"stand-in {i}");
            entity.Transform.Position = new Vector3(Range(random, HALF_WIDTH), FLOOR_TOP + 1f, 0f);
            entity.AddComponent<LevelEntity>();
            Box(entity, 1f, 2f);
            entity.AddComponent<LevelUndroppableArea>();
        }

        for (var i = 0; i < LevelManager.MAX_ITEMS; i++)
        {
            var item = new SceneObject($"item {i}");
            item.Transform.Position = new Vector3(Range(random, HALF_WIDTH), FLOOR_TOP + Range(random, 4f) + 4f, 0f);
            item.AddComponent<SpriteView>().Sprite = sprite;
            Box(item, 0.5f, 0.5f);
            item.AddComponent<PDSceneObject>();
            item.AddComponent<LevelItem>();
        }

        if (Fixtures)
        {
            BuildFixtures(random, sprite);
        }

        return system;
    }

    private static void BuildFixtures(Random random, Sprite sprite)
    {
        for (var i = 0; i < FLICKERING_LAMPS; i++)
        {
            var lamp = new SceneObject($"lamp {i}");
            lamp.Transform.Position = new Vector3(Range(random, HALF_WIDTH), FLOOR_TOP + 3f, 0f);
            lamp.AddComponent<SpriteView>().Sprite = sprite;
            Box(lamp, 0.5f, 0.5f);
            lamp.AddComponent<Trov.LightSystem.LitSpriteRenderer>();
            var light = lamp.AddComponent<Trov.SceneObjects.LevelLight>();
            light._isOn = true;
            light._isFlicker = true;
            light._onSprite = sprite;
            light._offSprite = sprite;
        }

        for (var i = 0; i < STATIONARY_ITEMS; i++)
        {
            var stationary = new SceneObject($"stationary {i}");
            stationary.Transform.Position = new Vector3(Range(random, HALF_WIDTH), FLOOR_TOP + 1f, 0f);
            stationary.AddComponent<SpriteView>().Sprite = sprite;
            Box(stationary, 1f, 1f);
            stationary.AddComponent<Trov.SceneObjects.LevelStationaryItem>();
        }
    }

    /// <summary>The frame cases are compared with each other only, each set of parameters apart.</summary>
    private sealed class FrameRatioConfig : ManualConfig
    {
        public FrameRatioConfig()
        {
            AddLogicalGroupRules(BenchmarkLogicalGroupRule.ByCategory, BenchmarkLogicalGroupRule.ByParams);
            AddColumn(new MedianRatioColumn());
        }
    }

    private static void Box(SceneObject obj, float width, float height) =>
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height };

    private static float Range(Random random, float half) => (float)(random.NextDouble() * 2.0 - 1.0) * half;
}
