using System.Net.Http;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The connectivity check of the desktop: a real HTTP request (HEAD, answered by any status) to the
/// configured address with a timeout of a few seconds, made on a worker thread; the frame only
/// polls the probe. An unset or non-http address fails at once. Left out of the code warm-up: it
/// runs once, off the frame, and preparing it loaded the HTTP stack.
/// </summary>
[NotWarmed]
public sealed class HttpConnectivityCheck : IConnectivityCheck
{
    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    { Timeout = Timeout.InfiniteTimeSpan };

    readonly string address;
    readonly TimeSpan timeout;
    readonly Logger log;

    /// <summary>A check of <paramref name="address"/> that gives up after <paramref name="timeoutSeconds"/> (held to 1–15 s).</summary>
    public HttpConnectivityCheck(string address, float timeoutSeconds, Logger log)
    {
        this.address = address;
        timeout = TimeSpan.FromSeconds(Math.Clamp(timeoutSeconds, 1f, 15f));
        this.log = log;
    }

    /// <inheritdoc/>
    public ConnectivityProbe Start()
    {
        if (!WebAddress.IsOpenable(address, out var uri, out string why))
        {
            log.Info($"links: no connectivity check: {why}");
            return ConnectivityProbe.Finished(false, why);
        }
        var probe = new ConnectivityProbe();
        _ = Task.Run(() => Run(uri, probe));
        return probe;
    }

    async Task Run(Uri uri, ConnectivityProbe probe)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, uri);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            probe.Finish(true);
        }
        catch (OperationCanceledException) { probe.Finish(false, $"no answer from {uri.Host} within {timeout.TotalSeconds:0} s"); }
        catch (HttpRequestException ex) { probe.Finish(false, $"{uri.Host}: {ex.Message}"); }
        catch (Exception ex) { probe.Finish(false, $"{uri.Host}: {ex.GetType().Name}"); }
    }
}

/// <summary>A connectivity check that always answers offline (automated runs make no network requests).</summary>
public sealed class OfflineConnectivityCheck : IConnectivityCheck
{
    /// <inheritdoc/>
    public ConnectivityProbe Start() => ConnectivityProbe.Finished(false, "no network requests in an automated run");
}
