using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// The window's last picture after a failure: a short message and where the details are, in
/// raylib's own font (whatever failed, the game's fonts and atlas may be part of it). It stays
/// until the window is closed, a key or button is pressed, the stop asks, or the time runs out.
/// </summary>
public static class CrashScreen
{
    /// <summary>Shows the lines; returns when the player dismisses it.</summary>
    public static void Show(IReadOnlyList<string> lines, Func<bool> stop, double seconds)
    {
        double until = GetTime() + seconds;
        // Whatever was being drawn when the failure came is ended first.
        try { EndDrawing(); } catch (Exception) { }
        while (!WindowShouldClose() && !stop() && GetTime() < until)
        {
            if (GetKeyPressed() != 0 || IsMouseButtonPressed(MouseButton.Left)) break;
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(24, 28, 40, 255));
            int w = GetScreenWidth(), size = Math.Max(14, Math.Min(28, w / 24)), y = GetScreenHeight() / 4;
            for (int i = 0; i < lines.Count; i++)
            {
                var colour = i == 0 ? new Raylib_cs.Color(255, 214, 90, 255) : Raylib_cs.Color.RayWhite;
                foreach (var part in Wrap(lines[i], size, w - 2 * size))
                {
                    DrawText(part, size, y, size, colour);
                    y += size * 3 / 2;
                }
                y += size / 2;
            }
            EndDrawing();
        }
    }

    static IEnumerable<string> Wrap(string text, int size, int width)
    {
        var line = "";
        foreach (var whole in text.Split(' '))
        {
            // A word wider than the line (a long path) is cut where it fits.
            var word = whole;
            while (word.Length > 1 && MeasureText(word, size) > width)
            {
                int n = word.Length - 1;
                while (n > 1 && MeasureText(word[..n], size) > width) n--;
                if (line.Length > 0) { yield return line; line = ""; }
                yield return word[..n];
                word = word[n..];
            }
            string next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && MeasureText(next, size) > width) { yield return line; line = word; }
            else line = next;
        }
        if (line.Length > 0) yield return line;
    }
}
