namespace KelmCore;

/// <summary>What one of the maker's apps records about itself in the shared folder on a desktop.</summary>
internal sealed record KelmAppRegistration(string Identifier, IReadOnlyList<string>? Receivers, string Signer);
