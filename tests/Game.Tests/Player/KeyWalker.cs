using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// A player with only the keyboard or only the gamepad: reaches a named button by focus steps
/// (up or down to its row, then along it; the other way when a step goes nowhere), presses it with Enter or with the pad's A (the
/// same key as the finger), and uses the back key. Fails with what it could focus when it is stuck.
/// </summary>
sealed class KeyWalker
{
    readonly World w;
    readonly ScriptedInput input;
    readonly bool pad;

    /// <param name="pad">Press with the pad's A (the finger button) rather than Enter.</param>
    public KeyWalker(World w, ScriptedInput input, bool pad) { this.w = w; this.input = input; this.pad = pad; }

    int Next => w.Time.frameCount + 1;
    UiFocus Focus => w.Ui.Focus;

    public void Step(NavStep step)
    {
        input.Navigate(Next, step);
        w.Step(1);
    }

    /// <summary>Presses the focused button and lets the panels settle.</summary>
    public void Confirm(int settle = 30)
    {
        if (pad) { int f = Next; input.FingerKey(f, true).FingerKey(f + 2, false); w.Step(3); }
        else { input.Confirm(Next); w.Step(1); }
        w.Step(settle);
    }

    public void Back(int settle = 30)
    {
        input.Back(Next);
        w.Step(1 + settle);
    }

    /// <summary>Moves the focus onto the named button by steps.</summary>
    public void FocusOn(string name, int maxSteps = 40)
    {
        if (!Focus.Shown) Step(NavStep.Down);   // the first key only shows the focus
        var path = new List<string>();
        for (int i = 0; i < maxSteps; i++)
        {
            var at = Focus.Focused;
            path.Add(at?.name);
            Assert.True(at is not null, $"nothing takes the focus on the way to {name}");
            if (at.name == name) return;
            var target = Focus.FocusableButtons().Find(b => b.name == name);
            Assert.True(target is not null, $"{name} cannot take the focus; these can: {string.Join(", ", Focus.FocusableButtons().ConvertAll(b => b.name))}");
            var d = MainSceneWorld.CentreOf(target.transform) - MainSceneWorld.CentreOf(at.transform);
            var vertical = d.Y > 0 ? NavStep.Up : NavStep.Down;
            var horizontal = d.X > 0 ? NavStep.Right : NavStep.Left;
            bool upright = MathF.Abs(d.Y) > HalfHeight(target);   // rows first, then along the row
            Step(upright ? vertical : horizontal);
            if (ReferenceEquals(Focus.Focused, at) && MathF.Min(MathF.Abs(d.X), MathF.Abs(d.Y)) > 1f) Step(upright ? horizontal : vertical);
            Assert.False(ReferenceEquals(Focus.Focused, at), $"stuck on {at.name} on the way to {name}");
        }
        Assert.Fail($"{name} not reached in {maxSteps} steps: {string.Join(" > ", path)}");
    }

    static float HalfHeight(Button b)
    {
        Span<Vector2> k = stackalloc Vector2[4];
        b.gameObject.GetComponent<UiRect>().GetScreenCorners(k);
        return MathF.Abs(k[1].Y - k[0].Y) * 0.5f;
    }

    /// <summary>Focuses the named button and presses it.</summary>
    public void Press(string name, int settle = 30)
    {
        FocusOn(name);
        Confirm(settle);
    }
}
