/*
 * Turns an avatar's size class into the factor it is drawn at. Characters read a small array by
 * the size's number, while cats, dogs and horses go through a nested table of species, breed and
 * size that is built on first use and then kept. A species, breed or size without an entry is
 * logged and drawn at 1, so callers get a usable factor either way.
 */
using Engine;
namespace Trov.Avatars;

public static class AvatarSizeTypeExtensionMethods
{
    /// <summary>
    /// Indexed by the number of AvatarSizeType, so the order must follow the enum: None and Big
    /// give 1, Medium 0.7, Small 0.6.
    /// </summary>
    private static readonly float[] s_characterSizes = [1f, 1f, 0.7f, 0.6f];

    private static Dictionary<SpineType, Dictionary<string, Dictionary<AvatarSizeType, float>>>? s_petsSizes;

    /// <summary>The factor an avatar of that species, size and breed is drawn at; 1 (logged) for anything unknown.</summary>
    public static float GetScaleFactor(this AvatarSizeType avatarSizeType, SpineType spineType, string? breed)
    {
        switch (spineType)
        {
            case SpineType.Character:
                if ((int)avatarSizeType is >= 0 and <= 3)
                {
                    return s_characterSizes[(int)avatarSizeType];
                }

                Log.Error($"No case found for spineType[{spineType}] characterSizeType[{avatarSizeType}]");
                return 1f;
            case SpineType.Cat or SpineType.Dog or SpineType.Horse:
                if (string.IsNullOrEmpty(breed))
                {
                    Log.Error("breed is null or empty!");
                    return 1f;
                }

                // The pet table has no None entries, so None is looked up as Big: a dog of
                // "Breed_C" with None gets 0.6. Medium has none either and ends in the error below
                // with 1.
                var size = avatarSizeType == AvatarSizeType.None ? AvatarSizeType.Big : avatarSizeType;
                if (PetsSizes().TryGetValue(spineType, out var breeds) && breeds.TryGetValue(breed, out var sizes) && sizes.TryGetValue(size, out var factor))
                {
                    return factor;
                }

                Log.Error($"No case found for spineType[{spineType}] breed[{breed}] characterSizeType[{size}]");
                return 1f;
            default:
                Log.Error($"No case found for spineType[{spineType}]");
                return 1f;
        }
    }

    private static Dictionary<SpineType, Dictionary<string, Dictionary<AvatarSizeType, float>>> PetsSizes()
    {
        if (s_petsSizes is not null)
        {
            return s_petsSizes;
        }

        var table = new Dictionary<SpineType, Dictionary<string, Dictionary<AvatarSizeType, float>>>();
        void Add(SpineType species, float? small, float big, params string[] letters)
        {
            if (!table.TryGetValue(species, out var breeds))
            {
                table[species] = breeds = new Dictionary<string, Dictionary<AvatarSizeType, float>>(StringComparer.Ordinal);
            }

            foreach (var letter in letters)
            {
                var sizes = new Dictionary<AvatarSizeType, float> { [AvatarSizeType.Big] = big };
                // A null small factor leaves the Small entry out, so a small horse of "Breed_A" is
                // logged and gets 1.
                if (small is { } s)
                {
                    sizes[AvatarSizeType.Small] = s;
                }

                // The key must match the caller's breed exactly, case included, as the dictionary
                // compares ordinally.
                breeds["Breed_" + letter] = sizes;
            }
        }

        Add(SpineType.Dog, 0.5f, 0.9f, "A", "B", "G", "M", "N", "O");
        Add(SpineType.Dog, 0.5f, 0.6f, "C", "D", "E");
        Add(SpineType.Dog, 0.6f, 0.7f, "F");
        Add(SpineType.Dog, 0.5f, 0.8f, "H", "I", "J", "K");
        Add(SpineType.Cat, 0.65f, 0.9f, "A", "B", "F");
        Add(SpineType.Cat, 0.65f, 0.8f, "C", "D", "E");
        Add(SpineType.Cat, 0.65f, 1f, "G", "H");
        Add(SpineType.Horse, null, 1f, "A");
        return s_petsSizes = table;
    }
}
