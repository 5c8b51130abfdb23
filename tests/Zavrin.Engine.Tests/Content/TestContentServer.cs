/*
 * Answers content requests from a folder over real HTTP, in a background loop that the constructor
 * starts. The loop takes one request at a time, counts it under its path relative to the base
 * address, then sends the file or a 404, so requests for absent files are counted too. Disposing
 * closes the listener, which makes the pending wait throw and so ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Zavrin.Engine.Tests.Content;

/// <summary>Serves a folder over HTTP on a free loopback port and counts the requests per path.</summary>
public sealed class TestContentServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _root;

    public TestContentServer(string root)
    {
        _root = root;
        var port = FreePort();
        BaseUrl = new Uri($"http://127.0.0.1:{port}/content/");
        // HttpListener accepts only prefixes that end in a slash, so the base address must keep
        // its own.
        _listener.Prefixes.Add(BaseUrl.AbsoluteUri);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public Uri BaseUrl { get; }

    /// <summary>
    /// Concurrent because the serving loop writes it while a test reads it.
    /// </summary>
    public ConcurrentDictionary<string, int> Requests { get; } = new();

    public int RequestsFor(string relative) => Requests.GetValueOrDefault(relative);

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Cuts off the base path: "/content/files/x" becomes "files/x", the form in which
            // callers ask for counts.
            var relative = context.Request.Url!.AbsolutePath[BaseUrl.AbsolutePath.Length..];
            Requests.AddOrUpdate(relative, 1, (_, n) => n + 1);
            var path = Path.Combine(_root, relative);
            // Disposed at the end of each pass, also after the 404's continue, which completes the
            // reply to the client.
            using var response = context.Response;
            if (!File.Exists(path))
            {
                response.StatusCode = 404;
                continue;
            }
            var bytes = await File.ReadAllBytesAsync(path);
            response.ContentLength64 = bytes.Length;
            await response.OutputStream.WriteAsync(bytes);
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is read before the probe is disposed.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose() => _listener.Close();
}
