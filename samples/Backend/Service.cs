using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Backend;

/// <summary>One service of the back end: a folder of its own and a line in <c>Program.cs</c>.</summary>
/// <param name="name">Its key in the site's "services.json", and the first segment of its routes.</param>
internal abstract class Service(string name)
{
    public string Name => name;

    /// <summary>Adds HTTP or WebSocket endpoints, relative to the service's address.</summary>
    public virtual void Map(IEndpointRouteBuilder routes)
    {
    }

    /// <summary>For a service that does not speak HTTP: opens a loopback port of its own.</summary>
    public virtual void Listen(KestrelServerOptions kestrel)
    {
    }

    /// <summary>What clients are told to connect to. Asked once the ports are bound.</summary>
    public virtual string AddressBeside(Uri site) => new Uri(site, Name).AbsoluteUri;
}
