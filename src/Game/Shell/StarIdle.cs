using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Raised as an animation event: plays the clip "StarIdle" on its own object.</summary>
public class StarIdle : Behaviour
{
    /// <summary>Plays "StarIdle".</summary>
    public void PlayIdle() => GetComponent<Animation>()?.Play("StarIdle");
}
