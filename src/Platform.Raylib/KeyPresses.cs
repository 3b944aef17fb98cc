using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// The keys pressed since the last frame, read from raylib's press queue once per frame. A key
/// tapped so quickly that it went down and up between two frames still counts (the key state
/// alone would miss it).
/// </summary>
public sealed class KeyPresses
{
    readonly bool[] pressed = new bool[512];
    readonly List<int> set = new(8);

    /// <summary>Drains the queue; call once per frame before anything asks.</summary>
    public void Poll()
    {
        for (int i = 0; i < set.Count; i++) pressed[set[i]] = false;
        set.Clear();
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed())
        {
            if (k < 0 || k >= pressed.Length || pressed[k]) continue;
            pressed[k] = true;
            set.Add(k);
        }
    }

    /// <summary>True when the key was pressed since the last frame.</summary>
    public bool WasPressed(KeyboardKey key) => (int)key >= 0 && (int)key < pressed.Length && pressed[(int)key];
}
