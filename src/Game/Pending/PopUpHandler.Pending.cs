using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the in-game pop-ups come later; boss time only asks them to resume play.
public partial class PopUpHandler : Behaviour
{
    // pending: closes the slow-time screen and resumes play.
    public void ResumeGame() { }
}
