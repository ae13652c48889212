using System.Globalization;
using Engine;

namespace Trov.Secrets;

/// <summary>
/// The identity of a location's secret: its number and the location type that owns it. Its text form is the type's
/// name, "_" and the number ("GirlsRoom_Z1B1L2_3").
/// </summary>
public sealed class SecretFullId : IEquatable<SecretFullId>
{
    public int secretId;
    public LevelType secretLeveType;

    public SecretFullId()
    {
    }

    public SecretFullId(int secretId, LevelType secretLeveType)
    {
        this.secretId = secretId;
        this.secretLeveType = secretLeveType;
    }

    /// <summary>Reads the text form; a text that does not read is logged and leaves <see cref="LevelType.None"/> and 0.</summary>
    public SecretFullId(string? fullId)
    {
        if (TryParse(fullId, out var parsed))
        {
            secretId = parsed!.secretId;
            secretLeveType = parsed.secretLeveType;
        }
        else
        {
            Log.Error($"SecretFullId: Failed to read fullId[{fullId}]");
        }
    }

    public static string GetFullId(int secretId, LevelType levelType) => levelType + "_" + secretId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The text form read back. The number follows the last "_", so location types with several underscores
    /// ("LivingRoomInventory_F1_L47") read back too; an unknown type name gives <see cref="LevelType.None"/>.
    /// False when there is no "_" or the number does not read.
    /// </summary>
    public static bool TryParse(string? fullId, out SecretFullId? id)
    {
        id = null;
        var split = fullId?.LastIndexOf('_') ?? -1;
        if (split < 0 || !int.TryParse(fullId![(split + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return false;
        }

        var typeName = fullId[..split];
        var type = Enum.TryParse<LevelType>(typeName, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(typeName, out _) ? parsed : LevelType.None;
        id = new SecretFullId(number, type);
        return true;
    }

    public bool Equals(SecretFullId? other) => other is not null && secretId == other.secretId && secretLeveType == other.secretLeveType;

    public override bool Equals(object? obj) => Equals(obj as SecretFullId);

    public override int GetHashCode() => HashCode.Combine(secretId, secretLeveType);

    public override string ToString() => GetFullId(secretId, secretLeveType);
}
