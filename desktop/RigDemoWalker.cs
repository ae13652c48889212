using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;

namespace Lumora.Desktop;

/// <summary>
/// A character the finger can lead: while dragged it walks on track 0, facing the way it goes; let go, it sits on track 2
/// over its idle on track 0. The box raycaster hits it inside <see cref="Size"/> around its feet.
/// </summary>
public sealed class RigDemoWalker : DemoSpriteTarget, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const string IDLE = "Idle_Stand_1";
    public const string WALK = "Movement_Cycles/Walk";
    public const string SIT = "Sit_On_Chair";
    public const int SIT_TRACK = 2;

    private RigPlayer? _player;
    private Vector3 _grabOffset;

    /// <summary>The touch area's width and height in world units, standing on the object's position.</summary>
    public Vector2 Size { get; set; } = new(1.6f, 3.4f);

    public bool IsWalking { get; private set; }

    public override Vector4 WorldRect
    {
        get
        {
            var p = Transform.Position;
            return new Vector4(p.X - Size.X * 0.5f, p.Y, p.X + Size.X * 0.5f, p.Y + Size.Y);
        }
    }

    private RigTracks? Tracks => (_player.IsAlive() ? _player : _player = GetComponent<RigPlayer>())?.Tracks;

    public void OnBeginDrag(PointerEvent e)
    {
        _grabOffset = Transform.Position - PointerWorld(e);
        IsWalking = true;
        Tracks?.FadeOut(SIT_TRACK, 0.15f);
        Tracks?.Play(0, WALK, true);
    }

    public void OnDrag(PointerEvent e)
    {
        var world = PointerWorld(e) + _grabOffset;
        var dx = world.X - Transform.Position.X;
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
        if (MathF.Abs(dx) > 0.001f)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(MathF.Abs(scale.X) * MathF.Sign(dx), scale.Y, scale.Z);
        }
    }

    public void OnEndDrag(PointerEvent e) => Sit();

    /// <summary>Idle on track 0 with the sitting pose over it on track 2 (played once, it holds its last pose).</summary>
    public void Sit()
    {
        IsWalking = false;
        Tracks?.Play(0, IDLE, true);
        Tracks?.Play(SIT_TRACK, SIT, false);
    }
}
