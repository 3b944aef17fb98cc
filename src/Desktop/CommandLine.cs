/*
 * Turns the argument list into a LaunchOptions, or into null and a one-line reason. Parse walks
 * the arguments once from left to right, and its local functions Value and Flag settle whether an
 * option takes a value and where that value comes from. The typed helpers, such as Positive and
 * Size, check one value each and throw a UsageException, which Parse catches and turns into the
 * error text, so the first bad argument ends the parse. Conflicts runs only after the whole list
 * is read, so the order of the options does not matter to it.
 */
using System.Globalization;

namespace PandaSky.Desktop;

/// <summary>
/// Parses the game's command line. Options are <c>--name value</c> or <c>--name=value</c>; anything
/// unknown or malformed is an error with a one-line reason (the caller prints it with the usage and
/// exits 2). Nothing is checked against the file system here except that a font file exists.
/// </summary>
public static class CommandLine
{
    /// <summary>The usage text printed by <c>--help</c> and after an error.</summary>
    public const string Usage =
@"Panda Sky Patrol

usage: PandaSky [options]
  (from the source tree: dotnet run --project src/Desktop -- [options])

  --headless             no window and no sound device; frames run as fast as they can
  --frames N             exit after N frames
  --scene NAME           start in scene NAME instead of the first one
  --stage N              start a run at stage N, as from the checkpoint menu
  --seed N               seed of the random source (default: from the clock)
  --data-dir DIR         where saves, logs and caches live
                         (default: $XDG_DATA_HOME/PandaSkyPatrol or ~/.local/share/PandaSkyPatrol)
  --screenshot FILE      save one frame's picture as PNG (window only)
  --screenshot-frame N   the frame to save (default: 60)
  --report FILE          write a JSON summary of the run at exit (also after a crash)
  --autoplay             the bot plays: taps, steers, dodges, shops, continues, restarts
  --fuzz                 random presses, drags, back keys and app pauses (from --seed)
  --record FILE          record the run into a replay file
  --replay FILE          play a replay file back (headless: prints score, stage and checksum;
                         exit 1 when it goes out of step); saved progress is not changed
  --fullscreen           start in fullscreen
  --windowed             start in a window (the default)
  --size WxH             window size in pixels (default: 540x960)
  --mute                 no sound
  --crash-at N           fail on purpose at frame N (to try the crash message and file)
  --font PATH            TTF font for texts (default: a system font)
  --version              print the version and exit
  --help                 print this text and exit

keys: Space held is the finger (arrows or WASD steer it), 1-4 the super weapons in slow time;
  in menus the arrows move the focus and Enter (or Space) presses; Escape or Backspace is the
  back key; F11 or Alt+Enter toggles fullscreen. Gamepad: stick or d-pad, A, X presses, B/Start back.
exit codes: 0 done, 1 failure, 2 bad command line, 3 no display.";

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says why and the result is null.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new LaunchOptions();
        bool windowed = false;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg, inline = null;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so --data-dir=a=b gives the value "a=b". With eq > 2
            // there must be a name after the dashes: "--=x" stays whole and ends up as an unknown
            // option. "--seed=" gives an empty inline value, not null, so it is rejected as a bad
            // number and does not take the next argument.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; inline = arg[(eq + 1)..]; }

