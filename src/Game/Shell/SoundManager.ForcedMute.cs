namespace PandaSky.Game;

// The forced mute of the main menu's logo animation: effects fall silent from the logo's glow until
// the hangar door opens, and the flag is cleared when the shop starts. The store is never written.
// The logo's animation events (Glow, OpenDoor) and the shop's start call these.
public partial class SoundManager
{
    /// <summary>The logo's <c>Glow</c> event: plays LogoGlow, then, if effects are on, switches them off and sets <see cref="forceTurnOff"/>.</summary>
    public static void ForcedMute_Glow()
    {
        Instance?.Play_LogoGlow();
        if (soundOn == 1)
        {
            forceTurnOff = true;
            soundOn = 0;
        }
    }

    /// <summary>The logo's <c>OpenDoor</c> event: effects come back on if the glow muted them (the flag stays set), then DoorOpening plays.</summary>
    public static void ForcedMute_OpenDoor()
    {
        if (forceTurnOff) soundOn = 1;
        Instance?.Play_DoorOpening();
    }

    /// <summary>When the main scene's shop starts: effects come back on if the glow muted them, and the flag is cleared.</summary>
    public static void ForcedMute_ShopStart()
    {
        if (!forceTurnOff) return;
        soundOn = 1;
        forceTurnOff = false;
    }
}
