namespace Trov.PersistentData;

/// <summary>Marks a component that only works on an object carrying a <see cref="PDSceneObject"/>.</summary>
public interface IRequirePDSceneObject
{
}
