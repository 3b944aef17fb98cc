namespace PandaSky.Game;

/// <summary>
/// Arithmetic for the player's counters (stars, charges, scores): they stop at the 32-bit limit
/// instead of wrapping round to a negative number, and never go below 0.
/// </summary>
public static class Counter
{
    /// <summary><paramref name="count"/> + <paramref name="n"/>, held to 0 … <see cref="int.MaxValue"/>.</summary>
    public static int Add(int count, int n) => (int)Math.Clamp((long)count + n, 0L, int.MaxValue);

    /// <summary><paramref name="count"/> − <paramref name="n"/>, held to 0 … <see cref="int.MaxValue"/>.</summary>
    public static int Subtract(int count, int n) => (int)Math.Clamp((long)count - n, 0L, int.MaxValue);
}
