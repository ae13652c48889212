using Engine;

namespace Trov.PersistentData;

/// <summary>Supplies the new scene guid of <paramref name="sceneObject"/>; true when it does.</summary>
public delegate bool TryOverrideGuidCreationDelegate(SceneObject sceneObject, out string guid);
