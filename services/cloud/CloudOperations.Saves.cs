using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Lumora.Services.Store;

namespace Lumora.Services.Cloud;

/// <summary>
/// The cloud save of an account's profile. "lumora/save" answers with a one-time upload address, signed with the
/// service's secret over the ticket, its profile and the archive's checksum, good for ten minutes; the put is merged onto
/// the profile's save by the upload's path list. "lumora/load" answers with a one-time address of the complete save.
/// A profile's last committed save wins whole: a put whose ticket was issued before it is refused with 409.
/// </summary>
public sealed partial class CloudOperations
{
    public const string PROFILE_METADATA = "lumora/morvane/profile-metadata";
    public const string SAVE = "lumora/save";
    public const string LOAD = "lumora/load";
    public const string MORVANE_INIT = "lumora/morvane/init";
    public const string TRANSFER_PATH = "lumora/cloud-save";
    public const string ZIP_CONTENT_TYPE = "application/zip";
    public const string PUT_KIND = "put";
    public const string GET_KIND = "get";
    public static readonly TimeSpan TICKET_LIFETIME = TimeSpan.FromMinutes(10);

    /// <summary>The address the service answers on, ending in "/", for the addresses it hands out (transfers, the update cover).</summary>
    public string PublicAddress { get; set; } = string.Empty;

    /// <summary>Whether the address names an open upload ticket, asked before a body is read.</summary>
    public bool IsOpenPutTicket(IReadOnlyDictionary<string, string> query) => FindTicket(query, PUT_KIND, Clock.NowMs) is not null;

    /// <summary>A put of an archive to a ticket's address: the status and the line to log (never the address).</summary>
    public (int Status, string LogLine) PutSave(IReadOnlyDictionary<string, string> query, string? contentType, byte[] body)
    {
        const string op = TRANSFER_PATH + " PUT";
        var now = Clock.NowMs;
        if (FindTicket(query, PUT_KIND, now) is not { } ticket)
        {
            return Transfer(op, 403, "BAD_TICKET", body.Length);
        }

        if (!string.Equals(contentType, ZIP_CONTENT_TYPE, StringComparison.OrdinalIgnoreCase))
        {
            return Transfer(op, 415, "NOT_A_ZIP", body.Length);
        }

        if (body.Length > CloudSaveArchive.MAX_ARCHIVE_BYTES)
        {
            return Transfer(op, 413, "ARCHIVE_TOO_LARGE", body.Length);
        }

        if (Convert.ToHexStringLower(SHA256.HashData(body)) != ticket.Checksum)
        {
            return Transfer(op, 400, "WRONG_CHECKSUM", body.Length);
        }

        if (!CloudSaveArchive.TryRead(body, out var changed, out var listed, out var reason))
        {
            return Transfer(op, 400, reason, body.Length);
        }

        return _store.CommitSave(ticket, listed, changed, now) switch
        {
            SaveCommitResult.Committed => Transfer(op, 200, string.Empty, body.Length),
            SaveCommitResult.Stale => Transfer(op, 409, "STALE_TICKET", body.Length),
            _ => Transfer(op, 403, "BAD_TICKET", body.Length),
        };
    }

    /// <summary>The complete save of a get ticket's profile; null bytes with the refusal's status.</summary>
    public (int Status, byte[]? Archive, string LogLine) GetSave(IReadOnlyDictionary<string, string> query)
    {
        const string op = TRANSFER_PATH + " GET";
        if (FindTicket(query, GET_KIND, Clock.NowMs) is not { } ticket || !_store.UseSaveTicket(ticket.Id, Clock.NowMs))
        {
            var (status, line) = Transfer(op, 403, "BAD_TICKET", 0);
            return (status, null, line);
        }

        var archive = CloudSaveArchive.Build(_store.GetSaveFiles(ticket.ProfileId));
        return (200, archive, Transfer(op, 200, string.Empty, archive.Length).LogLine);
    }

    private static (int Status, string LogLine) Transfer(string op, int status, string refusal, int length) => (status, refusal.Length == 0
        ? $"cloud: op[{op}] status[{status}] length[{length}]"
        : $"cloud: op[{op}] refused[{refusal}] status[{status}] length[{length}]");

