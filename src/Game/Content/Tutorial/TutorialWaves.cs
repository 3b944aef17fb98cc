using PandaSky.Platform;
using static PandaSky.Game.Foe;
using P = PandaSky.Game.Content.FlightPaths;

namespace PandaSky.Game.Content;

/// <summary>
/// The tutorial's eight waves, "TutorialEnemyWaves/Basic/EnemyWave1"–"8": small groups of the
/// weakest goblin planes on the plainest paths, a first gun only from the sixth, so a first flight
/// can read each wave and learn to steer into the stars. The triggers send them in the order
/// 2, 1, 3, 4, 5, 6, 7, 8.
/// </summary>
[Content]
public static class TutorialWaves
{
    public const int Count = 8;

    static void Register(World w)
    {
        for (int n = 1; n <= Count; n++)
        {
            int number = n;
            w.Templates.Register(Tut_SetEnemyWave.PathOf(number), () => WaveBuilder.Build("EnemyWave" + number, Layout(number), PlayTypes.Tutorial));
        }
    }

    /// <summary>Makes one parked copy of each wave when the scene is built, so no trigger copies a wave during play.</summary>
    public static void Warm()
    {
        for (int n = 1; n <= Count; n++)
        {
            var template = Resources.Load(Tut_SetEnemyWave.PathOf(n));
            if (template != null && template.IsTemplate) Pool.Warm(template, 1);
        }
    }

    static FoeKind Plane(int tier, AirBasic kind) => Foes.GoblinPlane(tier, kind);

    /// <summary>The layout of a tutorial wave by its number (1–8).</summary>
    public static WaveLayout Layout(int number) => number switch
    {
        // The first to come: three side by side, straight down the middle.
        2 => new WaveLayout().Every(0.5f).Line(Plane(1, AirBasic.AirBasic1StraighForward), P.StraightForward, 3, dx: -4f, stepX: 4f),
        1 => new WaveLayout().Line(Plane(1, AirBasic.AirBasic2UpperLeftLowerRight), P.UpperLeftLowerRight, 4, stepY: 0.5f),
        3 => new WaveLayout().Line(Plane(1, AirBasic.AirBasic3UpperRightLowerLeft), P.UpperRightLowerLeft, 4, stepY: 0.5f),
        4 => new WaveLayout().Every(0.6f)
            .Line(Plane(1, AirBasic.AirBasic9TwoEnemiesMiddleThenLeftRight), P.MiddleThenLeft, 2)
            .Line(Plane(1, AirBasic.AirBasic9TwoEnemiesMiddleThenLeftRight), P.MiddleThenRight, 2),
        5 => new WaveLayout().Line(Plane(1, AirBasic.AirBasic5LeftMiddleRightMiddlePlusOffset), P.LeftMiddleRightMiddle, 4, stepY: 1.2f),
        6 => new WaveLayout().Every(0.5f)
            .Line(Plane(1, AirBasic.AirBasic15TwoWavesStraightForwardLeftAndRight), P.StraightForward, 2, dx: -5f)
            .Line(Plane(1, AirBasic.AirBasic15TwoWavesStraightForwardLeftAndRight), P.StraightForward, 2, dx: 5f, gun: true),
        7 => new WaveLayout().Line(Plane(2, AirBasic.AirBasic4Upper180RightToLeft), P.Upper180RightToLeft, 4)
            .Line(Plane(2, AirBasic.AirBasic4Upper180RightToLeft), P.Upper180RightToLeft, 1, gun: true),
        8 => new WaveLayout().Line(Plane(2, AirBasic.AirBasic16Loop), P.Loop, 3)
            .Line(Plane(2, AirBasic.AirBasic16Loop), P.Loop, 1, gun: true),
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "the tutorial has waves 1 to 8"),
    };
}
