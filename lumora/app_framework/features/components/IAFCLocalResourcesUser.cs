namespace KelmCore;

/// <summary>A view component that can take its sound or asset from the built-in resources instead of the cloud's.</summary>
public interface IAFCLocalResourcesUser
{
    void UseLocalResources();
}
