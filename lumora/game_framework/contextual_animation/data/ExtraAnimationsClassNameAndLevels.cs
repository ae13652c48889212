namespace Trov.ContextualAnimation;

/// <summary>The extra-animation levels unlocked under one class name, in the order they were granted.</summary>
[Serializable]
public sealed class ExtraAnimationsClassNameAndLevels
{
    public string className = string.Empty;
    public List<int> levels = new();
}
