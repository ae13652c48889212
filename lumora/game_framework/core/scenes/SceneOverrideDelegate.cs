using Engine.Scenes;

namespace Trov;

/// <summary>Lets a component name a scene differently in its scene id; true when <paramref name="sceneNameOverride"/> is to be used.</summary>
public delegate bool SceneOverrideDelegate(Scene scene, out string sceneNameOverride);
