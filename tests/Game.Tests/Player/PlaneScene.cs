using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// A stage-like scene made of the common frame only, with a scripted pointer: the plane at its start
/// circle, levels from a saved record, the interface camera and the HUD.
/// </summary>
sealed class PlaneScene
{
    public readonly World w;
    public readonly ScriptedInput input = new();
    public GameSceneFrame frame;
    public PlaneManager plane;
    public Ardvane state;
    public readonly JsonLinesAnalytics analytics;

    /// <summary>Pixel position of the plane's start (the start circle).</summary>
    public static readonly Vector2 StartCirclePixel = new(270f, 240f);

    public PlaneScene(int[] levels = null, Action before = null)
    {
        w = GameWorld.New(input);
        analytics = new JsonLinesAnalytics(null, w.Log);
        w.Services.Set<IAnalytics>(analytics);
        GameContent.RegisterAll(w);
        if (levels != null) SavedProgress.WriteLevels(levels);
        before?.Invoke();
        w.Scenes.Add("PlaneTest", 99, () => frame = GameSceneFrame.Build());
        w.Scenes.Load("PlaneTest");
        plane = frame.plane.GetComponent<PlaneManager>();
        state = frame.plane.GetComponent<Ardvane>();
        w.Step();
    }

    /// <summary>All twelve upgrade levels the same.</summary>
    public static int[] All(int level) => Enumerable.Repeat(level, 12).ToArray();

    /// <summary>Levels with the main, wing and side guns set (the rest 0).</summary>
    public static int[] Guns(int main, int wing = 0, int side = 0)
    {
        var l = new int[12];
        l[LevelField.MainGun] = main; l[LevelField.WingGun] = wing; l[LevelField.SideGun] = side;
        return l;
    }

    public int Frame => w.Time.frameCount;

    /// <summary>Taps the start circle and runs until play has begun.</summary>
    public void TapStart()
    {
        input.Tap(Frame + 1, StartCirclePixel.X, StartCirclePixel.Y, 2);
        w.Step(3);
    }

    /// <summary>Starts play and lets the half second pass after which slow time is possible.</summary>
    public void PlayPastStart()
    {
        TapStart();
        w.Step(40);
    }

    public void Press(Vector2 px) { input.Press(Frame + 1, px.X, px.Y); w.Step(); }
    public void Move(Vector2 px) { input.Move(Frame + 1, px.X, px.Y); w.Step(); }
    public void Release() { input.Release(Frame + 1); w.Step(); }

    /// <summary>The plane relative to the camera rig.</summary>
    public Vector3 PlaneOnRig => frame.rig.transform.InverseTransformPoint(frame.plane.transform.position);

    /// <summary>The pixel under a point given relative to the rig.</summary>
    public Vector2 PixelAt(Vector2 onRig) => frame.mainCamera.WorldToScreenPoint(frame.rig.transform.TransformPoint(new Vector3(onRig, 0f))).XY();
}
