namespace Trov.Avatars;

/// <summary>A pet's breed: the first folder of its breed-dependent skin names, such as "Breed_A".</summary>
public interface IHasBreed
{
    string? Breed { get; set; }
}
