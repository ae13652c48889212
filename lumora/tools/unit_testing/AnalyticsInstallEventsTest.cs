namespace KelmCore.UnitTesting;

/// <summary>The in-game sequence that checks the install events; it has no steps of its own yet.</summary>
public sealed class AnalyticsInstallEventsTest : TestBase
{
}
