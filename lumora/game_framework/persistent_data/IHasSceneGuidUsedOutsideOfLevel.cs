namespace Trov.PersistentData;

/// <summary>Marks a component whose scene GUID names data kept outside the scene file (a painted image).</summary>
public interface IHasSceneGuidUsedOutsideOfLevel
{
}
