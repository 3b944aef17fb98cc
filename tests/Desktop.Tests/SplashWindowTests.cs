using SkiaSharp;

namespace PandaSky.Desktop.Tests;

[Collection("windows")]
public class SplashWindowTests
{
    [WindowFact]
    public void A_fresh_start_shows_the_splash_with_its_bar_then_the_tutorial_and_after_it_the_main_menu_and_each_start_counts()
    {
        using var x = new Xvfb();
        string dir = TempDir.Make(), data = Path.Combine(dir, "data"), shot = Path.Combine(dir, "s.png");
        for (int launch = 1; launch <= 2; launch++)
        {
            // The second start is that of a player who has flown the tutorial (the main scene marks it done).
            if (launch == 2) MarkTutorialDone(Path.Combine(data, "store.json"));
            // The splash shows while the sounds render and the next scene's art is read or rasterized
            // (from its first frame on): 90 frames leave room for that on a busy machine.
            var (code, _, err) = GameProcess.Run(new[]
            {
                "--frames", "90", "--mute", "--data-dir", data, "--screenshot", shot, "--screenshot-frame", "1",
            }, x.Env);
            Assert.True(code == 0, err);
            string log = File.ReadAllText(Path.Combine(data, "game.log"));
            int splash = log.LastIndexOf("scene SplashScene on screen", StringComparison.Ordinal);
            string next = launch == 1 ? "TutorialLevel" : "MainScene";
            int menu = log.LastIndexOf($"scene {next} on screen", StringComparison.Ordinal);
            Assert.True(splash >= 0 && menu > splash, $"the splash is not on screen before {next}");
            Assert.Matches($"\"appStartedNumber\"[^0-9]*{launch}", File.ReadAllText(Path.Combine(data, "store.json")));
            // The first start renders the sounds and keeps them; the second reads them back.
            Assert.Equal(launch == 2, log.Contains("clips from the cache", StringComparison.Ordinal));

            // The first frame is the splash: its sky at the top, the bar low down (its orange fill, or
            // its dark track where the work has not reached yet).
            using var png = SKBitmap.Decode(shot);
            var sky = png.GetPixel(270, 20);
            Assert.True(sky.Blue > 180 && sky.Blue > sky.Red + 60, $"sky {sky}");
            var bar = png.GetPixel(270, 480 + 279);
            bool fill = bar.Red > 200 && bar.Green > 80 && bar.Blue < 90, track = bar.Red < 60 && bar.Green < 60 && bar.Blue < 80;
            Assert.True(fill || track, $"bar {bar}");
        }
    }

    static void MarkTutorialDone(string store)
    {
        var doc = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(store))!;
        doc["ints"]!["TutorialCompleted"] = 1;
        File.WriteAllText(store, doc.ToJsonString());
    }
}
