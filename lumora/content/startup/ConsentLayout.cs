using Engine;

namespace Lumora.Content.Startup;

/// <summary>One layout of the consent screen and its three buttons.</summary>
internal sealed record ConsentLayout(SceneObject Root, PushButton PrivacyPolicy, PushButton TermsOfUse, PushButton Accept);
