using System.Net;
using System.Net.Sockets;
using System.Text;
using SparkleSalon.Platform.RemoteConfig;

namespace SparkleSalon.Tests.Platform;

/// <summary>
/// Serves one remote configuration document on 127.0.0.1 and counts how often it was asked for. The tests
/// that use one take turns (<see cref="LoopbackCollection"/>): two servers started side by side could be
/// handed the same free port.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Task serving;
    int hits;

    public LoopbackServer(string document, HttpStatusCode status = HttpStatusCode.OK)
    {
        Document = document;
        Status = status;
        var port = Listen();
        Address = new Uri($"http://127.0.0.1:{port}/remote-config.json");
        serving = Task.Run(Serve);
        Source = new LoopbackRemoteConfigSource(Address);
    }

    public Uri Address { get; }

    public LoopbackRemoteConfigSource Source { get; }

    public string Document { get; set; }

    public HttpStatusCode Status { get; set; }

    /// <summary>
    /// The loop's thread writes the count and the test's thread reads it, hence the volatile read.
    /// </summary>
    public int Hits => Volatile.Read(ref hits);

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait throw, so this is the loop's normal
                // way out.
                return;
            }
            // Counted before the reply is written, so a client that has its answer is already in
            // Hits.
            Interlocked.Increment(ref hits);
            var body = Encoding.UTF8.GetBytes(Document);
            context.Response.StatusCode = (int)Status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    /// <summary>
    /// Listens on a free port. A port found free can be taken before the listener binds it (by another
    /// test's connection, as its own end): then another one is tried.
    /// </summary>
    int Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            var port = FreePort();
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return port;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
            }
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free port; the probe lets go of it on return so that the
        // listener can bind it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
        Source.Dispose();
    }
}
