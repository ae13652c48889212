namespace Engine;

/// <summary>
/// Something that builds a scene object tree: a template declared in code today, one described by data later.
/// Game code instantiates through <see cref="Objects.Instantiate(IObjectTemplate, Transform?)"/>, which names the copy
/// and holds back creation callbacks until the whole tree is built.
/// </summary>
public interface IObjectTemplate
{
    /// <summary>The template's path, as it is registered and loaded ("Toys/Ball").</summary>
    string Name { get; }

    /// <summary>Builds a new tree under <paramref name="parent"/> (null: a root); null, logged, when it cannot.</summary>
    SceneObject? Instantiate(Transform? parent);
}
