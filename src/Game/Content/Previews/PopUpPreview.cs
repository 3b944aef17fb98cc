using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Puts a preview scene into the state its name asks for, shortly after it starts.</summary>
public partial class PopUpPreview : Behaviour
{
    public string mode;
    public SuperWeaponSet weapons;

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
        Invoke("Show", mode == "HouseAd" || mode == "KeepPlaying" ? 2f : 0.3f);
    }

    public void Show()
    {
        var handler = PopUpHandler.Instance;
        switch (mode)
        {
            case "SlowTime": handler.ShowSlowTimeScreen(); Time.timeScale = 0.1f; break;
            case "Pause": handler.ShowPauseScreen(); break;
            case "KeepPlaying": Ardvane.health = 0; handler.ShowKeepPlayingScreen(); break;
            case "GameOver": Ardvane.health = 0; handler.ShowGameOverScreen(); break;
            case "HouseAd": handler.ShowMenu(); AdsManager.Instance?.ShowInterstitial(); break;
            default: handler.ShowMenu(); Launch(); break;
        }
    }

    void Launch()
    {
        var w = mode switch { "Laser" => weapons.laser, "Tesla" => weapons.tesla, "Blades" => weapons.blades, _ => weapons.bomb };
        w.SetActive(true);
        if (mode == "Blades") w.SendMessage("Activate");
    }
}
