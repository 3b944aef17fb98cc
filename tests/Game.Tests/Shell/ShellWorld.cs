using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>A world with every scene of the game and a finger the test moves, for the launch-to-menu way.</summary>
sealed class ShellWorld
{
    public readonly World W;
    public readonly LiveInput Finger = new();

    public ShellWorld(string dataDir = null, Action<World> before = null)
    {
        W = GameWorld.New(Finger, dataDir);
        before?.Invoke(W);
        GameContent.RegisterAll(W);
    }

    public string Scene => W.Scenes.CurrentName;

    public void Load(string scene) => W.Scenes.Load(scene);

    public void Steps(int n) { for (int i = 0; i < n; i++) W.Step(); }

    /// <summary>Steps until the scene changes from the one loaded now (at most <paramref name="max"/> frames); the frames taken.</summary>
    public int UntilSceneChanges(int max = 200)
    {
        string from = Scene;
        for (int i = 1; i <= max; i++)
        {
            W.Step();
            if (Scene != from) return i;
        }
        return -1;
    }

    public void Down(Vector2 at) { Finger.state.pointerDown = true; Finger.state.pointer = at; W.Step(); }
    public void Move(Vector2 at) { Finger.state.pointer = at; W.Step(); }
    public void Up() { Finger.state.pointerDown = false; W.Step(); }
    public void Tap(Vector2 at) { Down(at); W.Step(); Up(); }
}
