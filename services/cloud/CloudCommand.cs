/*
 * Hosts the cloud's web server and turns HTTP requests into calls on one CloudOperations, which
 * decides the replies. Run checks the settings, opens the store, has Build set up limits and
 * routes, starts the app and then blocks until shutdown. Form posts go through Answer, save
 * uploads through PutSave, and the parents' pages have their own routes. Meanwhile a background
 * thread feeds console lines to ApplyDevelopmentLine, which changes the same CloudOperations that
 * the requests use, so both sides work on shared state at once.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Threading.RateLimiting;
using Lumora.Services.Store;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Lumora.Services.Cloud;

/// <summary>
/// The cloud's HTTP operations on 127.0.0.1: every operation a form post of one field "jwt" to "/" + its name. A form
/// over 64 KB is refused unread, a wrong x-api-key too, and each source may make only so many requests a second.
/// Development lines on the standard input: "message TITLE|TEXT[|forced]" (a message for every device), "clock +12h"
/// (the service's time moves on), "review 0|1" ("gameConfig"'s review flag), "update BUILD [required]" (a newer build is out).
/// </summary>
public static class CloudCommand
{
    public const string SIGN_IN_OPERATION = "/" + CloudOperations.SIGN_IN;
    public const int MAX_FORM_LENGTH = 64 * 1024;

    /// <summary>
    /// The exit code tells the outcomes apart: 2 for missing settings, 1 for a store that does not
    /// open, 0 after an orderly shutdown.
    /// </summary>
    public static int Run(ServiceOptions options)
    {
        if (options.Secret.Length == 0 || options.PublicPassphrase.Length == 0)
        {
            Console.Error.WriteLine($"cloud: a signing secret and a public passphrase are needed (--secret or {ServiceOptions.SECRET_ENVIRONMENT_VARIABLE}, " +
                $"--public-passphrase or {ServiceOptions.PUBLIC_PASSPHRASE_ENVIRONMENT_VARIABLE})");
            return 2;
        }

        ICloudStore store;
        try
        {
            store = OpenStore(options);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The exception's text may name the connection's parts; its type and the store are enough here.
            Console.Error.WriteLine($"cloud: the {options.Store} store could not be opened ({ex.GetType().Name})");
            return 1;
        }

        // The app is declared inside this block, so it is disposed before the store and no store
        // is closed under a running server.
        using (store)
        {
            var operations = new CloudOperations(store, options.Secret, options.PublicPassphrase, new CloudClock());
            using var app = Build(options, operations);
            app.Start();
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();
            // These members need the bound address, which with port 0 is known only after Start;
            // that is why they are set here and not before Build. The trailing slash added to
            // PublicAddress lets a relative path be appended directly.
            operations.Catalogue = new CloudCatalogue(options.DataFolder, address ?? string.Empty);
            operations.PublicAddress = address is null ? string.Empty : address.TrimEnd('/') + "/";

            // On one machine the code goes to the console instead of a mail; it is the one secret ever written out.
            operations.SendCode = static (email, code) => Console.WriteLine($"code for {email}: {code}");
            Console.WriteLine($"cloud store {options.Store} schema[{store.SchemaVersion}]");
            Console.WriteLine($"cloud listening on {address}");
            Console.Out.Flush();
            // ReadLine blocks, so it gets its own thread; being a background thread, it does not
            // keep the process alive once the app has shut down.
            var input = new Thread(() => ReadDevelopmentLines(operations)) { IsBackground = true, Name = "cloud input" };
            input.Start();
            app.WaitForShutdown();
        }

        return 0;
    }

    /// <summary>
    /// An empty PostgreSQL connection string throws here, which Run reports as a store that could
    /// not be opened, with exit code 1.
    /// </summary>
    public static ICloudStore OpenStore(ServiceOptions options) => options.Store == ServiceOptions.POSTGRES_STORE
        ? new PostgresCloudStore(options.PostgresConnectionString.Length > 0
            ? options.PostgresConnectionString
            : throw new InvalidOperationException($"no connection string in {ServiceOptions.POSTGRES_ENVIRONMENT_VARIABLE}"))
        : new SqliteCloudStore(options.DataFolder);

    /// <summary>The web application answering <paramref name="operations"/> on 127.0.0.1, not yet started.</summary>
    public static WebApplication Build(ServiceOptions options, CloudOperations operations)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Without the framework's log providers, the console is left to the lines this service
        // writes itself.
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{options.Port}");
        // This cap holds for the whole server, also for bodies sent without a stated length.
        // PutSave raises it for its own request only.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MAX_FORM_LENGTH);
        // Going over either form limit makes ReadFormAsync throw InvalidDataException, which
        // Answer turns into a 413.
        builder.Services.Configure<FormOptions>(form =>
        {
            form.ValueLengthLimit = MAX_FORM_LENGTH;
            form.ValueCountLimit = 8;
        });
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // Each remote address has its own token bucket. At 50 requests per second it holds 100
            // tokens and regains 50 each second, so a quiet source may send 100 at once and then
            // 50 a second. With no queue, a request that finds the bucket empty is refused
            // immediately instead of waiting.
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context => RateLimitPartition.GetTokenBucketLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = options.RequestsPerSecond * 2,
                    TokensPerPeriod = options.RequestsPerSecond,
                    ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                    QueueLimit = 0,
                }));
            limiter.OnRejected = (context, _) =>
            {
                Console.WriteLine($"cloud: op[{OperationOf(context.HttpContext)}] refused[RATE_LIMITED] status[429]");
                return ValueTask.CompletedTask;
            };
        });
        var app = builder.Build();
        // The limiter runs ahead of the endpoints, so pictures, views and the parents' pages spend
        // the same tokens as the operations.
        app.UseRateLimiter();
        var apiKey = Encoding.UTF8.GetBytes(options.ApiKey);
        // The catalogue is looked up on each request, not captured, because Run replaces it after
        // the app has been built and started.
        app.MapGet("/views/{name}.json", (string name) => operations.Catalogue.ReadView(name) is { } view
            ? Results.Bytes(view, "application/json")
            : Results.NotFound());
        // The line is printed before the reply goes out, and the client gets only the status,
        // without the refusal's reason.
        app.MapPut("/" + CloudOperations.TRANSFER_PATH, async (HttpContext context) =>
        {
            var (status, line) = await PutSave(context, operations);
            Console.WriteLine(line);
            return Results.StatusCode(status);
        });
        app.MapGet("/" + CloudOperations.TRANSFER_PATH, (HttpContext context) =>
        {
            var (status, archive, line) = operations.GetSave(Query(context));
            Console.WriteLine(line);
            return archive is null ? Results.StatusCode(status) : Results.Bytes(archive, CloudOperations.ZIP_CONTENT_TYPE);
        });
        MapParentsSite(app, operations);
        // Made once while building and then served from the same array for each request.
        var cover = CloudOperations.UpdateCover();
        app.MapGet("/" + CloudOperations.UPDATE_COVER_PATH, () => Results.Bytes(cover, "image/png"));
        // Requests run in parallel, hence the concurrent dictionary. Two first requests for one
        // name may both make the picture; the later one is simply kept.
        var libraryPictures = new System.Collections.Concurrent.ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);
        app.MapGet("/" + CloudOperations.LIBRARY_FILES_PATH + "{name}", (string name) =>
        {
            // Only pictures that exist are kept, so asking for made-up names grows nothing.
            if (!libraryPictures.TryGetValue(name, out var picture) && (picture = CloudOperations.LibraryPicture(name)) is not null)
            {
                libraryPictures[name] = picture;
            }

            return picture is null ? Results.NotFound() : Results.Bytes(picture, "image/png");
        });
        var icon = CloudOperations.UpdateIcon();
        app.MapGet("/" + CloudOperations.UPDATE_ICON_PATH, () => Results.Bytes(icon, "image/png"));
        // The double star lets op span slashes, so a post to "/lumora/views/greeting" arrives as
        // "lumora/views/greeting". Routing prefers the more specific "/parents/signout" over this
        // catch-all.
        app.MapPost("/{**op}", async (HttpContext context, string op) =>
        {
            var reply = await Answer(context, op, apiKey, operations);
            Console.WriteLine(reply.LogLine);
            return Results.Text(reply.Body, "application/json", statusCode: reply.Status);
        });
        return app;
    }

    /// <summary>
    /// The grown-ups' pages under "/parents/": HEAD tells when they last changed, GET swaps the address's one-time code
    /// for the visit, and a page's sign-out form revokes the account's access token. Logs name the path only.
    /// </summary>
    private static void MapParentsSite(WebApplication app, CloudOperations operations)
    {
        // The page's address carries a code, so the page is kept out of caches and its address out
        // of the Referer header. The content policy blocks scripts and outside resources, allows
        // inline styles, and lets forms post only to this server.
        static void Protect(HttpResponse response, CloudOperations operations)
        {
            response.Headers.LastModified = operations.ParentsSiteModified.ToString("R", CultureInfo.InvariantCulture);
            response.Headers.CacheControl = "no-store";
            response.Headers["Referrer-Policy"] = "no-referrer";
            response.Headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'";
        }

        app.MapMethods("/parents/{**path}", [HttpMethods.Get, HttpMethods.Head], (HttpContext context, string? path) =>
        {
            Protect(context.Response, operations);
            // A HEAD request is answered before the code is looked at, so asking for the
            // modification time does not use up the one-time code.
            if (HttpMethods.IsHead(context.Request.Method))
            {
                return Results.Ok();
            }

            // The query field is named "jwt" but is handed on as the visit's code; it is left out
            // of the log line below.
            var code = context.Request.Query["jwt"].ToString();
            Console.WriteLine($"cloud: parents page[/{path ?? string.Empty}]");
            return Results.Content(operations.ParentsPage(path ?? string.Empty, code), "text/html; charset=utf-8");
        });
        app.MapPost("/parents/signout", async (HttpContext context) =>
        {
            Protect(context.Response, operations);
            var form = context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : null;
            // A body that is not a form, or one without the field, becomes an empty code. Either
            // outcome is answered with an ordinary page, so only its text tells them apart.
            var signedOut = operations.SignOutFromParents(form?["code"].ToString() ?? string.Empty);
            Console.WriteLine($"cloud: parents sign-out[{(signedOut ? "revoked" : "refused")}]");
            return Results.Content(CloudOperations.ParentsHtml(signedOut ? "Signed out" : "This page has expired",
                signedOut ? "<p>The account is signed out on this device. Back in the game, the grown-ups' area shows it.</p>" : "<p>Open the grown-ups' area from the game again.</p>"),
                "text/html; charset=utf-8");
        });
    }

    /// <summary>
    /// Runs the cheap checks on headers first and reads the body only when they pass. Each refusal
    /// is a CloudReply like any other, so the caller logs and sends them all in the same way.
    /// </summary>
    private static async Task<CloudReply> Answer(HttpContext context, string op, byte[] apiKey, CloudOperations operations)
    {
        // A name that is not a known operation is logged as "?", which keeps text chosen by the
        // client out of the log.
        var name = CloudOperations.IsOperationName(op) ? op : "?";
        // A request without a stated length passes this test, since a comparison with null is
        // false; the server's body limit then stops it during reading.
        if (context.Request.ContentLength is > MAX_FORM_LENGTH)
        {
            return CloudReply.Refuse(name, 413, "FORM_TOO_LARGE", 0);
        }

        // An empty configured key turns the check off. The comparison takes the same time wherever
        // two keys of equal length differ, so timing does not show how much of a key matched.
        if (apiKey.Length > 0 && !CryptographicOperations.FixedTimeEquals(apiKey, Encoding.UTF8.GetBytes(context.Request.Headers["x-api-key"].ToString())))
        {
            return CloudReply.Refuse(name, 401, "BAD_API_KEY", 0);
        }

        if (!context.Request.HasFormContentType)
        {
            return CloudReply.Refuse(name, 400, "NOT_A_FORM", 0);
        }

        IFormCollection form;
        try
        {
            form = await context.Request.ReadFormAsync();
        }
        catch (Exception ex) when (ex is BadHttpRequestException or InvalidDataException or IOException)
        {
            // Too large a body and a broken form limit both give 413; a form that breaks off or
            // cannot be read gives 400.
            return CloudReply.Refuse(name, ex is BadHttpRequestException { StatusCode: 413 } or InvalidDataException ? 413 : 400, "FORM_UNREADABLE", 0);
        }

        // A repeated field is refused because ToString would join the values with a comma. A
        // missing field reaches Handle as an empty string.
        var jwt = form["jwt"];
        return jwt.Count > 1 ? CloudReply.Refuse(name, 400, "TWO_TOKENS", 0) : operations.Handle(op, jwt.ToString());
    }

    private static async Task<(int Status, string LogLine)> PutSave(HttpContext context, CloudOperations operations)
    {
        const string op = CloudOperations.TRANSFER_PATH + " PUT";
        // The stated length sizes the buffer below, so a request without one is refused as well,
        // and logged with length -1.
        if (context.Request.ContentLength is not { } length || length > CloudSaveArchive.MAX_ARCHIVE_BYTES)
        {
            return (413, $"cloud: op[{op}] refused[ARCHIVE_TOO_LARGE] status[413] length[{context.Request.ContentLength ?? -1}]");
        }

        // Nothing is read, nor room made for it, without an open ticket.
        var query = Query(context);
        if (!operations.IsOpenPutTicket(query))
        {
            return (403, $"cloud: op[{op}] refused[BAD_TICKET] status[403] length[{length}]");
        }

        // Only this endpoint takes more than a form's 64 KB, and never more than the stated length.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            // The limit can only be changed before reading of the body begins, so this must stay
            // ahead of ReadExactlyAsync.
            limit.MaxRequestBodySize = CloudSaveArchive.MAX_ARCHIVE_BYTES;
        }

        var body = new byte[length];
        try
        {
            // Fills the whole buffer or throws: a body shorter than its stated length ends as
            // EndOfStreamException and is answered with 400.
            await context.Request.Body.ReadExactlyAsync(body);
        }
        catch (Exception ex) when (ex is BadHttpRequestException or IOException or EndOfStreamException)
        {
            return (400, $"cloud: op[{op}] refused[BODY_UNREADABLE] status[400] length[{length}]");
        }

        return operations.PutSave(query, context.Request.ContentType, body);
    }

    /// <summary>
    /// Drops a key that is given more than once instead of choosing a value: "a=1&amp;a=2&amp;b=3"
    /// leaves only b.
    /// </summary>
    private static Dictionary<string, string> Query(HttpContext context) =>
        context.Request.Query.Where(pair => pair.Value.Count == 1).ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.Ordinal);

    /// <summary>
    /// Names the operation for the rate limiter's log line from the path itself, with the same "?"
    /// for unknown names as in Answer.
    /// </summary>
    private static string OperationOf(HttpContext context)
    {
        var op = context.Request.Path.Value?.TrimStart('/') ?? string.Empty;
        return CloudOperations.IsOperationName(op) ? op : "?";
    }

    private static void ReadDevelopmentLines(CloudOperations operations)
    {
        // ReadLine gives null at the end of the input, which ends only this thread; a service
        // started without a console keeps serving.
        while (Console.ReadLine() is { } line)
        {
            var reply = ApplyDevelopmentLine(operations, line.Trim());
            if (reply.Length > 0)
            {
                Console.WriteLine(reply);
            }
        }
    }

    /// <summary>Applies one development line; the line to print ("" for an empty line).</summary>
    public static string ApplyDevelopmentLine(CloudOperations operations, string line)
    {
        if (line.Length == 0)
        {
            return string.Empty;
        }

        var space = line.IndexOf(' ');
        // Splits at the first space only, so "message Good day|Come in" gives the command
        // "message" and the argument "Good day|Come in".
        var (command, argument) = space < 0 ? (line, string.Empty) : (line[..space], line[(space + 1)..].Trim());
        switch (command)
        {
            case "message":
                var parts = argument.Split('|');
                // Two parts make a plain message and three a forced one, so neither title nor text
                // can contain a "|". Title and text must not be blank.
                if (parts.Length is < 2 or > 3 || parts[0].Trim().Length == 0 || parts[1].Trim().Length == 0 || (parts.Length == 3 && parts[2].Trim() != "forced"))
                {
                    return "cloud: usage: message TITLE|TEXT[|forced]";
                }

                operations.AddMessage(parts[0].Trim(), parts[1].Trim(), parts.Length == 3);
                return $"cloud: message added{(parts.Length == 3 ? " (forced)" : string.Empty)}";
            case "clock":
                if (!TryParseDuration(argument, out var by))
                {
                    return "cloud: usage: clock +12h (or -30m, +2d, +45s)";
                }

                operations.Clock.MoveOn(by);
                return $"cloud: clock now {DateTimeOffset.FromUnixTimeMilliseconds(operations.Clock.NowMs):u}";
            // The condition is part of the case, so another argument falls through to the default
            // and prints the list of lines; "review" below does the same.
            case "catalogue" when argument is "sample" or "built-in":
                operations.Catalogue.UseSample = argument == "sample";
                return $"cloud: catalogue {argument}";
            case "update":
                var words = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // NumberStyles.None takes digits only, so a sign is refused and build is never
                // negative. "update 120 required" announces a required build 120, while "update 0"
                // withdraws the announcement.
                if (words.Length is < 1 or > 2 || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var build) || (words.Length == 2 && words[1] != "required"))
                {
                    return "cloud: usage: update BUILD [required] (update 0 takes it back)";
                }

                operations.AnnounceUpdate(build, words.Length == 2);
                return build > 0 ? $"cloud: update {build}{(words.Length == 2 ? " (required)" : string.Empty)} announced" : "cloud: no update announced";
            case "review" when argument is "0" or "1":
                operations.IsGameInReview = argument == "1";
                return $"cloud: review {argument}";
            default:
                return "cloud: lines: message TITLE|TEXT[|forced], clock +12h, review 0|1, catalogue sample|built-in, update BUILD [required]";
        }
    }

    /// <summary>
    /// Reads a sign, digits and one unit letter, so three characters are the least. For "-30m" the
    /// digits are "30" and the unit is minutes, which gives minus 30 minutes.
    /// </summary>
    private static bool TryParseDuration(string text, out TimeSpan duration)
    {
        duration = TimeSpan.Zero;
        if (text.Length < 3 || text[0] is not ('+' or '-') ||
            !int.TryParse(text[1..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
        {
            return false;
        }

        // MinValue marks an unknown unit; it cannot be a real result, because amount is never
        // negative here. The sign is applied only after that test.
        duration = text[^1] switch
        {
            'd' => TimeSpan.FromDays(amount),
            'h' => TimeSpan.FromHours(amount),
            'm' => TimeSpan.FromMinutes(amount),
            's' => TimeSpan.FromSeconds(amount),
            _ => TimeSpan.MinValue,
        };
        if (duration == TimeSpan.MinValue)
        {
            return false;
        }

        duration = text[0] == '-' ? -duration : duration;
        return true;
    }
}
