namespace KelmCore;

/// <summary>The app-wide receiver of deep links; the links themselves join with the cloud accounts.</summary>
public sealed class DeepLinkManager : AppService<DeepLinkManager>
{
}
