namespace Trov.ContextualAnimation;

/// <summary>Something that plays contextual animations: a character, a baby, a toddler, an animal.</summary>
public interface ICATarget
{
}
