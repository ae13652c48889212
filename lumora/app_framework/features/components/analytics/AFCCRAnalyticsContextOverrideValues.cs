/*
 * Rewrites Context.OverrideValues from a flat array in which each key is followed by its value.
 * The action takes its pairs from GetPairs, which copies the view's array, lets CloudResponsePath
 * put cloud texts into the copy when asked to, and keeps that copy for later actions.
 */
namespace KelmCore;

/// <summary>Fills the analytics context's table of replacements from the view's key and value pairs (texts of a cloud reply put in).</summary>
public sealed class AFCCRAnalyticsContextOverrideValues : AFCEngineMessageDrivenHandlerBase
{
    internal bool _useCR;
    internal string _cloudResponseKey = string.Empty;
    internal string[] _pairs = [];
    internal CloudResponsePath[] _cloudPaths = [];

    private string[]? _pairsToUse;

    /// <summary>
    /// Call before the first action: a copy already built is not replaced by new values.
    /// </summary>
    public void SetValues(string[] pairs, bool useCR = false, string cloudResponseKey = "", CloudResponsePath[]? cloudPaths = null) =>
        (_pairs, _useCR, _cloudResponseKey, _cloudPaths) = (pairs ?? [], useCR, cloudResponseKey ?? string.Empty, cloudPaths ?? []);

    public override void PerformAction() => SetContextOverrideValues();

    public void SetContextOverrideValues()
    {
        var pairs = GetPairs();
        var table = Context.OverrideValues;
        // The table is replaced, not merged, so entries set earlier by others go too.
        table.Clear();
        for (var i = 0; i < pairs.Length; i += 2)
        {
            // A key without a value is logged and dropped, but earlier pairs stay: with 5 items,
            // indexes 0 and 2 are written and index 4 stops the loop.
            if (i + 1 >= pairs.Length)
            {
                Utils.SystemLogError($"Bad pairs array length! pairs.Length[{pairs.Length}]", this);
                break;
            }

            table[pairs[i]] = pairs[i + 1];
        }
    }

    private string[] GetPairs()
    {
        if (_pairsToUse is not null)
        {
            return _pairsToUse;
        }

        _pairsToUse = (string[])_pairs.Clone();
        if (_useCR)
        {
            if (!AFCCRReader.TryGetData(_cloudResponseKey, this, out var data))
            {
                return [];
            }

            CloudResponsePath.Substitute(_pairsToUse, _cloudPaths, data);
        }

        return _pairsToUse;
    }
}
