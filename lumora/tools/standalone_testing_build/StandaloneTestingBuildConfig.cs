namespace KelmCore.StandaloneTestingBuild;

/// <summary>A test build's settings, as the tester's shared file gives them; an empty value leaves its setting alone.</summary>
[Serializable]
public sealed class StandaloneTestingBuildConfig
{
    public string env = string.Empty;
    public string languageCode = string.Empty;
    public string countryCode = string.Empty;
}