    private CloudReply ProfileMetadata(DeviceContext context)
    {
        if (RequestedProfile(context, out var refusal) is not { } profile)
        {
            return refusal!;
        }

        var state = _store.GetSaveFiles(profile.Id).ToDictionary(file => file.Path, file => (object?)file.Hash, StringComparer.Ordinal);
        return Ok(context, new() { ["hasData"] = profile.HasData, ["lastSaveDate"] = profile.LastSaveDate, ["lastSaveState"] = state });
    }

    private CloudReply Save(DeviceContext context)
    {
        if (!context.Request.TryText("checksum", 64, out var checksum) || !Checksum().IsMatch(checksum))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD checksum", context.Request.Length);
        }

        if (RequestedProfile(context, out var refusal) is not { } profile)
        {
            return refusal!;
        }

        // Save dates only move on, even when the service's clock went back.
        var saveDate = Math.Max(Clock.NowMs, profile.LastSaveDate + 1);
        var url = IssueTicket(PUT_KIND, profile, checksum, saveDate);
        return Ok(context, new() { ["url"] = url, ["lastSaveDate"] = saveDate });
    }

    private CloudReply Load(DeviceContext context)
    {
        if (RequestedProfile(context, out var refusal) is not { } profile)
        {
            return refusal!;
        }

        if (!profile.HasData)
        {
            return CloudReply.Refuse(context.Request.Op, 404, "NO_DATA", context.Request.Length);
        }

        return Ok(context, new() { ["url"] = IssueTicket(GET_KIND, profile, string.Empty, profile.LastSaveDate), ["lastSaveDate"] = profile.LastSaveDate });
    }

    /// <summary>The signed-in user's profile when the request names it (or names none); else null with the refusal.</summary>
    private ProfileRecord? RequestedProfile(DeviceContext context, out CloudReply? refusal)
    {
        refusal = null;
        if (!context.Request.TryText("zank_profile", 64, out var requested))
        {
            refusal = CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD zank_profile", context.Request.Length);
            return null;
        }

        if (AccountProfile(context) is not { } profile)
        {
            refusal = CloudReply.Refuse(context.Request.Op, 404, "NOT_REGISTERED", context.Request.Length);
            return null;
        }

        if (requested.Length > 0 && requested != profile.Id)
        {
            refusal = CloudReply.Refuse(context.Request.Op, 404, "NOT_YOUR_PROFILE", context.Request.Length);
            return null;
        }

        return profile;
    }

    private string IssueTicket(string kind, ProfileRecord profile, string checksum, long saveDate)
    {
        var id = CloudSecrets.NewSecret(24);
        var expires = Clock.NowMs + (long)TICKET_LIFETIME.TotalMilliseconds;
        _store.AddSaveTicket(new SaveTicketRecord(id, kind, profile.Id, checksum, profile.LastSaveDate, saveDate, expires, false));
        return string.Create(CultureInfo.InvariantCulture, $"{PublicAddress}{TRANSFER_PATH}?ticket={id}&sig={TicketSignature(kind, id, profile.Id, checksum, expires)}");
    }

    /// <summary>The ticket of a transfer address when its signature holds over the stored ticket and it is unused and unexpired.</summary>
    private SaveTicketRecord? FindTicket(IReadOnlyDictionary<string, string> query, string kind, long nowMs)
    {
        if (!query.TryGetValue("ticket", out var id) || id.Length != 48 || !query.TryGetValue("sig", out var signature) ||
            _store.FindSaveTicket(id) is not { } ticket || ticket.Kind != kind || ticket.IsUsed || ticket.ExpiresMs <= nowMs)
        {
            return null;
        }

        var expected = TicketSignature(kind, id, ticket.ProfileId, ticket.Checksum, ticket.ExpiresMs);
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(signature)) ? ticket : null;
    }

    private string TicketSignature(string kind, string id, string profileId, string checksum, long expires) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(_ticketKey, Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{kind}|{id}|{profileId}|{checksum}|{expires}"))));

    [GeneratedRegex("^[0-9a-f]{64}$")]
    private static partial Regex Checksum();
}
