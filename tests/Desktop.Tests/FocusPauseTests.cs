/*
 * Drives FocusPause directly with loss (true) and return (false) reports and compares the pause
 * calls that a listening component in the world received. FocusChanged's result tells whether that
 * report changed anything, and the recorded list proves order and count.
 */
using PandaSky.Platform;

namespace PandaSky.Desktop.Tests;

/// <summary>Losing the window's focus pauses the game only when the player wants it, and only what it paused is resumed.</summary>
public class FocusPauseTests
{
    sealed class PauseLog : Behaviour
    {
        public readonly List<bool> calls = new();
        public override void OnApplicationPause(bool paused) => calls.Add(paused);
    }

    /// <summary>
    /// SceneObject is given no world, so the new world must be made current before the listener is
    /// created.
    /// </summary>
    static (FocusPause focus, PauseLog log) Make(Func<bool> wanted)
    {
        var world = new World(new WorldOptions { RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        world.MakeCurrent();
        var log = new SceneObject("Listener").AddComponent<PauseLog>();
        world.Step();
        return (new FocusPause(world, wanted), log);
    }

    [Fact]
    public void OnItPausesOnTheLossAndResumesOnTheReturn()
    {
        var (focus, log) = Make(() => true);
        Assert.True(focus.FocusChanged(true));
        Assert.True(focus.Paused);
        Assert.False(focus.FocusChanged(true));   // a second loss report pauses nothing more
        Assert.True(focus.FocusChanged(false));
        Assert.Equal(new[] { true, false }, log.calls);
    }

    [Fact]
    public void OffThePlayGoesOnAndNothingIsResumed()
    {
        var (focus, log) = Make(() => false);
        Assert.False(focus.FocusChanged(true));
        Assert.False(focus.FocusChanged(false));
        Assert.Empty(log.calls);
    }

    [Fact]
    public void SwitchedOffWhileAwayTheGameStillComesBack()
    {
        // The lambda captures this variable, so changing it later changes what FocusPause is told.
        // The loss logs true, the setting then turns off, and the return must still log false, or
        // the game would stay paused.
        bool wanted = true;
        var (focus, log) = Make(() => wanted);
        focus.FocusChanged(true);
        wanted = false;
        focus.FocusChanged(false);
        Assert.Equal(new[] { true, false }, log.calls);
    }
}
