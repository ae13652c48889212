using Engine;

namespace Trov.Multiplayer;

/// <summary>
/// A component whose messages name an object that takes no input and is no consumer: the scene's preparation for
/// shared play gives that object a scene identity the same on every device.
/// </summary>
public interface IMultiplayer_RequireSceneObject
{
    /// <summary>The object that needs an identity; null names none.</summary>
    SceneObject? Multiplayer_GetGameObjectToEnsureSceneObjectOn();
}
