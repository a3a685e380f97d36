using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace TestSupport;

/// <summary>A plain nginx that serves a folder on loopback, listening by the time the constructor returns.</summary>
public sealed class Nginx : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _process;

    public Nginx(string root)
    {
        // Bound but never listening: it keeps others off the port until nginx has it.
        using var reservation = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        reservation.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        reservation.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Url = $"http://{reservation.LocalEndPoint}";

        string[] spools = ["client_body", "proxy", "fastcgi", "uwsgi", "scgi"];
        string configuration = _folder.Write("nginx.conf", $$"""
            daemon off;
            master_process off;
            pid nginx.pid;
            error_log stderr;
            events {}
            http {
                access_log off;
                log_not_found off;
                sendfile on;
                {{string.Concat(spools.Select(spool => $"{spool}_temp_path {spool}; "))}}
                server { listen {{reservation.LocalEndPoint}}; root "{{root}}"; }
            }
            """);
        _process = Process.Start("/usr/sbin/nginx", ["-p", _folder.Path, "-c", configuration, "-e", "stderr"]);

        // It writes the file once its sockets are open.
        while (!File.Exists(_folder.PathOf("nginx.pid")))
        {
            if (_process.WaitForExit(10))
                throw new InvalidOperationException("nginx did not start.");
        }
    }

    /// <summary>Without a slash at the end.</summary>
    public string Url { get; }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _folder.Dispose();
    }
}
