/*
 * Drives the tutorial scene step by step with an Autopilot as the world's input source. The first
 * loop samples static game state after each step, because the checks on health and adverts concern
 * moments that have passed by the time the scene ends. Both loops have a step limit, 12000 and
 * 3000, so a bot that gets stuck fails an assertion instead of hanging the run.
 */
using PandaSky.Game;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Autoplay.Tests;

/// <summary>The bot flies the real tutorial from a fresh store, doing what the instructor asks, to the comic and the main menu.</summary>
public class TutorialBotTests
{
    [Fact]
    public void It_does_the_lesson_as_asked_is_struck_down_by_the_secret_weapon_and_goes_on_to_the_comic_and_the_menu()
    {
        // The checks read static members, which outlive any one World in the test process, so the
        // reset has to come before the world is built.
        GameStatics.ResetAll();
        var world = new World(new WorldOptions { Seed = 1, Log = new Logger(null) { ToConsole = false } });
        SpriteCatalog.LoadSvgDirectory(Path.Combine(AppContext.BaseDirectory, "Art"), world.Log);
        DesktopServices.Install(world, null);
        GameContent.RegisterAll(world);
        var bot = new Autopilot(world, 1);
        world.Input.Source = bot;
        world.Scenes.Load(SceneFlow.Tutorial);

        bool struck = false, adSeen = false, adOverLesson = false;
        for (int i = 0; i < 12000 && world.Scenes.CurrentName == SceneFlow.Tutorial; i++)
        {
            world.Step();
            // The step may just have left the tutorial; sampling then would count an advert over
            // the next scene as one seen here.
            if (world.Scenes.CurrentName != SceneFlow.Tutorial) break;
            struck |= ArdvaneCore<TutorialPlay>.health <= 0;
            adSeen |= AdsManager.FullScreenAdUp;
            int lesson = TutorialEvents.expectingRelease;
            adOverLesson |= AdsManager.FullScreenAdUp && (lesson == TutorialEvents.LessonAwaitsRelease || lesson == TutorialEvents.LessonAwaitsWeapon);
        }

        Assert.True(struck, "the secret weapon did not strike the plane down");
        // The tutorial's interstitial comes, but never over the lesson (it would take the lifted finger).
        Assert.True(adSeen, "no interstitial in the tutorial");
        Assert.False(adOverLesson, "the interstitial covered the lesson");
        Assert.Equal(SceneFlow.Comic, world.Scenes.CurrentName);
        var t = bot.Bot.Tally;
        // Exactly one each: repeating a step of the lesson fails just as skipping it does.
        Assert.Equal(1, t["tutorial-release"]);
        Assert.Equal(1, t["tutorial-use-weapon"]);

        for (int i = 0; i < 3000 && world.Scenes.CurrentName != SceneFlow.Main; i++) world.Step();
        Assert.Equal(SceneFlow.Main, world.Scenes.CurrentName);
        Assert.True(Store.HasKey(StoreKeys.TutorialCompleted));
        Assert.True(DialogPanda.pandaCanSpeak && DialogPanda.noTutorial);
        Assert.Empty(world.Exceptions);
    }
}
