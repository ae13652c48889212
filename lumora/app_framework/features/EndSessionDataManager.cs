namespace KelmCore;

/// <summary>The app-wide holder of the end-of-session cards data; the cards join with the remote feature views.</summary>
public sealed class EndSessionDataManager : AppService<EndSessionDataManager>
{
}
