/*
 * Adds a column to the benchmark summary that divides each case's median by that of the baseline
 * in its logical group. The three-argument GetValue does the work, and the shorter one forwards to
 * it with the default style.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Lumora.Bench;

/// <summary>A case's median over its group's baseline median: frame costs are skewed by the odd collection, so the mean's ratio misleads.</summary>
public sealed class MedianRatioColumn : IColumn
{
    public string Id => nameof(MedianRatioColumn);

    public string ColumnName => "Median ratio";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Baseline;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Median of the case over the median of its group's baseline";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var baseline = summary.GetBaseline(summary.GetLogicalGroupKey(benchmarkCase));
        var own = summary[benchmarkCase]?.ResultStatistics;
        var against = baseline is null ? null : summary[baseline]?.ResultStatistics;
        // A dash stands in when there is no baseline, either case has no statistics, or the
        // baseline median is not positive, which also avoids dividing by zero. Medians of 12 and 8
        // give "1.50", with a point whatever the machine's culture.
        return own is null || against is null || against.Median <= 0 ? "-" : (own.Median / against.Median).ToString("0.00", CultureInfo.InvariantCulture);
    }
}
