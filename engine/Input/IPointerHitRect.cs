using System.Numerics;

namespace Engine.Input;

/// <summary>A component that a <see cref="RectHitRaycaster"/> hits where its world rectangle holds the pointer.</summary>
public interface IPointerHitRect
{
    SceneObject SceneObject { get; }

    bool IsActiveAndEnabled { get; }

    /// <summary>Min x, min y, max x, max y in world units.</summary>
    Vector4 WorldRect { get; }

    /// <summary>The place of the sorting layer in the layer list; later layers are in front.</summary>
    int SortingLayerIndex { get; }

    int SortingOrder { get; }
}
