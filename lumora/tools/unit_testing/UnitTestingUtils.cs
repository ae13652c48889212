namespace KelmCore.UnitTesting;

/// <summary>The helpers of the in-game test sequences; none yet.</summary>
public static class UnitTestingUtils
{
}
