using Engine;

namespace Trov.Avatars;

/// <summary>A bowl of food on a level item: an animal whose mouth comes over it eats from it; the bowl stays full.</summary>
public sealed class LevelPetBowl : Component
{
    public static readonly List<LevelPetBowl> List = new();

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
