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

    /// <summary>
    /// A scene of the launch that holds next to nothing (a blank, the splash, the title): changing away from it forces
    /// no collection, which under the launch's workers costs a tenth of a second and would free nothing worth it.
    /// </summary>
    public bool HoldsLittle { get; init; }
}
