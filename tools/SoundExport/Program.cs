using PandaSky.Game;
using PandaSky.Platform.Synth;
using PandaSky.Platform;
using PandaSky.Game.Content;

// Renders the whole sound bank and writes every clip as a WAV file, with a line of figures per
// clip, so the sounds can be listened to outside the game:
//   dotnet run --project tools/SoundExport -- DIR
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: SoundExport DIR   (writes one WAV per sound of the bank into DIR)");
    return 2;
}
string dir = args[0];
Directory.CreateDirectory(dir);
var all = SoundBank.All;
Console.WriteLine($"rendered {all.Count} clips in {SoundBank.RenderMilliseconds:0} ms");
Console.WriteLine($"{"name",-22} {"seconds",8} {"peak",6} {"rms",6}");
foreach (var group in new[] { SoundBank.Main, SoundBank.Comic })
    foreach (var e in group)
    {
        var clip = all[e.Name];
        WavWriter.Write(Path.Combine(dir, e.Name + ".wav"), clip);
        Console.WriteLine($"{e.Name,-22} {clip.length,8:0.000} {Measure.Peak(clip.Data),6:0.000} {Measure.Rms(clip.Data),6:0.000}{(e.Loop ? "  loop" : "")}");
    }
return 0;
