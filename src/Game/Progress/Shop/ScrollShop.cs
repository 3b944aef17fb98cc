using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Steps the hangar list with its scroll bar "Scrollbar" (kept within 0 and 1 by the bar).</summary>
public class ScrollShop : Behaviour
{
    /// <summary>How far one step moves the list, as a share of its scroll range.</summary>
    public const float Step = 0.05f;
    Scrollbar bar;

    Scrollbar Bar => bar ??= (transform.parent?.FindDeep("Scrollbar") ?? transform.FindDeep("Scrollbar"))?.gameObject.GetComponent<Scrollbar>();

    /// <summary>Towards the top of the list.</summary>
    public void ScrollUp() { if (Bar != null) Bar.value += Step; }

    /// <summary>Towards the bottom of the list.</summary>
    public void ScrollDown() { if (Bar != null) Bar.value -= Step; }
}
