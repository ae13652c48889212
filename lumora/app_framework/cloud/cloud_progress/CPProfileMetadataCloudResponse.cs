using KelmCore;

namespace Trov.CloudProgress;

/// <summary>The profile's save state as the server keeps it: whether it has a save, its date and each file's content hash.</summary>
public sealed class CPProfileMetadataCloudResponse : KelmCloud.Response
{
    public CPProfileMetadataCloudResponse(string? responseText)
        : base(responseText)
    {
        if (!IsResultOk())
        {
            return;
        }

        if (TrovJson.TryDeserialize(jwtDataString, out ProfileData? parsed) && parsed is not null)
        {
            profileData = parsed;
            return;
        }

        MarkFailed("Failed to parse profileData!");
        Utils.SystemLogError("Failed to parse profileData!");
    }

    private CPProfileMetadataCloudResponse()
    {
    }

    public ProfileData profileData { get; } = new();

    /// <summary>The answer when there is no cloud to ask: not OK, and nothing logged.</summary>
    public static CPProfileMetadataCloudResponse NoCloud() => new();

    /// <summary>A profile's save state.</summary>
    public sealed class ProfileData
    {
        public bool hasData;
        public long lastSaveDate;
        public Dictionary<string, string> lastSaveState = new(StringComparer.Ordinal);
    }
}
