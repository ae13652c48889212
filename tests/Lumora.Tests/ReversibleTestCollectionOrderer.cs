/*
 * Delegates to xunit's default collection orderer and reads the same switch as the test-case
 * orderer, so one setting reverses both.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lumora.Tests;

/// <summary>xunit's own order of the test classes, reversed with <see cref="ReversibleTestCaseOrderer.ORDER_VARIABLE"/>.</summary>
public sealed class ReversibleTestCollectionOrderer : ITestCollectionOrderer
{
    private readonly DefaultTestCollectionOrderer _default = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var ordered = _default.OrderTestCollections(testCollections);
        // The default's result is reversed, not the input: A, B, C from it comes out as C, B, A.
        return ReversibleTestCaseOrderer.IsReversed ? ordered.Reverse() : ordered;
    }
}
