/*
 * Gets the configuration text by HTTP GET from an address the constructor checks once. ReadAsync
 * turns failed connections and non-success answers into RemoteConfigException, and the one client
 * shared by its calls lives until Dispose.
 */
using System.Net;

namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>
/// A remote configuration document served over http by this machine, for tests: only 127.0.0.1 is
/// accepted, so nothing ever leaves the machine.
/// </summary>
public sealed class LoopbackRemoteConfigSource : IRemoteConfigSource, IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Without a proxy the client connects directly, whatever the system's proxy settings say.
    /// </summary>
    readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout };

    public LoopbackRemoteConfigSource(Uri address)
    {
        // The host must be the literal IPv4 address: "localhost" does not parse as an IP address
        // and ::1 does not equal Loopback, so both are refused.
        if (address.Scheme != Uri.UriSchemeHttp || !IPAddress.TryParse(address.Host, out var ip) || !ip.Equals(IPAddress.Loopback))
            throw new ArgumentException($"The remote configuration is only fetched from http://127.0.0.1, not from {address}.", nameof(address));
        Address = address;
    }

    public Uri Address { get; }

    public async Task<string> ReadAsync(CancellationToken cancellation)
    {
        try
        {
            using var response = await client.GetAsync(Address, cancellation).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new RemoteConfigException($"{Address} answered {(int)response.StatusCode} {response.ReasonPhrase}", FetchFailureReason.Error);
            return await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        }
        catch (HttpRequestException error)
        {
            throw new RemoteConfigException($"{Address} could not be reached: {error.Message}", FetchFailureReason.Error, error);
        }
    }

    public void Dispose() => client.Dispose();
}
