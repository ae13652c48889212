using Engine;
using KelmCore;

namespace Trov.ZankCloud;

/// <summary>The terms-of-use and privacy-policy buttons of a screen: each opens its window.</summary>
public sealed class ZankCloudTermsOfUseLinks : Component
{
    public void OnTermsOfUseButtonClick() => WindowManager.Instance?.OpenWindow(WindowManager.TERMS_OF_USE_WINDOW);

    public void OnPrivacyPolicyButtonClick() => WindowManager.Instance?.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW);
}
