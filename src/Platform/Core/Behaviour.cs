using System.Collections;

namespace PandaSky.Platform;

/// <summary>
/// Base of all game code attached to scene objects.
/// <para>
/// Lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy (for a scene or
/// a copied template: after the whole tree exists, parents before children);</item>
/// <item><see cref="OnEnable"/> each time the behaviour becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, at the beginning of the first frame in which the behaviour is active
/// and enabled (objects made during a frame start at the beginning of the next one);</item>
/// <item>each frame: trigger contacts (<see cref="OnTriggerEnter2D"/>, <see cref="OnTriggerStay2D"/>,
/// <see cref="OnTriggerExit2D"/>), interface clicks, <see cref="Update"/>, due delayed calls, timed routines,
/// animation sampling and its events, <see cref="LateUpdate"/>, then visibility changes
/// (<see cref="OnBecameVisible"/>/<see cref="OnBecameInvisible"/>);</item>
/// <item>at the end of the frame: destructions asked for during it (<see cref="OnDisable"/> then
/// <see cref="OnDestroy"/>), then a requested scene load;</item>
/// <item><see cref="OnDisable"/> when disabled or when its object leaves the active hierarchy;
/// deactivation also stops the behaviour's timed routines (delayed calls keep their time).</item>
/// </list>
/// App notifications (<see cref="OnApplicationPause"/>, <see cref="OnApplicationQuit"/>) arrive between frames.
/// </para>
/// </summary>
public abstract class Behaviour : Component
{
    internal bool enabledFlag = true;
    internal bool started;
    internal bool startQueued;
    // Places in the world's update and late-update walks (see UpdateWalk).
    internal long updateNumber = -1, lateNumber = -1;
    internal int updateWalk, lateWalk;
    [RunState] internal BehaviourHooks hooks;

    /// <summary>Whether the behaviour receives per-frame calls (its object must also be active).</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            owner?.world.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledFlag && owner != null && owner.activeInHierarchy && !destroyed;

    /// <summary>Called once when the object is first active.</summary>
    public virtual void Awake() { }
    /// <summary>Called when the behaviour becomes enabled and active.</summary>
    public virtual void OnEnable() { }
    /// <summary>Called once before the first per-frame call.</summary>
    public virtual void Start() { }
    /// <summary>Called every frame.</summary>
    public virtual void Update() { }
    /// <summary>Called every frame after all <see cref="Update"/> calls, routines and animation.</summary>
    public virtual void LateUpdate() { }
    /// <summary>Called when the behaviour becomes disabled or inactive.</summary>
    public virtual void OnDisable() { }
    /// <summary>Called when the behaviour is destroyed.</summary>
    public virtual void OnDestroy() { }
    /// <summary>A collider began to overlap one of this object's trigger colliders.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>A collider still overlaps (once per frame).</summary>
    public virtual void OnTriggerStay2D(Collider2D other) { }
    /// <summary>A collider stopped overlapping (moved apart, disabled, deactivated or destroyed).</summary>
    public virtual void OnTriggerExit2D(Collider2D other) { }
    /// <summary>A renderer of this object came into some camera's view.</summary>
    public virtual void OnBecameVisible() { }
    /// <summary>The renderers of this object left every camera's view.</summary>
    public virtual void OnBecameInvisible() { }
    /// <summary>The app lost (true) or regained (false) the foreground.</summary>
    public virtual void OnApplicationPause(bool pauseStatus) { }
    /// <summary>The app is about to quit.</summary>
    public virtual void OnApplicationQuit() { }

    // ---- timed routines -----------------------------------------------------------------

    /// <summary>Starts a routine; its first step runs at once, up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator routine) => owner.world.Routines.Start(this, routine, null);
    /// <summary>Runs a reusable routine body (taken from its <see cref="ReusableRoutines{T}"/>); no handle, nothing allocated.</summary>
    public void RunRoutine(ReusableRoutine routine) => owner.world.Routines.Run(this, routine);

    /// <summary>Starts the routine operation of this behaviour by name, with an optional argument.</summary>
    public Routine StartCoroutine(string operation, object arg = null)
    {
        var e = MessageTable.CallRoutine(this, operation, arg);
        if (e == null) { owner.world.Log.Error($"StartCoroutine: no routine '{operation}' on {GetType().Name}"); return null; }
        return owner.world.Routines.Start(this, e, operation);
    }

    /// <summary>Stops every routine of this behaviour started by this name.</summary>
    public void StopCoroutine(string operation) => owner.world.Routines.StopByName(this, operation);
    /// <summary>Stops one routine by its handle.</summary>
    public void StopCoroutine(Routine routine) => owner.world.Routines.Stop(routine);
    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => owner.world.Routines.StopAll(this);

    // ---- delayed calls ------------------------------------------------------------------

    /// <summary>Calls the named operation after a delay in scaled seconds.</summary>
    public void Invoke(string operation, float delay) => owner.world.Delayed.Add(this, operation, delay, -1f);
    /// <summary>Calls the named operation after a delay, then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(string operation, float delay, float rate) => owner.world.Delayed.Add(this, operation, delay, rate);
    /// <summary>
    /// Calls a method of this behaviour after a delay in scaled seconds, without looking it up by name.
    /// Keep the delegate in a field: a method group written at the call makes a new one each time.
    /// </summary>
    public void Invoke(Action call, float delay) => owner.world.Delayed.Add(this, call, delay);
    /// <summary>Cancels the pending calls of this delegate.</summary>
    public void CancelInvoke(Action call) => owner.world.Delayed.CancelCall(this, call);
    /// <summary>Cancels the pending calls of this operation.</summary>
    public void CancelInvoke(string operation) => owner.world.Delayed.Cancel(this, operation);
    /// <summary>Cancels every pending call of this behaviour.</summary>
    public void CancelInvoke() => owner.world.Delayed.Cancel(this, null);
    /// <summary>True when a call of this operation is pending.</summary>
    public bool IsInvoking(string operation) => owner.world.Delayed.IsPending(this, operation);
}
