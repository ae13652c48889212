using System.Numerics;
using Engine;
using Engine.Scenes;

namespace Trov.PersistentData;

public static partial class PDUtils
{
    /// <summary>The saved-object template registered under <paramref name="name"/>, or null (logged when asked).</summary>
    public static IObjectTemplate? GetPrefabFromName(string? name, bool logIfError = true)
    {
        var template = string.IsNullOrEmpty(name) ? null : TemplateRegistry.Find(name);
        if (template is null && logIfError)
        {
            Log.Error($"prefabGuid is null or empty! name[{name}]");
        }

        return template;
    }

    /// <summary>
    /// A new instance of <paramref name="prefab"/> at (<paramref name="position"/>, 0), unturned, under <paramref name="parent"/>
    /// (in <paramref name="scene"/> when it has no parent); with <paramref name="multiplayer_ensureGuids"/> each of its saved
    /// objects gets a scene guid at once, one every device agrees on in shared play.
    /// </summary>
    public static SceneObject? Spawn(IObjectTemplate? prefab, Vector2 position, Transform? parent, Scene? scene, bool multiplayer_ensureGuids)
    {
        if (prefab is null)
        {
            Log.Error("prefab is null!");
            return null;
        }

        var instance = Objects.Instantiate(prefab, parent);
        if (instance is null)
        {
            return null;
        }

        instance.Transform.Position = new Vector3(position, 0f);
        instance.Transform.Rotation = Quaternion.Identity;
        var scenes = GameEngine.Current.Scenes;
        if (parent is null && scene is not null && scene != scenes.ActiveScene && scene != instance.Scene)
        {
            scenes.MoveToScene(instance, scene);
        }

        if (multiplayer_ensureGuids)
        {
            foreach (var saved in instance.GetComponentsInChildren<PDSceneObject>(true))
            {
                saved.EnsureSceneGuid(true);
            }
        }

        return instance;
    }
}
