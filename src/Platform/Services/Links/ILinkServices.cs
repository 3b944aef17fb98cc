namespace PandaSky.Platform;

/// <summary>Opens a web page (or an app's deep link) outside the game.</summary>
public interface IPageOpener
{
    /// <summary>Opens the address; true only when something was really asked to show it.</summary>
    bool Open(string address);
}

/// <summary>Tells whether an app is installed on the device.</summary>
public interface IInstalledApps
{
    /// <summary>True when an app with this package id is installed.</summary>
    bool IsInstalled(string packageId);
}

/// <summary>Checks whether the network is reachable, without holding up the frame.</summary>
public interface IConnectivityCheck
{
    /// <summary>Starts a check; the answer arrives on the returned probe.</summary>
    ConnectivityProbe Start();
}

/// <summary>One connectivity check under way. Poll <see cref="Done"/> from the game thread.</summary>
public sealed class ConnectivityProbe
{
    volatile bool done;
    volatile bool reachable;
    string error;

    /// <summary>True once the check has ended.</summary>
    public bool Done => done;
    /// <summary>True when the check ended and reached the network.</summary>
    public bool Reachable => done && reachable;
    /// <summary>Why the check failed, once it has; null otherwise.</summary>
    public string Error => done ? error : null;

    /// <summary>Ends the check (any thread).</summary>
    public void Finish(bool ok, string why = null)
    {
        error = ok ? null : why ?? "unreachable";
        reachable = ok;
        done = true;
    }

    /// <summary>A check that has already ended.</summary>
    public static ConnectivityProbe Finished(bool ok, string why = null)
    {
        var p = new ConnectivityProbe();
        p.Finish(ok, why);
        return p;
    }
}
