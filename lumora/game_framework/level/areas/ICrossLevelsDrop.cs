namespace Trov.Level;

/// <summary>Marks an area that carries what lies on it out of the location.</summary>
public interface ICrossLevelsDrop
{
}
