namespace KelmCore;

/// <summary>
/// A country of the catalogue, known by its unique <see cref="title"/>. It equals another country of the same title
/// and the title text itself.
/// </summary>
[Serializable]
public sealed class Country : IEquatable<Country>
{
    /// <summary>The display name, which is also the country's identity (stored as the player's choice).</summary>
    public string title = string.Empty;

    /// <summary>The name of the country's flag sprite.</summary>
    public string flagAssetName = string.Empty;

    /// <summary>The upper-case two-letter region codes of the devices that belong to this country, as "US".</summary>
    public List<string> CountryCode = new();

    public bool Equals(Country? other) => other is not null && string.Equals(title, other.title, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj switch
    {
        Country other => Equals(other),
        string text => string.Equals(title, text, StringComparison.Ordinal),
        _ => false,
    };

    // By title like the equality, so that equal countries meet in hashed collections.
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(title ?? string.Empty);

    public override string ToString() => title;
}
