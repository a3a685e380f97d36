using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.FileProviders;

namespace Backend;

/// <summary>Serves the update site and the services on loopback until the process is told to end.</summary>
internal static class Server
{
    public static async Task Run(DirectoryInfo folder, int port, IReadOnlyList<Service> services)
    {
        ListenOptions site = null!;
        Uri SiteAddress() => new($"http://{site.IPEndPoint}");

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore();

        // Open connections of a player that is still running must not hold the exit up.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromMilliseconds(200));

        // Standard output carries the address alone.
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port, options => site = options);
            foreach (var service in services)
                service.Listen(kestrel);
        });

        await using var app = builder.Build();
        app.UseWebSockets();
        using var files = new PhysicalFileProvider(folder.FullName);
        app.UseStaticFiles(new StaticFileOptions { FileProvider = files, ServeUnknownFileTypes = true });
        app.MapGet("/services.json", () => services.ToDictionary(service => service.Name, service => service.AddressBeside(SiteAddress())));
        foreach (var service in services)
            service.Map(app.MapGroup(service.Name));

        await app.StartAsync();
        Console.WriteLine(SiteAddress().GetLeftPart(UriPartial.Authority));
        await app.WaitForShutdownAsync();
    }
}
