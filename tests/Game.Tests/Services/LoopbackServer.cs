using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 and a free port, for the cross-promotion client: it answers
/// fixed routes by path and records every request. It stops when disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Method, string PathAndQuery, string Body, string? ContentType);

    private readonly HttpListener listener = new();
    private readonly Dictionary<string, (int status, string type, byte[] body)> routes = new();
    private readonly List<Request> requests = new();
    private readonly Task loop;

    public LoopbackServer()
    {
        int port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        loop = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    public IReadOnlyList<Request> Requests
    {
        get { lock (requests) return requests.ToList(); }
    }

    public void Route(string path, string json, int status = 200) =>
        Route(path, Encoding.UTF8.GetBytes(json), "application/json; charset=utf-8", status);

    public void Route(string path, byte[] body, string type, int status = 200)
    {
        lock (routes) routes[path] = (status, type, body);
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            try { await Answer(context); }
            // A test may end while the game's last report is still being answered (a panel posts its impression
            // as it opens), and a client may go away halfway: either ends that exchange, never the server.
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException) { }
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        string body = await reader.ReadToEndAsync();
        var url = context.Request.Url!;
        lock (requests) requests.Add(new Request(context.Request.HttpMethod, url.PathAndQuery, body, context.Request.ContentType));
        (int status, string type, byte[] bytes) reply;
        lock (routes) reply = routes.TryGetValue(url.AbsolutePath, out var r) ? r : (404, "text/plain", Encoding.UTF8.GetBytes("no route"));
        context.Response.StatusCode = reply.status;
        context.Response.ContentType = reply.type;
        context.Response.ContentLength64 = reply.bytes.Length;
        await context.Response.OutputStream.WriteAsync(reply.bytes);
        context.Response.Close();
    }

    public void Dispose()
    {
        // Close alone stops it too. Close after Stop opened the port again for a moment to take the prefix off
        // (the endpoint was already gone), and a connection waiting there crashed that new endpoint's start.
        listener.Close();
        loop.Wait(TimeSpan.FromSeconds(5));
    }
}