            // Without an inline value this moves the loop's own i forward, so the loop skips the
            // argument used here; call it once per option. The next argument is taken as it
            // stands, even with a leading dash, which is what lets "--seed -5" work.
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Count) throw new UsageException($"{name} needs a value");
                return args[++i];
            }
            // Makes "--mute=no" an error; otherwise the inline text would be dropped and the flag
            // switched on.
            void Flag() { if (inline != null) throw new UsageException($"{name} takes no value"); }

            try
            {
                switch (name)
                {
                    case "--headless": Flag(); o.Headless = true; break;
                    case "--frames": o.Frames = Positive(name, Value()); break;
                    case "--scene": o.Scene = NonEmpty(name, Value()); break;
                    case "--stage": o.Stage = Positive(name, Value()); break;
                    case "--seed": o.Seed = Integer(name, Value()); break;
                    case "--data-dir": o.DataDir = NonEmpty(name, Value()); break;
                    case "--screenshot": o.Screenshot = Png(name, Value()); break;
                    case "--screenshot-frame": o.ScreenshotFrame = Positive(name, Value()); break;
                    case "--report": o.Report = NonEmpty(name, Value()); break;
                    case "--autoplay": Flag(); o.Autoplay = true; break;
                    case "--fuzz": Flag(); o.Fuzz = true; break;
                    case "--record": o.Record = NonEmpty(name, Value()); break;
                    case "--replay": o.Replay = NonEmpty(name, Value()); break;
                    case "--fullscreen": Flag(); o.Fullscreen = true; break;
                    // Kept in a local because it changes no option; Conflicts needs it to notice a
                    // clash with --fullscreen.
                    case "--windowed": Flag(); windowed = true; break;
                    case "--size": (o.WindowWidth, o.WindowHeight) = Size(name, Value()); break;
                    case "--mute": Flag(); o.Mute = true; break;
                    case "--crash-at": o.CrashAt = Positive(name, Value()); break;
                    case "--font": o.Font = ExistingFile(name, Value()); break;
                    case "--help": case "-h": Flag(); o.Help = true; break;
                    case "--version": Flag(); o.Version = true; break;
                    default:
                        // Quotes arg, not name, so the user sees the argument as typed, with any
                        // "=value" part.
                        throw new UsageException(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
                }
            }
            catch (UsageException ex) { error = ex.Message; return null; }
        }
        // --help and --version do not skip this check: combined with options that clash, they
        // still give the error.
        error = Conflicts(o, windowed);
        return error == null ? o : null;
    }

    /// <summary>
    /// Returns the first clash found, or null when the options fit together. A number of 0 and a
    /// null string or seed count as not given. That works because Positive never lets a 0 through,
    /// while Seed is compared with null since 0 and negative seeds are valid.
    /// </summary>
    static string Conflicts(LaunchOptions o, bool windowed)
    {
        if (o.Fullscreen && windowed) return "--fullscreen and --windowed exclude each other";
        if (o.Autoplay && o.Fuzz) return "--autoplay and --fuzz exclude each other";
        if (o.Replay != null)
        {
            if (o.Record != null) return "--record and --replay exclude each other";
            if (o.Autoplay || o.Fuzz) return $"--replay plays the recorded input; {(o.Autoplay ? "--autoplay" : "--fuzz")} cannot be used with it";
            if (o.Seed != null || o.Stage > 0 || o.Scene != null) return "--replay starts where the recording started; --seed, --stage and --scene cannot be used with it";
        }
        if (o.Headless && o.Screenshot != null) return "--screenshot needs a window; it cannot be used with --headless";
        if (o.Headless && o.Fullscreen) return "--fullscreen needs a window; it cannot be used with --headless";
        if (o.ScreenshotFrame > 0 && o.Screenshot == null) return "--screenshot-frame needs --screenshot FILE";
        if (o.Screenshot != null && o.Frames > 0)
        {
            // The default frame counts here too: going by the 60 in the usage text, --screenshot
            // a.png --frames 30 is refused, while --frames 60 passes because the last frame itself
            // may be saved.
            int shot = o.ScreenshotFrame > 0 ? o.ScreenshotFrame : LaunchOptions.DefaultScreenshotFrame;
            if (shot > o.Frames) return $"the screenshot frame {shot} comes after the last frame {o.Frames}";
        }
        return null;
    }

    /// <summary>
    /// Accepts digits with an optional leading sign; spaces, separators and decimals fail. A number
    /// too large for an int, such as 3000000000, gets the same message.
    /// </summary>
    static int Integer(string name, string v)
    {
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new UsageException($"{name} needs a whole number, not '{v}'");
        return n;
    }

    static int Positive(string name, string v)
    {
        int n = Integer(name, v);
        if (n < 1) throw new UsageException($"{name} needs a number of at least 1, not '{v}'");
        return n;
    }

    /// <summary>
    /// Returns the value untrimmed; only a wholly blank one is refused.
    /// </summary>
    static string NonEmpty(string name, string v)
    {
        if (string.IsNullOrWhiteSpace(v)) throw new UsageException($"{name} needs a non-empty value");
        return v;
    }

    static string Png(string name, string v)
    {
        // Called for its exception alone, so a blank value is reported as empty before the ending
        // is checked.
        NonEmpty(name, v);
        if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new UsageException($"{name} needs a file name ending in .png, not '{v}'");
        return v;
    }

    static string ExistingFile(string name, string v)
    {
        NonEmpty(name, v);
        // File.Exists is also false for a folder, so a folder's path gets this message too.
        if (!File.Exists(v)) throw new UsageException($"{name}: no such file '{v}'");
        return v;
    }

    static (int, int) Size(string name, string v)
    {
        int x = v.IndexOfAny(new[] { 'x', 'X' });
        // For "1280X720" x is 4, giving 1280 and 720. NumberStyles.None allows digits only, so
        // signs and spaces fail, as does "800x600x2", whose second part is "600x2". Both ends of
        // the ranges are accepted.
        if (x > 0
            && int.TryParse(v.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(v.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 90 && h >= 160 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new UsageException($"{name} needs WIDTHxHEIGHT in pixels (at least 90x160), not '{v}'");
    }

    /// <summary>
    /// Private to the parser and caught in Parse; its message is shown to the user unchanged, so
    /// word it for them.
    /// </summary>
    sealed class UsageException : Exception { public UsageException(string m) : base(m) { } }
}
