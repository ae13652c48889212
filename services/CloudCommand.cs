/*
 * Serves one POST operation, the sign-in, from a small web server on the loopback address. Run
 * returns 2 without starting when the secret is empty; otherwise it maps the route to one
 * CloudSignIn shared by the requests, prints the bound address and blocks until shutdown, then
 * returns 0.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Lumora.Services;

/// <summary>The cloud's HTTP operations on 127.0.0.1: the multiplayer sign-in.</summary>
public static class CloudCommand
{
    public const string SIGN_IN_OPERATION = "/lumora/multiplayer/signIn";

    public static int Run(ServiceOptions options)
    {
        if (options.Secret.Length == 0)
        {
            Console.Error.WriteLine($"cloud: a signing secret is needed (--secret or {ServiceOptions.SECRET_ENVIRONMENT_VARIABLE})");
            return 2;
        }

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{options.Port}");
        var app = builder.Build();
        var signIn = new CloudSignIn(options.Secret);
        app.MapPost(SIGN_IN_OPERATION, async (HttpRequest request) =>
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : null;
            return Results.Text(signIn.Answer(form?["jwt"].ToString()), "application/json");
        });
        app.Start();
        // With port 0 the system picks a port as the app starts, so the real address can only be
        // read back after Start.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();
        Console.WriteLine($"cloud listening on {address}");
        Console.Out.Flush();
        app.WaitForShutdown();
        return 0;
    }
}
