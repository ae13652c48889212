namespace KelmCore;

/// <summary>
/// The app-wide holder of the end-of-session cards data: the last snapshot's cards and timing, and the texts their
/// headline reads. Replaced by every snapshot reply.
/// </summary>
public sealed class EndSessionDataManager : AppService<EndSessionDataManager>
{
    public EndSessionResponseData? LastResponseData { get; set; }

    public EndSessionBaseData? CurrentBaseData { get; set; }
}
