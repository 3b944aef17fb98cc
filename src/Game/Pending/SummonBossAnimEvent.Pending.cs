using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the boss encounter fills this class.
public partial class SummonBossAnimEvent : Behaviour
{
    // pending: the commander's departure clip calls the boss in.
    public void SummonBoss()
    {
        if (DialogPanda.noTutorial) LevelGenerator.Instance?.CallBoss();
    }
}
