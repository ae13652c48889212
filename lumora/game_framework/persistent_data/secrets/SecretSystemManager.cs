using System.Globalization;
using Trov.PersistentData;

namespace Trov.Secrets;

/// <summary>
/// The solved secrets, one global-store file per secret ("SECRETS_TABLE_" + the location's scene name + "_" + the
/// number), so any location, the phone and the resets can ask. A missing file is an unsolved secret.
/// </summary>
public static class SecretSystemManager
{
    public const string SECRETS_TABLE_KEY_PREFIX = "SECRETS_TABLE";

    /// <summary>Raised when a secret is recorded for the first time, with its location type and entry.</summary>
    public static event Action<LevelType, SecretData>? OnSecretSolvedAction;

    public static string GetSecretTableKey(LevelType levelType, int secretId) =>
        SECRETS_TABLE_KEY_PREFIX + "_" + levelType.GetSceneName() + "_" + secretId.ToString(CultureInfo.InvariantCulture);

    public static bool CheckIsSolved(LevelType levelType, int secretId, out string? extraData)
    {
        extraData = null;
        if (!TryLoadTable(levelType, secretId, out var table))
        {
            return false;
        }

        var entry = table!.secretsList.FirstOrDefault(e => e is not null && e.secretId == secretId);
        extraData = entry?.extraData;
        return entry is not null;
    }

    /// <summary>
    /// Records the secret as solved with its extra data. The first record raises <see cref="OnSecretSolvedAction"/>;
    /// recording it again only refreshes the extra data (and raises the event only when asked).
    /// </summary>
    public static void UpdateSolvedSecret(LevelType levelType, int secretId, string? extraData, bool notifyOnResolve)
    {
        var key = GetSecretTableKey(levelType, secretId);
        if (!TryLoadTable(levelType, secretId, out var table))
        {
            table = new SecretTable();
        }

        var entry = table!.secretsList.FirstOrDefault(e => e is not null && e.secretId == secretId);
        var isNew = entry is null;
        if (entry is null)
        {
            entry = new SecretData { secretId = secretId };
            table.secretsList.Add(entry);
        }

        entry.extraData = extraData ?? string.Empty;
        GlobalPD.SaveData(key, table, useTrovJson: false);
        if (isNew || notifyOnResolve)
        {
            OnSecretSolvedAction?.Invoke(levelType, entry);
        }
    }

    /// <summary>Forgets a solved secret: its file goes when it holds the number; a file of another number stays.</summary>
    public static void RemoveSolvedSecret(LevelType levelType, int secretId)
    {
        if (TryLoadTable(levelType, secretId, out var table) && table!.secretsList.Any(e => e is not null && e.secretId == secretId))
        {
            GlobalPD.DeleteData(GetSecretTableKey(levelType, secretId), logErrorIfNotExist: true);
        }
    }

    private static bool TryLoadTable(LevelType levelType, int secretId, out SecretTable? table) =>
        GlobalPD.TryLoadData(GetSecretTableKey(levelType, secretId), out table, useTrovJson: false) && (table!.secretsList ??= new()) is not null;
}
