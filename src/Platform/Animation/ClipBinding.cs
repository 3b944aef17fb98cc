/*
 * Connects the tracks of a clip to the live objects under a player's root and writes sampled
 * values into them. ClipPlayback calls Apply with a clip, a root and a local time; Apply first
 * runs Resolve if a new play has called Invalidate or if the clip, its version or the root has
 * changed. Resolve fills arrays that run parallel to the clip's track list, and Apply then walks
 * both by the same index. Tracks with nothing to drive are skipped.
 */
using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// One player's view of one clip: the objects and components its tracks drive, looked up once per
/// play (not per frame), and the writing of a sampled pose into them.
/// </summary>
internal sealed class ClipBinding
{
    AnimationClip clip;
    /// <summary>
    /// Clip version the arrays were filled for; a different one in Apply forces a new lookup.
    /// </summary>
    int version = -1;
    Transform root;
    bool stale = true;
    /// <summary>
    /// Set by the first missing target and not cleared by Invalidate or Resolve, so one binding
    /// logs at most one such line, even over many plays.
    /// </summary>
    bool warned;
    /// <summary>
    /// Entry i of each array belongs to track i; null means that the track has nothing of that kind
    /// to drive.
    /// </summary>
    Transform[] targets = Array.Empty<Transform>();
    IColorTarget[] colors = Array.Empty<IColorTarget>();
    IEnableTarget[] enables = Array.Empty<IEnableTarget>();
    IAlphaTarget[] groups = Array.Empty<IAlphaTarget>();

    /// <summary>Room for a clip's tracks, made with the player (a copy's first play then allocates nothing).</summary>
    public ClipBinding(int tracks)
    {
        if (tracks <= 0) return;
        targets = new Transform[tracks];
        colors = new IColorTarget[tracks];
        enables = new IEnableTarget[tracks];
        groups = new IAlphaTarget[tracks];
    }

    /// <summary>Asks for a fresh lookup before the next sample (a new play: the tree may have changed).</summary>
    public void Invalidate() => stale = true;

    void Resolve(AnimationClip c, Transform r)
    {
        clip = c; root = r; version = c.version; stale = false;
        var tracks = c.tracks;
        // Arrays of the right length are reused and every entry is overwritten below, so replaying
        // the same clip allocates no arrays.
        if (targets.Length != tracks.Count)
        {
            targets = new Transform[tracks.Count];
            colors = new IColorTarget[tracks.Count];
            enables = new IEnableTarget[tracks.Count];
            groups = new IAlphaTarget[tracks.Count];
        }
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            // An empty path means the root itself.
            var t = track.path.Length == 0 ? r : r.Find(track.path);
            targets[i] = t;
            colors[i] = t != null && (track.mask & AnimChannels.Color) != 0 ? t.owner.GetComponent<IColorTarget>() : null;
            enables[i] = t != null && (track.mask & AnimChannels.RendererEnabled) != 0 ? t.owner.GetComponent<IEnableTarget>() : null;
            groups[i] = t != null && (track.mask & AnimChannels.GroupAlpha) != 0 ? t.owner.GetComponent<IAlphaTarget>() : null;
            // Placed after the lookups, so a silenced binding still fills its entries.
            if (warned) continue;
            string missing = t == null ? "object"
                : colors[i] == null && (track.mask & AnimChannels.Color) != 0 ? "colour target"
                : enables[i] == null && (track.mask & AnimChannels.RendererEnabled) != 0 ? "renderer"
                : groups[i] == null && (track.mask & AnimChannels.GroupAlpha) != 0 ? "alpha target" : null;
            if (missing != null)
            {
                warned = true;
                r.owner.world.Log.Warn($"clip '{c.name}' on '{r.owner.name}': no {missing} at path '{track.path}' (track skipped)");
            }
        }
    }

    /// <summary>Writes the clip's pose at a local time into the bound objects.</summary>
    public void Apply(AnimationClip c, Transform r, float time)
    {
        // The loop indexes the arrays by the clip's current tracks, so they must match this clip
        // and version before it starts.
        if (stale || !ReferenceEquals(c, clip) || !ReferenceEquals(r, root) || c.version != version) Resolve(c, r);
        var tracks = c.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var t = targets[i];
            // An object not found is not searched for again until the next Resolve; one destroyed
            // since then is skipped here.
            if (t is null || t.destroyed) continue;
            var track = tracks[i];
            var k = track.curves;
            int m = track.mask;
            if ((m & AnimChannels.Position) != 0)
            {
                ref var p = ref t.localPosition;
                if (k[0] != null) p.X = k[0].Evaluate(time);
                if (k[1] != null) p.Y = k[1].Evaluate(time);
                if (k[2] != null) p.Z = k[2].Evaluate(time);
            }
            if ((m & AnimChannels.Rotation) == AnimChannels.Bit(AnimChannel.RotationZ) && t.localRotation.X == 0f && t.localRotation.Y == 0f)
            {
                // The usual 2D turn: nothing about x or y to keep.
                t.localRotation = PandaSky.Platform.Rotation.AboutZ(k[5].Evaluate(time));
            }
            else if ((m & AnimChannels.Rotation) != 0)
            {
                // Unkeyed axes keep what the object has now.
                Vector3 e = (m & AnimChannels.Rotation) == AnimChannels.Rotation ? default : PandaSky.Platform.Rotation.ToEuler(t.localRotation);
                if (k[3] != null) e.X = k[3].Evaluate(time);
                if (k[4] != null) e.Y = k[4].Evaluate(time);
                if (k[5] != null) e.Z = k[5].Evaluate(time);
                t.localRotation = PandaSky.Platform.Rotation.Euler(e);
            }
            if ((m & AnimChannels.Scale) != 0)
            {
                ref var s = ref t.localScale;
                if (k[6] != null) s.X = k[6].Evaluate(time);
                if (k[7] != null) s.Y = k[7].Evaluate(time);
                if (k[8] != null) s.Z = k[8].Evaluate(time);
            }
            var col = colors[i];
            if (col != null && !(col is EngineObject ce && ce.destroyed))
            {
                // The colour is read, changed and written back as a whole, so unkeyed channels
                // keep their present value.
                var v = col.color;
                if (k[9] != null) v.r = k[9].Evaluate(time);
                if (k[10] != null) v.g = k[10].Evaluate(time);
                if (k[11] != null) v.b = k[11].Evaluate(time);
                if (k[12] != null) v.a = k[12].Evaluate(time);
                col.color = v;
            }
            var en = enables[i];
            // The curve acts as a switch: 0.6 enables, while exactly 0.5 disables.
            if (en != null && !(en is EngineObject ee && ee.destroyed)) en.enabled = k[14].Evaluate(time) > 0.5f;
            var group = groups[i];
            if (group != null && !(group is EngineObject ge && ge.destroyed)) group.alpha = k[15].Evaluate(time);
            // Written after the track's other values. Switching off the player's own object can
            // stop the player, which ClipPlayback.Advance checks once this returns; the remaining
            // tracks are still written.
            if (k[13] != null) t.owner.SetActive(k[13].Evaluate(time) > 0.5f);
        }
    }
}
