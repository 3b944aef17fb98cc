/*
 * Checks the way from a link to the outside world: which addresses may be opened, how the browser
 * is started, how link settings are read, and how a connectivity probe reports its result. The
 * process starter is injected, so no browser runs, and the probes talk to listeners on the
 * loopback address. Start returns a probe at once; its Done turns true later, and only then is
 * Reachable meaningful. The last test covers LinkServices.Install, which chooses between working
 * and inactive services by its interactive flag.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

public class LinksTests
{
    /// <summary>
    /// Each call makes a new logger without console output, so a test that searches Recent keeps
    /// its own instance and sees only its own lines.
    /// </summary>
    static Logger Log() => new(null) { ToConsole = false };

    [Theory]
    [InlineData("https://www.facebook.com/pandaskypatrol", true)]
    [InlineData("http://example.org/a?b=c d", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("fb://page/12345", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("www.facebook.com/orvantis", false)]      // not absolute
    [InlineData("--help", false)]
    [InlineData("https://", false)]
    public void OnlyAbsoluteWebAddressesAreOpened(string address, bool openable)
        => Assert.Equal(openable, WebAddress.IsOpenable(address, out _, out _));

    [Fact]
    public void TheBrowserGetsTheAddressAsItsOneArgumentWithoutAShell()
    {
        var started = new List<ProcessStartInfo>();
        // The starter records the request and returns null; Open still reports true, so a missing
        // Process object does not count as a failure.
        var opener = new BrowserPageOpener(Log(), info => { started.Add(info); return null; });
        Assert.True(opener.Open("https://example.org/page; rm -rf ~"));
        var run = Assert.Single(started);
        Assert.Equal("xdg-open", run.FileName);
        Assert.False(run.UseShellExecute);
        Assert.Equal("", run.Arguments);
        // The spaces become %20 and the rest stays as it is, so everything after the semicolon is
        // still part of the one address.
        Assert.Equal("https://example.org/page;%20rm%20-rf%20~", Assert.Single(run.ArgumentList));
    }

    [Fact]
    public void NothingOpensForABadAddressOrAMissingBrowserAndTheLogSaysSo()
    {
        var log = Log();
        int starts = 0;
        // Process.Start throws this exception type when the program cannot be found.
        var opener = new BrowserPageOpener(log, _ => { starts++; throw new Win32Exception(2, "No such file or directory"); });
        Assert.False(opener.Open(""));
        Assert.False(opener.Open("ftp://example.org/"));
        // Both bad addresses were turned down before the starter was called; only the good one
        // below reaches it, and its exception becomes a false result.
        Assert.Equal(0, starts);
        Assert.Contains(log.Recent, l => l.Contains("no address is set"));
        Assert.Contains(log.Recent, l => l.Contains("only http and https"));
        Assert.False(opener.Open("https://example.org/"));
        Assert.Equal(1, starts);
        Assert.Contains(log.Recent, l => l.Contains("could not be opened"));
        Assert.False(new NoInstalledApps().IsInstalled("com.facebook.katana"));
    }

    [Fact]
    public void LinkSettingsComeFromTheSettingsFileWithDefaults()
    {
        var dir = Directory.CreateTempSubdirectory("links").FullName;
        try
        {
            // The new directory has no settings.json yet, so this load shows the defaults.
            Assert.Equal(new LinkSettings().StorePageUrl, GameSettings.LoadLinks(dir, Log()).StorePageUrl);
            // One value of each kind: an empty string that must be kept, a valid address, a
            // number, and a number where a string belongs, which must not spoil its neighbours.
            File.WriteAllText(Path.Combine(dir, "settings.json"),
                "{ \"links\": { \"storePageUrl\": \"\", \"gamePageUrl\": \"https://example.org/panda\", \"connectivityTimeoutSeconds\": 2, \"makerPageId\": 7 } }");
            var s = GameSettings.LoadLinks(dir, Log());
            Assert.Equal("", s.StorePageUrl);                                  // cleared: opens nothing
            Assert.Equal("https://example.org/panda", s.GamePageUrl);
            Assert.Equal(2f, s.ConnectivityTimeoutSeconds);
            Assert.Equal(new LinkSettings().MakerPageId, s.MakerPageId);       // not a string: the default
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{ \"links\": { broken");
            // A new log makes sure that the message found below comes from the broken file.
            var log = Log();
            Assert.Equal(new LinkSettings().GamePageUrl, GameSettings.LoadLinks(dir, log).GamePageUrl);
            Assert.Contains(log.Recent, l => l.Contains("could not be read"));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Polls every 10 ms up to the limit and then reads Done once more, so a probe that finishes
    /// during the last sleep still counts.
    /// </summary>
    static bool Wait(ConnectivityProbe p, double seconds)
    {
        var sw = Stopwatch.StartNew();
        while (!p.Done && sw.Elapsed.TotalSeconds < seconds) Thread.Sleep(10);
        return p.Done;
    }

    [Fact]
    public void TheConnectivityCheckIsARealRequestOffTheMainThread()
    {
        // Port 0 lets the system pick a free port, which can be read only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // AcceptTcpClient and Read block, so the server side needs its own thread while the test
        // waits for the probe.
        var serve = Task.Run(() =>
        {
            using var client = listener.AcceptTcpClient();
            var stream = client.GetStream();
            var buffer = new byte[4096];
            stream.Read(buffer, 0, buffer.Length);
            // A 204 reply has no body, so these headers are the complete answer.
            var reply = "HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n"u8.ToArray();
            stream.Write(reply, 0, reply.Length);
        });
        var probe = new HttpConnectivityCheck($"http://127.0.0.1:{port}/", 3f, Log()).Start();
        Assert.True(Wait(probe, 5));
        Assert.True(probe.Reachable);
        // Gives the server task up to two seconds to end before its listener is stopped.
        serve.Wait(2000);
        listener.Stop();
    }

    [Fact]
    public void ASilentOrClosedServerOrNoAddressIsOffline()
    {
        // This listener never accepts. The system still completes the connection, so the request
        // is sent and then waits for a reply until its one-second timeout.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        int port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var sw = Stopwatch.StartNew();
        var probe = new HttpConnectivityCheck($"http://127.0.0.1:{port}/", 1f, Log()).Start();
        Assert.False(probe.Done);                       // the frame does not wait for it
        Assert.True(Wait(probe, 5));
        Assert.False(probe.Reachable);
        // The lower bound shows that the probe waited for the timeout and was not turned away at
        // once.
        Assert.InRange(sw.Elapsed.TotalSeconds, 0.9, 4);
        Assert.Contains("no answer", probe.Error);
        silent.Stop();

        // The port was released by Stop, so this connection finds nobody listening, unlike the
        // silent case above.
        var closed = new HttpConnectivityCheck($"http://127.0.0.1:{port}/", 1f, Log()).Start();
        Assert.True(Wait(closed, 5));
        Assert.False(closed.Reachable);

        // Without an address there is nothing to wait for: the probe is done as soon as Start
        // returns.
        var none = new HttpConnectivityCheck("", 3f, Log()).Start();
        Assert.True(none.Done);
        Assert.False(none.Reachable);
    }

    [Fact]
    public void AnAutomatedRunOpensNoPageAndMakesNoRequest()
    {
        var w = new World(new WorldOptions { Log = Log() });
        LinkServices.Install(w, null, interactive: false);
        Assert.False(w.Services.Get<IPageOpener>().Open("https://example.org/"));
        var probe = w.Services.Get<IConnectivityCheck>().Start();
        Assert.True(probe.Done);
        Assert.False(probe.Reachable);
        Assert.False(w.Services.Get<IInstalledApps>().IsInstalled(w.Services.Get<LinkSettings>().PageAppPackage));
        // Installing again in the same world replaces the services; only the flag differs between
        // the two calls.
        LinkServices.Install(w, null, interactive: true);
        Assert.IsType<BrowserPageOpener>(w.Services.Get<IPageOpener>());
        Assert.IsType<HttpConnectivityCheck>(w.Services.Get<IConnectivityCheck>());
    }
}
