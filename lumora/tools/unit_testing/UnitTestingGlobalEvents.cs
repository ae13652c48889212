namespace KelmCore.UnitTesting;

/// <summary>The events the in-game test sequences would raise; none yet.</summary>
public static class UnitTestingGlobalEvents
{
}
