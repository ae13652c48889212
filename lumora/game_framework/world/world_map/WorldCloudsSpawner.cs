using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov.World;

/// <summary>
/// Keeps the map's clouds coming: the clouds placed in the scene drift to the end point, and each one that leaves is
/// replaced by a new one at the spawner's x and a random height. One cloud in (number of shapes + 1) is a heavy-rain one.
/// </summary>
public sealed class WorldCloudsSpawner : Component
{
    public const string CLOUD_TEMPLATE_PATH = "World/WorldCloud";

    private IObjectTemplate? _cloudPrefab;

    public Transform? EndPoint { get; set; }

    [field: Saved]
    public float MinYPosition { get; set; }

    [field: Saved]
    public float MaxYPosition { get; set; }

    [field: Saved]
    public int SortingOrder { get; set; }

    public List<WorldCloud> InitialClouds { get; } = new();

    /// <summary>Entry i of each list is one cloud shape in clear weather, in rain and in heavy rain.</summary>
    public List<Sprite?> ClearCloudSprites { get; } = new();

    public List<Sprite?> RainCloudsSprites { get; } = new();

    public List<Sprite?> HeavyRainCloudsSprites { get; } = new();

    public void Init()
    {
        _cloudPrefab = TemplateRegistry.Find(CLOUD_TEMPLATE_PATH);
        if (_cloudPrefab is null)
        {
            Log.Error($"WorldCloudsSpawner: no template[{CLOUD_TEMPLATE_PATH}]; no new clouds come", this);
        }

        foreach (var cloud in InitialClouds)
        {
            GiveSprites(cloud);
        }
    }

    public void SpawnCloud()
    {
        if (_cloudPrefab is null || Objects.Instantiate(_cloudPrefab, Transform.Parent)?.GetComponent<WorldCloud>() is not { } cloud)
        {
            return;
        }

        cloud.Transform.Position = new Vector3(Transform.Position.X, EngineRandom.Range(MinYPosition, MaxYPosition), 0f);
        GiveSprites(cloud);
    }

    public void OnCloudDestroy() => SpawnCloud();

    private void GiveSprites(WorldCloud cloud)
    {
        var count = ClearCloudSprites.Count;
        var i = EngineRandom.Range(0, count + 1);
        if (i < count)
        {
            cloud.Init(ClearCloudSprites[i], At(RainCloudsSprites, i), SortingOrder, EndPoint, this);
            return;
        }

        var j = RainCloudsSprites.Count > 0 ? EngineRandom.Range(0, RainCloudsSprites.Count) : 0;
        cloud.Init(At(ClearCloudSprites, j), At(HeavyRainCloudsSprites, j), SortingOrder, EndPoint, this);
    }

    private static Sprite? At(List<Sprite?> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;
}
