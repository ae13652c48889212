using Engine.Scenes;

namespace Trov.PersistentData;

/// <summary>Supplies a name for <paramref name="scene"/>'s saved data; false leaves the default.</summary>
public delegate bool SceneDataDelegate(Scene scene, out string name);
