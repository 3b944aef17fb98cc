using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A line typed into a text letter by letter, stepped by its dialogue box's update: every letter is
/// shown, then the next comes <see cref="FastLetterPause"/> later while a finger is held down, or
/// the box's letter pause later with the typing sound started when it is not already playing.
/// After the last letter it holds a while and reports that it is done. The whole line goes into the
/// text when typing begins and is laid out there at once (wrapped by whole words in the box), and
/// the letters are revealed in place (<see cref="Text.visibleCharacters"/>): no word moves to the
/// next row as it grows, and typing makes no garbage. A line may be typed in real time (while the
/// game is all but frozen) and may refuse the held finger's speed-up.
/// </summary>
public sealed class TypedLine
{
    /// <summary>Scaled seconds between letters while a finger is held down.</summary>
    public const float FastLetterPause = 0.01f;

    /// <summary>The pauses and the hold run in real seconds rather than game seconds.</summary>
    public bool realTime;
    /// <summary>A finger held down types fast.</summary>
    public bool heldFingerSpeedsUp = true;

    string line = "";
    int shown, letters;
    double due;
    float hold;
    bool running, holding;

    /// <summary>The line, as chosen.</summary>
    public string Line => line;
    /// <summary>True from <see cref="Begin"/> until the hold after the last letter is over.</summary>
    public bool Running => running;

    /// <summary>Chooses the line to type.</summary>
    public void Set(string line)
    {
        this.line = line ?? "";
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
        letters = line.Length;
        if (text != null)
        {
            text.text = line;
            letters = text.plainChars.Length;   // colour tags are not typed
            text.visibleCharacters = 0;
        }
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
        if (shown >= letters)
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
        if (text != null) text.visibleCharacters = shown >= letters ? -1 : shown;
        due = Now + pause;
    }

    double Now => realTime ? Time.unscaledTimeAsDouble : Time.timeAsDouble;
}
