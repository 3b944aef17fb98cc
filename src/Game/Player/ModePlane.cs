using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The run-wide figures of one play mode's plane (each mode keeps its own statics: the stages'
/// <see cref="Ardvane"/>, the tutorial's <see cref="Tut_Ardvane"/>), read without changing
/// anything and without allocating, for whatever watches a run (the run report, a replay's
/// checksum). <see cref="Modes"/> lists one reader per mode; <see cref="InScene"/> finds the mode
/// of the loaded scene.
/// </summary>
public abstract class ModePlane
{
    /// <summary>The stages of a run.</summary>
    public static readonly ModePlane Main = new Of<MainPlay>("main");
    /// <summary>The tutorial level.</summary>
    public static readonly ModePlane Tutorial = new Of<TutorialPlay>("tutorial");
    /// <summary>Every mode's reader, the stages first.</summary>
    public static readonly ModePlane[] Modes = { Main, Tutorial };

    /// <summary>The mode's short name ("main", "tutorial").</summary>
    public readonly string Name;

    ModePlane(string name) => Name = name;

    public abstract int Score { get; }
    public abstract int Stars { get; }
    public abstract int Health { get; }
    public abstract int Armor { get; }
    /// <summary>The stage the mode's terrain is at.</summary>
    public abstract int Stage { get; }
    /// <summary>Terrain pieces the mode's terrain has scrolled past.</summary>
    public abstract int TerrainsPassed { get; }
    /// <summary>The plane's transform while it lives, else null (nothing is looked up or kept).</summary>
    public abstract Transform Alive { get; }

    /// <summary>The scene's terrain generator of this mode, or null when the scene plays no such terrain.</summary>
    public abstract Behaviour FindGenerator(World world);

    /// <summary>The mode whose terrain the loaded scene plays, or null (a menu, the comic).</summary>
    public static ModePlane InScene(World world)
    {
        foreach (var mode in Modes)
            if (mode.FindGenerator(world) != null) return mode;
        return null;
    }

    sealed class Of<TMode> : ModePlane where TMode : PlayMode
    {
        public Of(string name) : base(name) { }

        public override int Score => ArdvaneCore<TMode>.score;
        public override int Stars => ArdvaneCore<TMode>.stars;
        public override int Health => ArdvaneCore<TMode>.health;
        public override int Armor => ArdvaneCore<TMode>.armor;
        public override int Stage => LevelGeneratorCore<TMode>.currentStage;
        public override int TerrainsPassed => LevelGeneratorCore<TMode>.terrainsPassed;
        public override Transform Alive => ArdvaneCore<TMode>.Alive?.transform;

        public override Behaviour FindGenerator(World world) => world.FindObjectOfType<LevelGeneratorCore<TMode>>();
    }
}
