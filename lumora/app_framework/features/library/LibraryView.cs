namespace KelmCore;

/// <summary>The library's view: the screen's root, naming itself for the analytics context.</summary>
public sealed class LibraryView : AddressablesFeatureViewBase
{
    internal string _analyticsContextId = "LibraryView";

    public string AnalyticsContextId => _analyticsContextId;
}
