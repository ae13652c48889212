namespace KelmCore.UnitTesting;

/// <summary>The root of the in-game test sequences; a sequence adds its own steps.</summary>
public abstract class TestBase
{
}
