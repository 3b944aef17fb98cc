namespace PandaSky.Autoplay;

/// <summary>
/// An input source that also sends the app to the background and brings it back. The runner asks
/// after every frame and passes a change on to <c>world.NotifyPause</c>.
/// </summary>
public interface IAppLifeEvents
{
    /// <summary>True when the app should go to the background (<paramref name="paused"/> true) or come back (false) now.</summary>
    bool TakeAppPause(out bool paused);
}
