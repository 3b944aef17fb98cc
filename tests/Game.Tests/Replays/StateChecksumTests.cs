/*
 * Checks that both replay checksums react to the plane's figures in the main game and in the
 * tutorial, and that the mode of a scene is recognised. Figures supplies ten rows, two modes by
 * five figures, and Bump changes one static figure for each row. The figures live in statics
 * rather than in the world object, so the tests share a collection and make a new world first.
 */
namespace PandaSky.Game.Tests;

/// <summary>The replay's checksums see the plane of every play mode: a tutorial run is checked as closely as a stage's.</summary>
[Collection("Game")]
public class StateChecksumTests
{
    public static TheoryData<string, string> Figures()
    {
        var rows = new TheoryData<string, string>();
        foreach (var mode in new[] { "main", "tutorial" })
            foreach (var figure in new[] { "score", "stars", "health", "armor", "stage" }) rows.Add(mode, figure);
        return rows;
    }

    static void Bump(string mode, string figure)
    {
        // Each closed generic type has its own statics, so ArdvaneCore<TutorialPlay>.score is a
        // different field from Ardvane.score.
        bool tut = mode == "tutorial";
        switch (figure)
        {
            case "score": if (tut) ArdvaneCore<TutorialPlay>.score++; else Ardvane.score++; break;
            case "stars": if (tut) ArdvaneCore<TutorialPlay>.stars++; else Ardvane.stars++; break;
            case "health": if (tut) ArdvaneCore<TutorialPlay>.health--; else Ardvane.health--; break;
            case "armor": if (tut) ArdvaneCore<TutorialPlay>.armor--; else Ardvane.armor--; break;
            case "stage": if (tut) LevelGeneratorCore<TutorialPlay>.currentStage++; else LevelGenerator.currentStage++; break;
        }
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_of_either_modes_plane_changes_both_checksums_and_reading_them_changes_nothing(string mode, string figure)
    {
        var w = GameWorld.New();
        w.Step();
        ulong all = StateChecksum.Of(w), frame = StateChecksum.OfFrame(w);
        // This second reading must come before Bump: if reading altered the state, the later
        // inequalities would prove nothing.
        Assert.Equal((all, frame), (StateChecksum.Of(w), StateChecksum.OfFrame(w)));
        Bump(mode, figure);
        Assert.NotEqual(all, StateChecksum.Of(w));
        Assert.NotEqual(frame, StateChecksum.OfFrame(w));
    }

    [Fact]
    public void The_scenes_mode_is_found_by_its_terrain()
    {
        var w = GameWorld.New();
        Assert.Null(ModePlane.InScene(w));
        new PandaSky.Platform.SceneObject("Tut").AddComponent<Tut_LevelGenerator>();
        Assert.Same(ModePlane.Tutorial, ModePlane.InScene(w));
        // A new world drops the tutorial terrain, so only the main one is there to be found.
        w = GameWorld.New();
        new PandaSky.Platform.SceneObject("Main").AddComponent<LevelGenerator>();
        Assert.Same(ModePlane.Main, ModePlane.InScene(w));
    }
}
