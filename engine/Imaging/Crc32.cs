namespace Engine.Imaging;

/// <summary>The CRC-32 of PNG chunks (ISO 3309, reflected polynomial 0xEDB88320).</summary>
internal static class Crc32
{
    private const uint POLYNOMIAL = 0xEDB88320u;

    private static readonly uint[] _table = BuildTable();

    /// <summary>Continues a running CRC; start with <c>0xFFFFFFFF</c> and invert the final value (or use <see cref="Compute"/>).</summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        var table = _table;
        foreach (var b in data)
        {
            crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    public static uint Compute(ReadOnlySpan<byte> data) => ~Update(0xFFFFFFFFu, data);

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? POLYNOMIAL ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
