namespace KelmCore.UnitTesting;

/// <summary>Where the in-game test sequences would be run one after another; it runs none yet.</summary>
public sealed class UnitTestingSequenceManager
{
}
