namespace Trov.Behaviours;

/// <summary>A plant that grows in a pot and can be watered.</summary>
public interface ILevelPlant
{
}
