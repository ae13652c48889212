namespace Trov.Level.Water;

/// <summary>Marks an area whose top is a water surface.</summary>
public interface IHasWaterSurface
{
}
