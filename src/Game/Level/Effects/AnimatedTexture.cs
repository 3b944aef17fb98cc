/*
 * Start caches the renderer and its start time, and each Update sets the offset from the whole
 * elapsed time, so 3 s at 0.5 gives 1.5.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Scrolls its renderer's texture upward with time.</summary>
public class AnimatedTexture : Behaviour
{
    public float scrollSpeed = 0.5f;
    Renderer view;
    float startTime;

    public override void Start()
    {
        view = GetComponent<Renderer>();
        startTime = Time.time;
    }

    public override void Update()
    {
        if (view != null) view.material.mainTextureOffset = new Vector2(0f, (Time.time - startTime) * scrollSpeed);
    }
}
