namespace Engine.Online;

/// <summary>
/// The relay's own small protocol over one reliable ordered LiteNetLib channel. A link's connect request carries
/// <see cref="KEY"/>, a role and, for a guest, the join code; every message after that starts with a kind byte.
/// </summary>
public static class RelayProtocol
{
    public const string KEY = "relay/1";

    /// <summary>
    /// The largest message the relay forwards and a link takes in, and the largest a game message may be once its
    /// parts are joined and once it is decompressed. The biggest scene a player hands over, the furnished room, is
    /// about 24 KB of text (4 KB gzipped); this leaves room for over a hundred times as much, and for the 255 parts of
    /// 10,000 bytes the game splits its biggest message into.
    /// </summary>
    public const int MAX_MESSAGE_BYTES = 4 * 1024 * 1024;

    /// <summary>
    /// How many fragments the network library joins into one message: enough for <see cref="MAX_MESSAGE_BYTES"/> at
    /// the smallest packet size, so that a message announcing more is dropped before anything is allocated for it.
    /// (The packet size only grows, so what the library joins stays within a few times the cap.)
    /// </summary>
    public static ushort MaxFragmentsCount =>
        (ushort)(MAX_MESSAGE_BYTES / (LiteNetLib.NetConstants.InitialMtu - LiteNetLib.NetConstants.FragmentedHeaderTotalSize) + 1);

    public const byte ROLE_HOST = 1;
    public const byte ROLE_GUEST = 2;

    /// <summary>Relay to host: allocation id and join code.</summary>
    public const byte ALLOCATED = 1;

    /// <summary>Guest to relay: connect me to the host.</summary>
    public const byte CONNECT = 2;

    /// <summary>Relay to guest: the host knows you now.</summary>
    public const byte CONNECTED = 3;

    /// <summary>Relay to host: a guest slot to accept.</summary>
    public const byte INCOMING = 4;

    /// <summary>Guest to relay to host (with the slot added), host to relay (with the slot) to guest.</summary>
    public const byte DATA = 5;

    /// <summary>Host to relay: close a slot. Relay to host: a slot's guest left. Relay to guest: the host closed your slot.</summary>
    public const byte CLOSED = 6;

    /// <summary>Relay to everyone of an allocation: it is no longer valid.</summary>
    public const byte ALLOCATION_INVALID = 7;

    public const string REJECT_JOIN_CODE_NOT_FOUND = "join code not found";
    public const string REJECT_INVALID_REQUEST = "invalid request";
    public const string REJECT_ALLOCATION_FULL = "allocation full";
    public const string REJECT_TOO_MANY_REQUESTS = "too many requests";
    public const string REJECT_SILENT = "no join request";

    /// <summary>Letters only, so that a child can read it out: at least six capitals.</summary>
    public const int JOIN_CODE_LENGTH = 6;

    /// <summary>A code the relay could have made: six or more capitals A to Z.</summary>
    public static bool IsWellFormedJoinCode(string? code) =>
        code is { Length: >= JOIN_CODE_LENGTH and <= 32 } && code.All(c => c is >= 'A' and <= 'Z');

    /// <summary>A join code as a log may show it: its first two letters, the rest hidden, so that a log read by others lets no one in.</summary>
    public static string MaskJoinCode(string? code) =>
        string.IsNullOrEmpty(code) ? "(none)" : code[..Math.Min(2, code.Length)] + new string('*', Math.Max(0, code.Length - 2));
}
