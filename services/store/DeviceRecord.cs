namespace Lumora.Services.Store;

/// <summary>
/// A registered device. Its token is kept only as a hash; its passphrase, which requests are verified with, only sealed
/// with the service's secret.
/// </summary>
public sealed record DeviceRecord
{
    public required string TokenHash { get; init; }

    public required string SealedPassphrase { get; init; }

    public required string CloudId { get; init; }

    public string Aid { get; init; } = string.Empty;

    public int RegisterCount { get; init; }

    public string System { get; init; } = string.Empty;

    public string DeviceName { get; init; } = string.Empty;

    public string Language { get; init; } = string.Empty;

    public string Country { get; init; } = string.Empty;

    public string Timezone { get; init; } = string.Empty;

    public int BuildNumber { get; init; }

    public long CreatedMs { get; init; }

    public long ModifiedMs { get; init; }
}
