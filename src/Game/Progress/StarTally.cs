using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Counts a star number on a text from one balance to another in ten equal steps 0.07 s apart, the
/// way the menus show stars paid or spent. Both ends come from the caller (the balances in the
/// statics, never the number a label happens to show), the last step lands on the target whatever
/// the amount, and the count runs in real time so a stopped clock never freezes it. Stepped by its
/// owner's update; it makes no garbage.
/// </summary>
public sealed class StarTally
{
    /// <summary>Steps of a count.</summary>
    public const int Steps = 10;
    /// <summary>Real seconds between two steps.</summary>
    public const float StepSeconds = 0.07f;

    Text text;
    long from, amount;
    int shownSteps;
    float wait;

    /// <summary>True from <see cref="Begin"/> until the frame the count ends.</summary>
    public bool Running { get; private set; }
    /// <summary>The number shown now.</summary>
    public int Shown { get; private set; }
    /// <summary>The number the count ends on.</summary>
    public int Target => (int)(from + amount);

    /// <summary>Starts counting from <paramref name="balance"/> by <paramref name="change"/> (either sign); the first step shows on the next tick.</summary>
    public void Begin(Text text, int balance, int change)
    {
        this.text = text;
        from = balance;
        amount = change;
        shownSteps = 0;
        wait = 0f;
        Shown = balance;
        Running = true;
    }

    /// <summary>Stops a count where it is.</summary>
    public void Stop() => Running = false;

    /// <summary>Advances the count by a frame; true on the frame it ends (one step interval after the last step).</summary>
    public bool Tick(float deltaTime)
    {
        if (!Running) return false;
        wait -= deltaTime;
        while (wait <= 0f)
        {
            if (shownSteps == Steps || amount == 0) { Running = false; Show(Target); return true; }
            shownSteps++;
            Show((int)(from + amount * shownSteps / Steps));
            wait += StepSeconds;
        }
        return false;
    }

    void Show(int number)
    {
        Shown = number;
        text?.SetNumber("", number);
    }
}
