namespace Trov.ContextualAnimation;

/// <summary>The full names of the animations of one class name that have been tapped at least once.</summary>
[Serializable]
public sealed class ClassNamesAndUsedAnimationsNames
{
    public string className = string.Empty;
    public List<string> animationsNames = new();
}
