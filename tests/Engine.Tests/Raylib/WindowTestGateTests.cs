/*
 * Checks when WindowTestGate.Decide returns, skips or fails, handing it both inputs directly so
 * that neither a display nor a changed environment is needed.
 */
using FailException = Xunit.Sdk.FailException;
using SkipException = Xunit.SkipException;

namespace Engine.Tests.Raylib;

public sealed class WindowTestGateTests
{
    [Theory]
    [InlineData(null, null, null)]
    [InlineData(null, "1", null)]
    [InlineData("DISPLAY is not set", null, typeof(SkipException))]
    [InlineData("DISPLAY is not set", "0", typeof(SkipException))]
    [InlineData("DISPLAY is not set", "1", typeof(FailException))]
    public void A_missing_display_skips_unless_the_variable_demands_one(string? whyNoDisplay, string? require, Type? expected)
    {
        var thrown = Record.Exception(() => WindowTestGate.Decide(whyNoDisplay, require));

        // A null expected type means Decide returned quietly; otherwise the exception's exact type
        // must match.
        Assert.Equal(expected, thrown?.GetType());
        if (thrown is not null)
        {
            Assert.Contains(whyNoDisplay!, thrown.Message, StringComparison.Ordinal);
        }
    }
}
