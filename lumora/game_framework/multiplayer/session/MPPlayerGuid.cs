/*
 * Makes numbered ids for one player by joining the current prefix to a counter, so two generators
 * give the same sequence after the same calls.
 */
using System.Globalization;

namespace Trov.Multiplayer;

/// <summary>One player's GUID generator: a prefix and a counter that restarts whenever the prefix changes.</summary>
public sealed class MPPlayerGuid
{
    public readonly int playerUID;
    private string? _guidPrefix;
    private int _localCounter;

    public MPPlayerGuid(int playerUID, string? guidPrefix = null)
    {
        this.playerUID = playerUID;
        _guidPrefix = guidPrefix;
    }

    public string? GuidPrefix => _guidPrefix;

    public int LocalCounter => _localCounter;

    public void SetGuidPrefix(string? prefix)
    {
        // Setting the same prefix again keeps the counter running, so numbers already given out
        // under it are not repeated.
        if (prefix == _guidPrefix)
        {
            return;
        }

        _guidPrefix = prefix;
        _localCounter = 0;
    }

    /// <summary>
    /// Player 2 with prefix "a_" gets "P2_a_"; a null prefix gives "P2_".
    /// </summary>
    public void SetGuidPrefixAndAppendPlayerUID(string? prefix) =>
        SetGuidPrefix("P" + playerUID.ToString(CultureInfo.InvariantCulture) + "_" + prefix);

    public string GetNextGUID()
    {
        // Counts before use, so the first id under a prefix ends in 1.
        _localCounter++;
        return _guidPrefix + _localCounter.ToString(CultureInfo.InvariantCulture);
    }
}
