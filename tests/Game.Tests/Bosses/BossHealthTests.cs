namespace PandaSky.Game.Tests.Bosses;

[Collection("Game")]
public class BossHealthTests
{
    [Theory]
    // stage, main-gun level, base, main gun?, expected
    [InlineData(4, 3, 100, false, 148)]     // (100 − 60 + 1300) / 9
    [InlineData(4, 3, 200, true, 232)]      // (200 + trunc(1950 − 60)) / 9
    [InlineData(12, 3, 100, false, 295)]    // (100 − 60 + trunc(12·1300/9)) / 6
    [InlineData(12, 3, 200, true, 456)]     // (200 − 60 + trunc(1.5·1300·12/9)) / 6
    [InlineData(9, 0, 10, false, 187)]      // (10 + 1300) / 7: stage 9 uses the flat bonus
    [InlineData(10, 0, 10, false, 207)]     // (10 + 1444) / 7: stage 10 the scaled one
    [InlineData(12, 5, 0, false, 0)]        // no base: no health at any stage
    [InlineData(12, 5, 0, true, 0)]
    public void APartsHealthFollowsTheStageAndThePlayersMainGun(int stage, int gunLevel, int baseHealth, bool mainGun, int expected)
        => Assert.Equal(expected, BossHealth.Final(baseHealth, mainGun, stage, gunLevel, Ardvane.BigBossHealthFor(stage)));

    [Fact]
    public void EachMainGunLevelTakesTwentyOffBeforeTheDivision()
        => Assert.Equal(BossHealth.Scaled(300, false, 3, 0) - 100, BossHealth.Scaled(300, false, 3, 5));

    [Fact]
    public void AVehicleScalesEveryPartFieldAndSumsThemWithTheirWeights()
    {
        // Stage 4 brings the level-2 plane of a checkpoint start.
        var fight = new BossFight(stage: 4, mainGunLevel: 3);
        var plane = Assert.IsType<BossPlane>(fight.boss);
        Assert.Equal(2, plane.bossLevel);
        // Bases 100, 120, 0, 150, 130, 0, 220 (small wing turret, tail gun, wing turrets, wing lasers, main gun).
        Assert.Equal(new[] { 148, 151, 0, 154, 152, 0, 234 }, plane.PartHealths());
        Assert.Equal(234 + 151 + 2 * (148 + 154 + 152), plane.healthStart);
        Assert.Equal(plane.healthStart, plane.health);
        Assert.Equal(1f, SceneObjectImage("BossHealthBar").fillAmount);
        // Each part took its field.
        var parts = fight.Parts();
        Assert.Equal(new[] { 148, 148, 151, 154, 154, 152, 152, 234 }, parts.Select(p => p.health));
    }

    static Platform.Image SceneObjectImage(string name) => Platform.SceneObject.Find(name).GetComponent<Platform.Image>();
}
