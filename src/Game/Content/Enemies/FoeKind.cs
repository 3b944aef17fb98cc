using PandaSky.Platform;
using static PandaSky.Game.Foe;

namespace PandaSky.Game.Content;

/// <summary>What a foe is: its object name, pictures, size, family and sub-kind, and any extra parts.</summary>
public sealed class FoeKind
{
    public string objectName = "EnemyPlane";
    public string sprite, hitSprite;
    public float radius = 1f;
    public EnemyType family;
    public int subKind;
    public int layer = Layers.EnemyPlane;
    public float deathSize = 1f;
    public bool shadow = true;
    /// <summary>False for hazards that cannot be shot down (meteors): no <see cref="Enemy"/> on them.</summary>
    public bool isFoe = true;
    public string tag = "Untagged";
    /// <summary>An event of <see cref="LogoGlow"/> its flight raises as it comes in (a meteor's rumble), or null.</summary>
    public string arrivalEvent;
    /// <summary>Adds parts to the body (guns, rotors, hazards); the flag says whether the foe fires, the types are the mode's.</summary>
    public Action<SceneObject, bool, PlayTypes> extras;

    /// <summary>
    /// Builds the body under a mover, laid out as the waves expect (the hit flash is the body's
    /// second child), with the foe class of the mode's <paramref name="types"/>. An air foe's shadow hangs from the mover, so it keeps its offset whichever
    /// way the body turns; the flight clip turns it with the body.
    /// </summary>
    public SceneObject Build(SceneObject mover, bool gun, float depth = 0f, PlayTypes types = null)
    {
        types ??= PlayTypes.Main;
        var body = ObjectKit.Child(mover, objectName, 0f, 0f, depth);
        body.layer = layer;
        body.tag = tag;
        ObjectKit.Sprite(body, sprite, 5);
        ObjectKit.Circle(body, radius);
        ObjectKit.Child(body, "Centre");
        if (shadow) ObjectKit.Decor(mover, "Shadow", sprite, 0.7f, -0.9f, depth + 4f, 0).color = new Color(0f, 0f, 0f, 0.28f);
        var hit = ObjectKit.Decor(body, "EnemyHIT", hitSprite ?? sprite, 0f, 0f, -0.05f, 6);
        hit.enabled = false;
        if (!isFoe)
        {
            extras?.Invoke(body, gun, types);
            return body;
        }
        var e = PlayTypes.Add<Foe>(body, types.enemy);
        e.HasGun = gun;
        e.SetKind(family, subKind);
        extras?.Invoke(body, gun, types);
        return body;
    }

    /// <summary>The same foe counted as another family and sub-kind (the same goblin in a harder wave).</summary>
    public FoeKind As(EnemyType newFamily, int newSubKind)
    {
        var copy = (FoeKind)MemberwiseClone();
        copy.family = newFamily;
        copy.subKind = newSubKind;
        return copy;
    }
}
