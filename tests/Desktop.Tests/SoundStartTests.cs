namespace PandaSky.Desktop.Tests;

public class SoundStartTests
{
    [Fact]
    public void A_window_session_leaves_the_sounds_to_be_started_and_its_loading_waits_for_them()
    {
        // Even with the bank rendered already in this process, a session's sounds count as done
        // only once the window has started them (its first frame is on screen by then).
        PandaSky.Game.Content.SoundBank.Prewarm().Wait();
        string dir = TempDir.Make();
        var options = CommandLine.Parse(new[] { "--mute", "--autoplay", "--seed", "3" }, out _);
        var session = new GameSession(options, Path.Combine(dir, "data"));
        Assert.True(session.Loading.Fraction < 1f, $"loading at {session.Loading.Fraction} before the sounds were started");
        Assert.Equal("sounds", session.Loading.Pending());

        session.RenderSounds();
        session.RenderSounds();   // a second call starts nothing more
        var until = DateTime.UtcNow.AddSeconds(60);
        while (session.Loading.Fraction < 1f && DateTime.UtcNow < until) Thread.Sleep(10);
        Assert.Equal(1f, session.Loading.Fraction);
    }
}
