/*
 * Gives a test a real HTTP endpoint inside its own process. The constructor binds the listener and
 * starts the Serve loop on a pool thread before it creates Source, so a fetch can be made as soon
 * as the constructor returns. The loop takes one request at a time and answers it with the
 * Document and Status held at that moment. Dispose ends the loop by stopping the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using SparkleSalon.Platform.RemoteConfig;

namespace SparkleSalon.Tests.Platform;

/// <summary>Serves one remote configuration document on 127.0.0.1 and counts how often it was asked for.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Task serving;
    int hits;

    public LoopbackServer(string document, HttpStatusCode status = HttpStatusCode.OK)
    {
        Document = document;
        Status = status;
        var port = FreePort();
        Address = new Uri($"http://127.0.0.1:{port}/remote-config.json");
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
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
