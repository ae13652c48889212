using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>A rectangle the scene's rect raycaster hits; receivers sit beside it or on its parents.</summary>
public sealed class HitRect : Component, IPointerHitRect
{
    public Vector4 WorldRect { get; set; }

    public int SortingLayerIndex { get; set; }

    public int SortingOrder { get; set; }
}
