using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// Throws random input at the game from a seed: presses anywhere (now and then a little off the
/// screen), presses aimed at whatever can be tapped, short taps and long drags, releases, back
/// keys, and the app going to the background and coming back. The same seed gives the same input
/// for the same game.
/// </summary>
public sealed class FuzzInput : IInputSource, IAppLifeEvents
{
    /// <summary>Chance per idle frame that the pointer goes down.</summary>
    public float pressChance = 0.08f;
    /// <summary>Share of presses aimed at a button or touch target.</summary>
    public float aimedShare = 0.5f;
    /// <summary>Share of presses placed up to 40 pixels off the screen.</summary>
    public float offScreenShare = 0.03f;
    /// <summary>Chance per frame of a back-key release.</summary>
    public float backChance = 0.01f;
    /// <summary>Chance per frame that the app goes to the background (it comes back 1 to 120 frames later).</summary>
    public float appPauseChance = 0.002f;
    /// <summary>Longest hold in frames.</summary>
    public int longestHold = 120;

    readonly World world;
    readonly RandomSource random;
    readonly TapTargets targets = new();
    InputFrame state;
    Vector2 dragStep;
    int holdLeft, backgroundLeft;
    bool pauseChanged, inBackground;

    /// <summary>Presses so far (all kinds).</summary>
    public int Presses { get; private set; }
    /// <summary>Presses aimed at something tappable.</summary>
    public int AimedPresses { get; private set; }
    /// <summary>Back-key releases so far.</summary>
    public int BackKeys { get; private set; }
    /// <summary>Times the app went to the background.</summary>
    public int AppPauses { get; private set; }

    /// <summary>Fuzz input for a world (its screen size and what is on it) from a seed.</summary>
    public FuzzInput(World world, int seed)
    {
        this.world = world;
        random = new RandomSource(seed);
    }

    /// <inheritdoc/>
    public InputFrame Sample(int frame)
    {
        state.backReleased = false;
        if (state.pointerDown) Hold();
        else if (random.Value < pressChance) Press();
        if (random.Value < backChance) { state.backReleased = true; BackKeys++; }
        AppLife();
        return state;
    }

    void Press()
    {
        Presses++;
        state.pointerDown = true;
        state.pointer = PressPoint();
        float kind = random.Value;
        if (kind < 0.7f) { holdLeft = random.Range(1, 6); dragStep = Vector2.Zero; }
        else
        {
            holdLeft = random.Range(6, longestHold + 1);
            float speed = random.Range(0f, 25f), angle = random.Range(0f, MathF.Tau);
            dragStep = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        }
    }

    Vector2 PressPoint()
    {
        float w = world.Input.screenWidth, h = world.Input.screenHeight;
        if (random.Value < aimedShare)
        {
            targets.Refresh(world);
            var found = targets.Found;
            if (found.Count > 0) { AimedPresses++; return found[random.Range(0, found.Count)].centre; }
        }
        if (random.Value < offScreenShare) return new Vector2(random.Range(-40f, w + 40f), random.Range(-40f, h + 40f));
        return new Vector2(random.Range(0f, w), random.Range(0f, h));
    }

    void Hold()
    {
        if (--holdLeft <= 0) { state.pointerDown = false; return; }
        if (random.Value < 0.05f) dragStep = new Vector2(random.Range(-25f, 25f), random.Range(-25f, 25f));
        float w = world.Input.screenWidth, h = world.Input.screenHeight;
        var p = state.pointer + dragStep;
        state.pointer = new Vector2(Math.Clamp(p.X, -40f, w + 40f), Math.Clamp(p.Y, -40f, h + 40f));
    }

    void AppLife()
    {
        if (inBackground)
        {
            if (--backgroundLeft <= 0) { inBackground = false; pauseChanged = true; }
        }
        else if (random.Value < appPauseChance)
        {
            inBackground = true;
            backgroundLeft = random.Range(1, 121);
            pauseChanged = true;
            AppPauses++;
        }
    }

    /// <inheritdoc/>
    public bool TakeAppPause(out bool paused)
    {
        paused = inBackground;
        if (!pauseChanged) return false;
        pauseChanged = false;
        return true;
    }
}
