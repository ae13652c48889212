using System.Numerics;

namespace KelmCore;

/// <summary>What a list picture asks of the screen it stands in: whether the screen is open, and its on-screen area.</summary>
public interface IFeatureScreenArea
{
    bool IsLive { get; }

    bool IsPointInsideLoadingTextureAreaBounds(Vector2 point);
}
