using Engine;
using Trov.World;

namespace Trov.Street;

/// <summary>A strip of clouds above a street section, drifting with the street's cloud spawner.</summary>
public sealed class StreetCloudSection : Component
{
    [Saved]
    private List<WorldCloud> _clouds = new();

    public List<WorldCloud> Clouds => _clouds;

    public void Init(int sortingOrder, Transform? endPoint, WorldCloudsSpawner spawner)
    {
        foreach (var cloud in _clouds)
        {
            if (cloud.IsAlive())
            {
                cloud.Init(null, null, sortingOrder, endPoint, spawner);
            }
        }
    }
}
