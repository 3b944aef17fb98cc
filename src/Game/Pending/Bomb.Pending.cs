using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the super weapons come later; the shield's hit flash is a routine of its Bomb.
public partial class Bomb : Behaviour
{
    // pending: flashes the shield when a foe rams it.
    public IEnumerator ShieldHit() { yield break; }
}
