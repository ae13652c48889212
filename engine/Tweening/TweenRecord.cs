using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// The state of one tween, delayed call or chain. Records are pooled by their runner: a handle
/// compares its id with <see cref="Id"/> before touching one, so a recycled record is never
/// mistaken for the tween it used to be. Every value kind shares one record type, so updating
/// needs no virtual calls and pooling needs one free list.
/// </summary>
internal sealed class TweenRecord
{
    public TweenRunner Runner = null!;
    public int Id;
    public bool IsAlive;
    public bool IsPooled;

    public TweenProperty Property;
    public TweenValueKind ValueKind;
    public EngineObject? Owner;
    public Transform? Transform;
    public Camera? Camera;

    // The material, UI element or sprite of the families that drive one (TweenTargets), and a material's property key.
    public EngineObject? Target;
    public int PropertyKey;
    public Delegate? Getter;
    public Delegate? Setter;
    public CatmullRomPath? Spline;

    // Values of every kind widened to four floats; unused components stay 0 in both ends.
    public Vector4 From;
    public Vector4 To;

    // Bezier control points, or the x and y angles kept by a z rotation.
    public Vector4 Aux1;
    public Vector4 Aux2;
    public bool HasFrom;
    public bool IsRelative;

    public float Duration;
    public float Delay;
    public float Speed;
    public double Elapsed;
    public bool Started;
    public bool IsPaused;
    public bool Unscaled;

    public Ease Ease;
    public EaseCurve? Curve;
    public TweenLoop Loop;

    // Turns to run; -1 runs forever.
    public int LoopCount;
    public int TurnsDone;
    public bool DoneEachTurn;

    public Action? StartedAction;
    public Action? DoneAction;
    public Action? CallAction;
    public Delegate? Step;
    public Delegate? StepWithRatio;

    // The owner's tweens form a doubly linked list, so cancelling by owner costs only that owner's tweens.
    public TweenRecord? OwnerPrevious;
    public TweenRecord? OwnerNext;
    public bool OwnerLinked;

    // A chain step belongs to its chain, which runs and releases it.
    public TweenRecord? Parent;
    public bool AwaitingChain;
    public List<SequenceStep>? Steps;
    public int StepIndex;

    public TweenRecord()
    {
        Reset();
    }

    public void Reset()
    {
        Id = 0;
        IsAlive = false;
        Property = TweenProperty.Call;
        ValueKind = TweenValueKind.None;
        Owner = null;
        Transform = null;
        Camera = null;
        Target = null;
        PropertyKey = 0;
        Getter = null;
        Setter = null;
        Spline = null;
        From = default;
        To = default;
        Aux1 = default;
        Aux2 = default;
        HasFrom = false;
        IsRelative = false;
        Duration = 0f;
        Delay = 0f;
        Speed = 0f;
        Elapsed = 0d;
        Started = false;
        IsPaused = false;
        Unscaled = false;
        Ease = EaseDefaults.DEFAULT;
        Curve = null;
        Loop = TweenLoop.Clamp;
        LoopCount = 1;
        TurnsDone = 0;
        DoneEachTurn = false;
        StartedAction = null;
        DoneAction = null;
        CallAction = null;
        Step = null;
        StepWithRatio = null;
        OwnerPrevious = null;
        OwnerNext = null;
        OwnerLinked = false;
        Parent = null;
        AwaitingChain = false;
        Steps?.Clear();
        StepIndex = 0;
    }
}
