using System.Collections;
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Start of play, the plane's death and its blinking return.</summary>
public partial class PlaneManagerCore<TMode>
{
    /// <summary>Play begins: music, scrolling, the hangar slides away, the guns fire; slow time is possible half a second later.</summary>
    public void StartPlaying()
    {
        PlayStarts();
        gameActive = true;
        GameManagerCore<TMode>.canMove = true;
        var hangar = SceneObject.Find("ShopAndClouds");
        if (hangar != null)
        {
            if (hangar.transform.childCount > 0) hangar.transform.GetChild(0).GetComponent<Animation>()?.Play();
            Destroy(hangar, 2f);
        }
        isShooting = true;
        PopUpHandlerCore<TMode>.popupType = PopUpType.Playing;
        Invoke("CanSlowTime", 0.5f);
    }

    /// <summary>The first step of play's start: parallel steering tracks the pointer afresh, and the gameplay music plays.</summary>
    protected virtual void PlayStarts()
    {
        if (controlType == ControlType.Parallel) RestartPointerTracking();
        SoundManager.Instance?.Play_GameplayMusic();
    }

    /// <summary>The plane was destroyed: no steering, no firing, no contacts, no shadow.</summary>
    public void DisablePlayer()
    {
        isShooting = false;
        gameActive = false;
        var c = GetComponent<Collider2D>();
        if (c != null) c.enabled = false;
        SetShadowShown(false);
    }

    /// <summary>The player keeps playing: the plane blinks in from below the view and play resumes.</summary>
    public void EnablePlayer()
    {
        SetShadowShown(true);
        dontSlowTime = 1;
        SoundManager.Instance?.Play_PlaneResurrect();
        StartCoroutine(MoveAndBlink());
    }

    void SetShadowShown(bool shown)
    {
        var shadow = Holder.Find("PlaneShadow")?.GetComponent<Renderer>();
        if (shadow != null) shadow.enabled = shown;
    }

    /// <summary>In parallel mode the pointer tracking restarts at the current pointer (a boss fight begins).</summary>
    public void ResetCoordinates()
    {
        if (controlType == ControlType.Parallel) RestartPointerTracking();
    }

    IEnumerator MoveAndBlink()
    {
        // Placed and moved relative to the camera rig, so the rig's climb carries the plane along.
        var plane = transform;
        var rig = cameraParent;
        Vector3 rigPos = rig != null ? rig.position : Vector3.Zero;
        plane.position = new Vector3(rigPos.X, rigPos.Y - 23f, plane.position.Z);
        Vector3 start = Local(plane.position);
        Vector3 target = start + new Vector3(0f, 15f, 0f);

        var holder = Holder;
        planeChild.gameObject.SetActive(true);
        var elipse = holder.Find("Elipse");
        elipse?.gameObject.SetActive(true);
        holder.Find("GunsHolder")?.gameObject.SetActive(true);
        var sprite = planeChild.GetComponent<SpriteRenderer>();

        int i = 0;
        bool visible = false, arrived = false;
        float t = 0f;
        while (t < 1f)
        {
            if (!arrived)
            {
                var now = Vec.MoveTowards(Local(plane.position), target, 0.2f);
                plane.position = World(now);
                if (now == target) arrived = true;
            }
            ShowBody(sprite, elipse, visible);
            if (i == 5) { i = 0; visible = !visible; }
            i++;
            t += Time.deltaTime / 3f;
            yield return null;
        }
        ShowBody(sprite, elipse, true);
        menuIsActive = false;
        isShooting = true;
        gameActive = true;
        Invoke("CanSlowTime", 0.5f);
        normalTime = true;
        if (controlType == ControlType.Parallel) RestartPointerTracking();
        yield return new WaitForSeconds(1f);
        var c = GetComponent<Collider2D>();
        if (c != null) c.enabled = true;
    }

    void ShowBody(SpriteRenderer sprite, Transform elipse, bool visible)
    {
        if (sprite != null) sprite.enabled = visible;
        elipse?.gameObject.SetActive(visible);
        activeMainGuns?.gameObject.SetActive(visible);
        activeWingGuns?.gameObject.SetActive(visible);
        activeSideGuns?.gameObject.SetActive(visible);
    }

    Vector3 Local(Vector3 world) => cameraParent != null ? cameraParent.InverseTransformPoint(world) : world;
    Vector3 World(Vector3 local) => cameraParent != null ? cameraParent.TransformPoint(local) : local;
}
