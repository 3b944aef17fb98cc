using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the advertising manager comes later.
public partial class AdsManager : Behaviour
{
    static AdsManager instance;

    // pending: the singleton accessor.
    public static AdsManager Instance
    {
        get { if (instance == null) instance = FindObjectOfType<AdsManager>(); return instance; }
    }

    // pending: shows an interstitial between stages.
    public void ShowInterstitial() { }
}
