/*
 * Clears the current analytics context, then sets the one GetContext builds from the view's
 * parameters. The build runs on a copy in a fixed order: cloud texts, the timestamp, then the
 * placeholders AFCAnalyticsEventHelper knows. The result stays in _parametersToUse, so its time
 * and scene name are those of the build until ResetContext drops it.
 */
using System.Globalization;

namespace KelmCore;

/// <summary>
/// Sets the analytics context that tags the view's events: its parameters, with texts of a published cloud reply put
/// in for their placeholders, "__TIMESTAMP__" for now in milliseconds, then the usual placeholders. Built once and kept.
/// </summary>
public sealed class AFCCRAnalyticsContextSetter : AFCEngineMessageDrivenHandlerBase
{
    public const string TIMESTAMP = "__TIMESTAMP__";

    internal bool _useCR;
    internal string _cloudResponseKey = string.Empty;
    internal bool _sendContextRemovedEventIfOtherContextExist = true;
    internal bool _resetContextForEverySetCall;
    internal string[] _parameters = [];
    internal CloudResponsePath[] _cloudPaths = [];

    private string[]? _parametersToUse;

    /// <summary>
    /// Values given after a build take effect only once ResetContext has run.
    /// </summary>
    public void SetValues(string[] parameters, bool useCR = false, string cloudResponseKey = "", CloudResponsePath[]? cloudPaths = null) =>
        (_parameters, _useCR, _cloudResponseKey, _cloudPaths) = (parameters ?? [], useCR, cloudResponseKey ?? string.Empty, cloudPaths ?? []);

    public bool ResetContextForEverySetCall
    {
        get => _resetContextForEverySetCall;
        set => _resetContextForEverySetCall = value;
    }

    public override void PerformAction() => SetContext();

    public void SetContext()
    {
        Context.Clear(_sendContextRemovedEventIfOtherContextExist);
        if (_resetContextForEverySetCall)
        {
            ResetContext();
        }

        // With no parameters nothing is set, and the context stays cleared.
        if (GetContext() is { Length: > 0 } context)
        {
            Context.Set(context);
        }
    }

    public void ResetContext() => _parametersToUse = null;

    public string[] GetContext()
    {
        if (_parametersToUse is not null)
        {
            return _parametersToUse;
        }

        // The copy leaves the placeholders in _parameters intact, so a rebuild after a reset can
        // fill them afresh.
        _parametersToUse = (string[])_parameters.Clone();
        if (_useCR)
        {
            if (!AFCCRReader.TryGetData(_cloudResponseKey, this, out var data))
            {
                return [];
            }

            CloudResponsePath.Substitute(_parametersToUse, _cloudPaths, data);
        }

        var now = Utils.GetTimeNow().ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < _parametersToUse.Length; i++)
        {
            // Only an item equal to the whole marker is replaced; one that merely contains it
            // stays as written.
            if (_parametersToUse[i] == TIMESTAMP)
            {
                _parametersToUse[i] = now;
            }
        }

        // The helper may return a new array, so its result must be assigned back. Running last, it
        // also fills placeholders that came in with a cloud text.
        _parametersToUse = AFCAnalyticsEventHelper.ProcessParameters(_parametersToUse);
        return _parametersToUse;
    }
}
