using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>Puts a preview scene into the state its name asks for, shortly after it starts.</summary>
public class PopUpPreview : Behaviour
{
    public string mode;

    // Before the pop-ups start, as the plane's own loading would be.
    public override void Awake()
    {
        Ardvane.health = Ardvane.healthStart = 1000;
        Ardvane.stars = 1250;
        Ardvane.score = 4200;
        Ardvane.highScore = 3900;
        Ardvane.teslaLvl = Ardvane.laserLvl = Ardvane.bladesLvl = Ardvane.bombLvl = 2;
        Ardvane.teslaWeaponNumber = 1;
        Ardvane.laserWeaponNumber = 2;
        Ardvane.bladesWeaponNumber = 0;
        Ardvane.bombWeaponNumber = 3;
        PopUpHandler.gameStarted = true;
    }

    public override void Start()
    {
        PlaneManager.Instance?.StartPlaying();
        SceneObject.Find("StartCircleHolder")?.SetActive(false);
        Ardvane.Instance?.SetHealthBar();
        Ardvane.Instance?.SetArmorBar();
        Ardvane.AddScore(0);   // the HUD shows the score set above, as the game-over screen will
        Invoke("Show", 2.2f);
    }

    public void Show()
    {
        var handler = PopUpHandler.Instance;
        switch (mode)
        {
            case "SlowTime": handler.ShowSlowTimeScreen(); Time.timeScale = PlaneManager.SlowTimeScale; break;
            case "Pause": handler.ShowPauseScreen(); break;
            case "LeaveRun": handler.ShowPauseScreen(); handler.OpenConfirmationMessagePopup(); break;
            case "KeepPlaying": Ardvane.Instance?.TakeDamage(1000000); break;
            case "GameOver": Ardvane.Instance?.TakeDamage(1000000); handler.ShowGameOverScreen(); break;
            case "HouseAd": handler.ShowMenu(); AdsManager.Instance?.ShowInterstitial(); break;
            case "Laser": handler.UseLaser(); break;
            case "Tesla": handler.UseTesla(); break;
            case "Blades": Ardvane.bladesWeaponNumber = 1; handler.UseBlades(); break;
            default: handler.UseBomb(); break;
        }
    }
}
