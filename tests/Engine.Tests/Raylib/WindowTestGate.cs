using Engine.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>
/// Decides whether a window test runs: with a display it runs; without one it reports Skipped with the reason, unless
/// <see cref="REQUIRE_DISPLAY_VARIABLE"/> is "1" (CI sets it), where a missing display fails the test instead.
/// </summary>
internal static class WindowTestGate
{
    public const string REQUIRE_DISPLAY_VARIABLE = "LUMORA_REQUIRE_DISPLAY";

    /// <summary>Call first in every window test (a <c>[SkippableFact]</c>).</summary>
    public static void RequireDisplay() =>
        Decide(RaylibBackend.WhyNoDisplay(), Environment.GetEnvironmentVariable(REQUIRE_DISPLAY_VARIABLE));

    /// <summary>Returns when the test may run; skips or fails it otherwise.</summary>
    internal static void Decide(string? whyNoDisplay, string? requireDisplay)
    {
        if (whyNoDisplay is null)
        {
            return;
        }

        if (requireDisplay == "1")
        {
            Assert.Fail($"the window test needs a display ({whyNoDisplay}) and {REQUIRE_DISPLAY_VARIABLE}=1 forbids skipping it");
        }

        throw new SkipException($"no display: {whyNoDisplay}; .ci/run provides one through Xvfb");
    }
}
