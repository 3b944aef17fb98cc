/*
 * Drives the comic scene with simulated touches and key presses and checks how it ends: by an
 * offered and then taken skip, or by playing its story through. Comic builds a ShellWorld, loads
 * the scene and runs two steps. The tests then act through the world and read the result from
 * scene objects that the static properties look up by name at each use. Those lookups need the
 * comic to be loaded, so a test reads them before the scene changes. The last two tests cover the
 * forced sound setting and the names the page's animation clip refers to.
 */
using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the tests
/// change static state such as SoundManager.soundOn.
/// </summary>
[Collection("Game")]
public class ComicTests
{
    // Screen points (540 × 960, origin bottom left): the comic's middle and the skip offer.
    static readonly Vector2 Background = new(270f, 600f);
    /// <summary>
    /// SkipAt.Y counts from the screen's middle at two layout units to a screen point: a Y of -600
    /// would give 480 - 300 = 180.
    /// </summary>
    static readonly Vector2 Skip = new(270f, 480f + ComicLayout.SkipAt.Y * 0.5f);
    /// <summary>
    /// Same height as the skip but 210 points to its left, so only the horizontal position tells
    /// the two apart.
    /// </summary>
    static readonly Vector2 Beside = new(60f, 480f + ComicLayout.SkipAt.Y * 0.5f);

    static ShellWorld Comic(Action<World> before = null)
    {
        var s = new ShellWorld(before: before);
        s.Load(SceneFlow.Comic);
        s.Steps(2);
        return s;
    }

    /// <summary>
    /// Going through the camera's transform reaches the text while it is still inactive, as the tap
    /// tests need when they read activeSelf as false.
    /// </summary>
    static SceneObject SkipText => SceneObject.Find(ComicScene.CameraName).transform.Find(ComicScene.SkipTextName).gameObject;
    static TouchTarget BackgroundTarget => SceneObject.Find(ComicScene.CameraName).GetComponent<TouchTarget>();
    /// <summary>
    /// The running fade of the black background is the sign that a skip was taken.
    /// </summary>
    static bool Closing => SceneObject.Find(ComicScene.BlackBackgroundName).GetComponent<Animation>().isPlaying;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAMouseTheFirstConfirmOffersTheSkipAndTheSecondTakesIt(bool fingerKey)
    {
        var s = Comic();
        // Holds the key for a single step, then releases it for five, so that the second call
        // counts as a new press and not as one long hold.
        void Press()
        {
            if (fingerKey) s.Finger.state.fingerKey = true; else s.Finger.state.confirm = true;
            s.Steps(1);
            s.Finger.state.fingerKey = s.Finger.state.confirm = false;
            s.Steps(5);
        }
        Press();
        Assert.True(SkipText.activeSelf);
        Assert.False(Closing);
        Press();
        Assert.True(Closing);
        Assert.True(s.UntilSceneChanges() > 0);
        Assert.Equal(PopUpHandler.MainSceneName, s.Scene);
    }

    [Fact]
    public void ACleanTapOnTheBackgroundOffersTheSkipAndTheBackgroundTakesNoMoreTaps()
    {
        var s = Comic();
        Assert.False(SkipText.activeSelf);
        s.Tap(Background);
        Assert.True(SkipText.activeSelf);
        Assert.False(BackgroundTarget.enabled);
        var comic = s.W.FindObjectOfType<ComicScene>();
        // The second tap meets a disabled target, so it neither records an item nor starts the
        // fade.
        s.Tap(Background);
        Assert.Equal("", comic.releasedItem);
        Assert.False(Closing);
    }

    [Theory]
    [InlineData("press on the skip, release beside it")]
    [InlineData("press beside the skip, release on it")]
    [InlineData("press on the skip, drag off and back, release beside it")]
    public void APressAndReleaseOnDifferentObjectsDoesNothing(string how)
    {
        var s = Comic();
        s.Tap(Background);
        // The case's text is also its script. The third case, for example, runs Down(Skip),
        // Move(Beside), Move(Skip), Move(Beside), Up; only the second case ends with a move onto
        // the skip.
        if (how.StartsWith("press on the skip")) s.Down(Skip); else s.Down(Beside);
        if (how.Contains("drag")) { s.Move(Beside); s.Move(Skip); }
        s.Move(how.EndsWith("on it") ? Skip : Beside);
        s.Up();
        // 90 steps are 1.5 seconds, longer than the one-second fade, so a skip taken by mistake
        // would have changed the scene by now.
        s.Steps(90);
        Assert.False(Closing);
        Assert.Equal(SceneFlow.Comic, s.Scene);
        Assert.True(SkipText.activeSelf);
    }

