using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// "LoadingHolder 1": the two hangar doors that slide shut over the screen before a scene change.
/// Its first child plays "LoadingArrival2New". The holder is a canvas of its own (drawn above the
/// panels), so it covers the screen wherever the object it hangs from happens to be.
/// </summary>
public static class LoadingDoors
{
    const float DoorWidth = 552f, Closed = 268f, Open = 830f;

    /// <summary>
    /// Adds the doors under an object (the plane's, in a stage scene; none: a root object, as in the
    /// main scene, where they are "LoadingHolder/AnimationHolder").
    /// </summary>
    public static SceneObject Build(SceneObject parent, string holderName = "LoadingHolder 1", string doorsName = "Doors")
    {
        var holder = new SceneObject(holderName);
        if (parent != null) holder.transform.SetParent(parent.transform, false);
        holder.AddComponent<Canvas>().sortingOrder = 900;
        var doors = Node(holder.transform, doorsName, 0, 0, 1080, 1920);
        Decal(doors.transform, "DoorLeft", "loading_door", -Open, 0, DoorWidth, 1920);
        var right = Decal(doors.transform, "DoorRight", "loading_door", Open, 0, DoorWidth, 1920);
        right.transform.localScale = new System.Numerics.Vector3(-1f, 1f, 1f);
        var anim = doors.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.useUnscaledTime = true;
        var close = new AnimationClip("LoadingArrival2New")
            .PositionX("DoorLeft", (0f, -Open), (0.55f, -Closed + 6f), (0.65f, -Closed))
            .PositionX("DoorRight", (0f, Open), (0.55f, Closed - 6f), (0.65f, Closed));
        anim.AddClip(close);
        anim.clip = close;
        return holder;
    }
}
