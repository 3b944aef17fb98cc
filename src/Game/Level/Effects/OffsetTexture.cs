using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Cycles its renderer's texture offset; the two settings are the periods in seconds of one cycle (0: that axis stays).</summary>
public class OffsetTexture : Behaviour
{
    public float offsetSpeedX;
    public float offsetSpeedY = 25f;
    Renderer view;

    public override void Start() => view = GetComponent<Renderer>();

    public override void Update()
    {
        if (view == null) return;
        view.material.mainTextureOffset = Advance(view.material.mainTextureOffset, Time.deltaTime, offsetSpeedX, offsetSpeedY);
    }

    /// <summary>One frame of the offset: back to (0, 0) once either axis reached 1, then a step of dt / period on each axis.</summary>
    public static Vector2 Advance(Vector2 offset, float dt, float periodX, float periodY)
    {
        if (offset.X >= 1f || offset.Y >= 1f) offset = Vector2.Zero;
        if (periodX != 0f) offset.X += dt / periodX;
        if (periodY != 0f) offset.Y += dt / periodY;
        return offset;
    }
}