    [Fact]
    public void BeforeTheSkipIsOfferedATapWhereItWillBeIsABackgroundTap()
    {
        var s = Comic();
        s.Tap(Skip);
        Assert.True(SkipText.activeSelf);
        Assert.Equal(SceneFlow.Comic, s.Scene);
    }

    [Fact]
    public void ACleanTapOnTheSkipFadesToBlackAndLoadsTheMainSceneOneSecondLater()
    {
        var s = Comic();
        s.Tap(Background);
        s.Tap(Skip);
        Assert.True(Closing);
        Assert.False(SkipText.GetComponent<TouchTarget>().enabled);
        // One second is 60 frames; the range below leaves two frames either way.
        int frames = s.UntilSceneChanges(120);
        Assert.Equal(SceneFlow.Main, s.Scene);
        Assert.InRange(frames, 58, 62);
    }

    [Fact]
    public void TheComicPlaysItsStoryToTheEndAndThenOpensTheMainScene()
    {
        var s = Comic();
        var sounds = s.W.FindObjectOfType<SoundManager_ComicScene>();
        bool beeped = false, swooshed = false, clicked = false, music = false;
        int frames = 0;
        // The limit of 2400 frames, 40 seconds, turns a comic that never ends into a failed
        // assertion instead of an endless loop.
        while (s.Scene == SceneFlow.Comic && frames < 40 * 60)
        {
            s.W.Step();
            frames++;
            if (s.Scene != SceneFlow.Comic) break;
            // Sounds come and go, so each frame is sampled and the flags only ever turn from false
            // to true.
            beeped |= sounds.beepSound.isPlaying;
            swooshed |= sounds.swoosh4.isPlaying;
            clicked |= sounds.clickToAnswer.isPlaying;
            music |= sounds.comicMusic.isPlaying;
        }
        Assert.Equal(SceneFlow.Main, s.Scene);
        float seconds = frames / 60f;
        Assert.InRange(seconds, 28f, 35f);
        Assert.True(beeped && swooshed && clicked && music, $"beep {beeped}, swoosh {swooshed}, click {clicked}, music {music}");
    }

    [Fact]
    public void TheComicForcesItsEffectsOnWithoutWritingTheStoreAndTheMusicKeepsItsSetting()
    {
        // Both the store and the static fields are set to 0, so the checks can tell a change in
        // memory from one written to the store.
        var s = Comic(w => { w.Store.SetInt(StoreKeys.SoundOn, 0); w.Store.SetInt(StoreKeys.MusicOn, 0); SoundManager.soundOn = 0; SoundManager.musicOn = 0; });
        Assert.Equal(1, SoundManager.soundOn);
        Assert.Equal(0, SoundManager.musicOn);
        Assert.Equal(0, s.W.Store.GetInt(StoreKeys.SoundOn));
        var sounds = s.W.FindObjectOfType<SoundManager_ComicScene>();
        s.Steps((int)(ComicStory.Beeps[0] * 60) + 5);
        Assert.False(sounds.comicMusic.isPlaying);
        bool beeped = false;
        for (int i = 0; i < 120 && !beeped; i++) { s.W.Step(); beeped = sounds.beepSound.isPlaying; }
        Assert.True(beeped);
    }

    [Fact]
    public void EveryEventOfTheComicsClipHasAReceiverAndEveryPathAnObject()
    {
        var s = Comic();
        var page = SceneObject.Find("ComicPage");
        var clip = page.GetComponent<Animation>().clip;
        // The clip names its receivers by string, so the compiler does not notice a renamed
        // method. GetMethod with no parameter types finds only public methods without parameters.
        foreach (var e in clip.Events)
            Assert.NotNull(typeof(LogoGlow).GetMethod(e.operation, Type.EmptyTypes));
        // An empty path means the page itself and needs no lookup.
        foreach (var path in clip.Paths)
            Assert.True(path.Length == 0 || page.transform.Find(path) != null, $"nothing at {path}");
    }
}
