/*
 * Covers what the game sets up around its start: the review request, the language with its app
 * name and window title, and the push and analytics services. Services and stored values are put
 * in place first, then AppServices.EnsureExists and one or two steps let the start-up code act on
 * them. The desktop services only log that they are not available, so many checks search the log.
 * The language tests also call LanguageManager.Apply directly with tables parsed from short XML
 * texts.
 */
using System.Text;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class ReviewAndLanguageTests
{
    [Fact]
    public void TheReviewCounterRuns123_0AndAsksOncePerCycleOnTheStartThatReads3()
    {
        var w = GameWorld.New();
        var review = new DesktopReview(w.Log);
        w.Services.Set<IReviewService>(review);
        var counters = new List<int>();
        var requests = new List<int>();
        int saves = w.Store.SaveCount;
        var saved = new List<bool>();
        // Each round stands for one start of the game: a new component meets the counter that
        // earlier rounds left in the same store. Eight rounds make two full cycles.
        for (int start = 1; start <= 8; start++)
        {
            var o = new SceneObject("InAppReview");
            var r = o.AddComponent<InAppReview>();
            w.Step();
            w.Step();
            counters.Add(w.Store.GetInt(StoreKeys.AppMenuNumber));
            requests.Add(r.Requests);
            // Compares with the count from the round before, so it tells whether this start saved
            // the store.
            saved.Add(w.Store.SaveCount > saves);
            saves = w.Store.SaveCount;
            // The old component must be gone before the next round, or two of them would be
            // counting.
            EngineObject.Destroy(o);
            w.Step();
        }
        Assert.Equal(new[] { 1, 2, 3, 0, 1, 2, 3, 0 }, counters);
        // Only starts 3 and 7, where the counter reads 3, ask for a review. Starts 4 and 8 wrap it
        // to 0 and are the ones that save.
        Assert.Equal(new[] { 0, 0, 1, 0, 0, 0, 1, 0 }, requests);
        Assert.Equal(new[] { false, false, false, true, false, false, false, true }, saved);
        Assert.Equal(2, review.Requests);
        Assert.True(w.Log.Saw("in-app review not available on the desktop"));
    }

    /// <summary>
    /// A null code leaves the key unset, as on a first start. The value must be stored before
    /// EnsureExists, which sets off the language choice.
    /// </summary>
    static World WithStoredLanguage(string code)
    {
        var w = GameWorld.New();
        if (code != null) w.Store.SetString(StoreKeys.ChoosenLanguage, code);
        AppServices.EnsureExists();
        w.Step();
        return w;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("_en")]
    [InlineData("_zz")]                       // the shape of a code, but the game has no such file
    [InlineData("/../../etc/passwd")]
    [InlineData("_e")]
    [InlineData("")]
    [InlineData("_en\n<!DOCTYPE x>")]
    [InlineData("xmls/inGameText/Language_en")]
    public void OnlyALanguageTheGameShipsIsUsedAndTheTitleIsTheAppName(string stored)
    {
        var w = WithStoredLanguage(stored);
        Assert.Equal("_en", LanguageManager.chosenLanguage);
        Assert.Equal("Panda Sky Patrol", LanguageManager.AppName);
        Assert.NotNull(SceneObject.Find("LanguageManager"));
        // The refusal must be logged for each unusable value, the empty one included, but not for
        // a missing key or for "_en".
        Assert.Equal(stored is null or "_en", !w.Log.Saw("is not a language of the game"));
    }

    [Fact]
    public void AMissingOrDamagedFileKeepsTheDefaultNameAndAGoodOneGivesItsOwn()
    {
        var w = GameWorld.New();
        string title = null;
        w.Services.Set<IAppWindow>(new Title(t => title = t));
        LanguageManager.chosenLanguage = "_xx";
        // The first argument is the parsed table, the second a loader for the fallback; with null
        // from both, the built-in name is used and the title is still set.
        LanguageManager.Apply(null, _ => null);                  // neither the file nor English could be read
        Assert.Equal("Panda Sky Patrol", LanguageManager.AppName);
        Assert.Equal("Panda Sky Patrol", title);
        Assert.True(w.Log.Saw("gives no app name"));

        // A document type declaration is refused outright, even in otherwise well-formed XML. The
        // next text fails because its elements are not closed.
        Assert.Throws<System.Xml.XmlException>(() => Parse("<!DOCTYPE t [<!ENTITY e \"x\">]><T><AppName>&e;</AppName></T>"));
        Assert.Throws<System.Xml.XmlException>(() => Parse("<T><AppName>Panda"));

        LanguageManager.chosenLanguage = "_xx";
        // The loader still returns null, so the name and the text below can only come from this
        // table.
        LanguageManager.Apply(Parse("<T><AppName>Pandi Nebeska Patrola</AppName><Paused>PAUZA</Paused></T>"), _ => null);
        Assert.Equal("Pandi Nebeska Patrola", LanguageManager.AppName);
        Assert.Equal("Pandi Nebeska Patrola", title);
        Assert.Equal("PAUZA", Texts.Get(TextKey.Paused));
    }

    static LanguageTable Parse(string xml) => LanguageTable.Parse(new MemoryStream(Encoding.UTF8.GetBytes(xml)), "test");

    /// <summary>
    /// Passes each title to a callback, so the test can compare what the window was given.
    /// </summary>
    sealed class Title : IAppWindow
    {
        readonly Action<string> set;
        public Title(Action<string> set) { this.set = set; }
        public void SetTitle(string t) => set(t);
    }

    [Fact]
    public void PushAndAnalyticsStartUpsSayTheDesktopHasNoneAndTheGameGoesOn()
    {
        var w = GameWorld.New();
        w.Services.Set(new ServiceSettings { PushAppId = "abc-123" });
        w.Services.Set<IPushService>(new DesktopPush(w.Log));
        w.Services.Set<IAnalyticsApp>(new DesktopAnalyticsApp(w.Log, ""));
        AppServices.EnsureExists();
        w.Step();
        w.Step();
        // The id in the message shows that the settings registered above reached the push service.
        Assert.True(w.Log.Saw("push: not available on the desktop (app id abc-123)"));
        Assert.True(w.Log.Saw("analytics service is not available on the desktop"));
        // Without an analytics service the component keeps a null app, and the game has to run on
        // without an exception.
        Assert.Null(w.FindObjectOfType<firebaseInit>().app);
        Assert.Empty(w.Exceptions);
    }
}
