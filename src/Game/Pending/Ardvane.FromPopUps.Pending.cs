namespace PandaSky.Game;

// pending: the plane state (engineer plane) fills this with the whole revival.
public partial class Ardvane
{
    // pending: revives the plane with full health and armor and shows the in-play panel.
    public void NewPlane()
    {
        health = healthStart;
        armor = armorStart;
        PopUpHandler.Instance?.ShowMenu();
    }
}
