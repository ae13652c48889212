using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Backends;
using Engine.Tweening;

namespace Lumora.Bench;

/// <summary>The tween runner under a full scene's load: 2,500 tweens per frame, and creating and cancelling as many.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int COUNT = 2500;
    private const int KINDS = 8;
    private const float FRAME = 1f / 60f;

    private static readonly Vector3[] SplinePoints = [new(-1f, 0f, 0f), new(0f, 0f, 0f), new(1f, 2f, 0f), new(3f, 1f, 0f), new(4f, 0f, 0f)];

    private readonly int[] _ids = new int[COUNT];
    private readonly float[] _values = new float[COUNT];
    private readonly Color[] _colors = new Color[COUNT];
    private GameEngine _engine = null!;
    private SceneObject[] _objects = [];
    private Action<float> _setValue = null!;

    [GlobalSetup(Targets = new[] { nameof(EmptyFrame), nameof(CreateAndCancel), nameof(CancelByOwner) })]
    public void SetUpEngine()
    {
        _engine = new GameEngine(new HeadlessBackend(), new EngineOptions { Headless = true, LogToConsole = false, LogToFile = false });
        _engine.Open();
        _objects = new SceneObject[COUNT];
        for (var i = 0; i < COUNT; i++)
        {
            _objects[i] = new SceneObject($"tweened {i}");
        }

        _setValue = v => _values[0] = v;
        Tweens.EnsureCapacity(2 * COUNT);
        _engine.RunFrame(FRAME);
    }

    [GlobalSetup(Target = nameof(UpdateActiveTweens))]
    public void SetUpActiveTweens()
    {
        SetUpEngine();
        for (var i = 0; i < COUNT; i++)
        {
            StartMixedTween(i);
        }

        // Let every tween start, so the measured frames only advance them.
        _engine.RunFrames(3, FRAME);
    }

    [GlobalCleanup]
    public void TearDown() => _engine.Dispose();

    /// <summary>A frame of the engine with no tweens, for reading the other figures.</summary>
    [Benchmark]
    public void EmptyFrame() => _engine.RunFrame(FRAME);

    /// <summary>One frame advancing 2,500 running tweens of eight kinds and all eases.</summary>
    [Benchmark]
    public void UpdateActiveTweens() => _engine.RunFrame(FRAME);

    [Benchmark]
    public void CreateAndCancel()
    {
        for (var i = 0; i < COUNT; i++)
        {
            var tween = i % 2 == 0
                ? (Tween)Tweens.MoveLocalX(_objects[i].Transform, 3f, 1f).WithEase((Ease)(i % 34))
                : Tweens.Value(_objects[i], 0f, 1f, _setValue, 1f).Repeat(-1, TweenLoop.PingPong);
            _ids[i] = tween.Id;
        }

        for (var i = 0; i < COUNT; i++)
        {
            Tweens.Cancel(_ids[i]);
        }
    }

    /// <summary>
    /// Two tweens on each of 2,500 objects, then Cancel(owner) on every object. Creating is measured too: a per-iteration
    /// setup would leave a run of well under a millisecond to the timer's noise.
    /// </summary>
    [Benchmark]
    public void CancelByOwner()
    {
        foreach (var obj in _objects)
        {
            Tweens.MoveLocalY(obj.Transform, 2f, 1f);
            Tweens.Scale(obj.Transform, 2f, 1f);
        }

        foreach (var obj in _objects)
        {
            Tweens.Cancel(obj);
        }
    }

    private void StartMixedTween(int i)
    {
        var target = _objects[i].Transform;
        var duration = 0.5f + i % 7 * 0.25f;
        var ease = (Ease)(i % 34);
        Tween tween = (i % KINDS) switch
        {
            0 => Tweens.Move(target, new Vector3(5f, 3f, 0f), duration),
            1 => Tweens.MoveLocalX(target, -4f, duration),
            2 => Tweens.Scale(target, 1.5f, duration),
            3 => Tweens.RotateZ(target, 120f, duration),
            4 => Tweens.Value(_objects[i], 0f, 10f, _setValue, duration).OnStep((v, ratio) => _values[i] = v * ratio),
            5 => Tweens.Color(_objects[i], () => _colors[i], c => _colors[i] = c, Color.Red, duration),
            6 => Tweens.MoveBezier(target, new Vector3(0f, 2f, 0f), new Vector3(2f, 2f, 0f), new Vector3(2f, 0f, 0f), duration),
            _ => Tweens.MoveSpline(target, SplinePoints, duration),
        };
        tween.WithEase(ease).Repeat(-1, TweenLoop.PingPong);
    }
}
