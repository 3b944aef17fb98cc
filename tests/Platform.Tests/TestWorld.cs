using System.Numerics;

namespace PandaSky.Platform.Tests;

/// <summary>Makes a fresh headless world for one test.</summary>
static class TestWorld
{
    public static World New(IInputSource input = null, string dataDir = null, int seed = 1)
        => new(new WorldOptions { Input = input, DataDirectory = dataDir, Seed = seed, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
}

/// <summary>A behaviour that records every lifecycle call into a shared list.</summary>
class Recorder : Behaviour
{
    [NotCopied] public List<string> log;
    public string id = "r";
    void Add(string what) => log?.Add($"{id}.{what}");
    public override void Awake() => Add("Awake");
    public override void OnEnable() => Add("OnEnable");
    public override void Start() => Add("Start");
    public override void Update() => Add("Update");
    public override void LateUpdate() => Add("LateUpdate");
    public override void OnDisable() => Add("OnDisable");
    public override void OnDestroy() => Add("OnDestroy");
}
