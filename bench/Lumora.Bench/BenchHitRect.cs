/*
 * Gives a bench a pointer target whose rectangle and sorting are set directly.
 */
using System.Numerics;
using Engine;
using Engine.Input;

namespace Lumora.Bench;

public sealed class BenchHitRect : Component, IPointerHitRect
{
    public Vector4 WorldRect { get; set; }

    public int SortingLayerIndex { get; set; }

    public int SortingOrder { get; set; }
}
