using Engine;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>
/// A pet's bowl: an animal whose mouth comes over a bowl item eats from it (the bowl stays full); a bowl place knows
/// from it where the bowl's food lies and what liquid it holds.
/// </summary>
public sealed class LevelPetBowl : Component
{
    public static List<LevelPetBowl> List => s_list.Value;

    private static readonly RunLocal<List<LevelPetBowl>> s_list = new(static () => new());

    /// <summary>Where food put in the bowl lies; none for a bowl that is always full.</summary>
    public LevelDropArea? _foodDropArea;

    /// <summary>The bowl's water or milk; none for a food bowl.</summary>
    public LevelFillableItemHandler? _drinkableItemHandler;

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
