using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lumora.Tests;

/// <summary>
/// xunit's own order of a class's tests, or that order reversed when LUMORA_TEST_ORDER is "reverse": a run in the other
/// order shows a test that leans on what an earlier one left behind.
/// </summary>
public sealed class ReversibleTestCaseOrderer : ITestCaseOrderer
{
    public const string ORDER_VARIABLE = "LUMORA_TEST_ORDER";
    public const string REVERSE = "reverse";

    private readonly DefaultTestCaseOrderer _default;

    public ReversibleTestCaseOrderer(IMessageSink diagnosticMessageSink) => _default = new DefaultTestCaseOrderer(diagnosticMessageSink);

    public static bool IsReversed => string.Equals(Environment.GetEnvironmentVariable(ORDER_VARIABLE), REVERSE, StringComparison.OrdinalIgnoreCase);

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases)
        where TTestCase : ITestCase
    {
        var ordered = _default.OrderTestCases(testCases);
        return IsReversed ? ordered.Reverse() : ordered;
    }
}
