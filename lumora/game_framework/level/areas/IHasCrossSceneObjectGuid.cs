namespace Trov.Level;

/// <summary>Marks a thing whose scene guid names the same thing in more than one location.</summary>
public interface IHasCrossSceneObjectGuid
{
}
