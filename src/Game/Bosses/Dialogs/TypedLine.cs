using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A line typed into a text letter by letter, stepped by its dialogue box's update: every letter is
/// shown, then the next comes <see cref="FastLetterPause"/> later while a finger is held down, or
/// the box's letter pause later with the typing sound started when it is not already playing.
/// After the last letter it holds a while and reports that it is done. The line's growing texts are
/// made once, when the line is chosen, so typing makes no garbage. A line may be typed in real time
/// (while the game is all but frozen) and may refuse the held finger's speed-up.
/// </summary>
public sealed class TypedLine
{
    /// <summary>Scaled seconds between letters while a finger is held down.</summary>
    public const float FastLetterPause = 0.01f;

    /// <summary>The pauses and the hold run in real seconds rather than game seconds.</summary>
    public bool realTime;
    /// <summary>A finger held down types fast.</summary>
    public bool heldFingerSpeedsUp = true;

    string[] prefixes = { "" };
    int shown;
    double due;
    float hold;
    bool running, holding;

    /// <summary>The line, as chosen.</summary>
    public string Line => prefixes[^1];
    /// <summary>True from <see cref="Begin"/> until the hold after the last letter is over.</summary>
    public bool Running => running;

    /// <summary>Chooses the line to type.</summary>
    public void Set(string line)
    {
        line ??= "";
        prefixes = new string[line.Length + 1];
        for (int i = 0; i <= line.Length; i++) prefixes[i] = line.Substring(0, i);
        running = false;
    }

    /// <summary>Stops typing where it is (the line stays as far as it got).</summary>
    public void Cancel() => running = false;

    /// <summary>Starts typing into <paramref name="text"/>: the first letter at once; <paramref name="holdAfter"/> scaled seconds after the last, it is done.</summary>
    public void Begin(Text text, float letterPause, float holdAfter)
    {
        shown = 0;
        hold = holdAfter;
        holding = false;
        running = true;
        if (text != null) text.text = "";
        Next(text, letterPause);
    }

    /// <summary>Types on when the wait is over; true in the frame the hold after the last letter ends.</summary>
    public bool Step(Text text, float letterPause)
    {
        if (!running || !(realTime ? Time.ReachedUnscaled(due) : Time.Reached(due))) return false;
        if (holding)
        {
            running = false;
            return true;
        }
        Next(text, letterPause);
        return false;
    }

    void Next(Text text, float letterPause)
    {
        if (shown >= prefixes.Length - 1)
        {
            holding = true;
            due = Now + hold;
            return;
        }
        float pause = FastLetterPause;
        if (!(heldFingerSpeedsUp && DialogPanda.dialogPressed))
        {
            var sound = SoundManager.Instance;
            if (sound != null && (sound.dialogTextTyping == null || !sound.dialogTextTyping.isPlaying)) sound.Play_DialogTextTyping();
            pause = letterPause;
        }
        // Every letter is shown; only the sound waits for the one before to end.
        shown++;
        if (text != null) text.text = prefixes[shown];
        due = Now + pause;
    }

    double Now => realTime ? Time.unscaledTimeAsDouble : Time.timeAsDouble;
}
