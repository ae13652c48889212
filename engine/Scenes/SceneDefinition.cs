namespace Engine.Scenes;

/// <summary>A scene declared in code: its name and the builder that creates its objects when it loads.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<Scene> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    public Action<Scene> Build { get; }
}
