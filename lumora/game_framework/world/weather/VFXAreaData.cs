using System.Numerics;

namespace Trov.Level;

/// <summary>One splash area of a location's splash file: its shape, where it sits, its kind and its weathers.</summary>
public sealed class VFXAreaData
{
    public MeshData meshData = new();

    public Vector3 positionOffset;

    public VFXAreaEffectType vfxAreaEffectType;

    public int[] supportedWeatherTypes = [];

    public string parentSceneGuid = string.Empty;

    public int sortingOrder;

    public float emissionRateMultiplier = 1f;

    public Engine.Rendering.RuntimeMesh ToMesh() => meshData.ToMesh();
}
