using System.Numerics;

namespace PandaSky.Platform;

/// <summary>Settings of a world.</summary>
public sealed class WorldOptions
{
    /// <summary>Where the store, logs and caches live (null: nothing is written to disk).</summary>
    public string DataDirectory;
    /// <summary>Seed of the random source.</summary>
    public int Seed = 12345;
    /// <summary>Real seconds per frame.</summary>
    public float FixedStep = 1f / 60f;
    /// <summary>Local date-time source (null: the machine's clock).</summary>
    public IClock Clock;
    /// <summary>Where pointer and keys come from (null: nothing is ever pressed).</summary>
    public IInputSource Input;
    /// <summary>The logical screen size in pixels (portrait by default).</summary>
    public int ScreenWidth = 540, ScreenHeight = 960;
    /// <summary>Rethrow exceptions raised by game code instead of only reporting them (tests).</summary>
    public bool RethrowExceptions;
    /// <summary>Log sink (null: a logger writing into the data directory).</summary>
    public Logger Log;
}

/// <summary>
/// One running game: its objects, clock, scheduler, scenes, templates and subsystems. Game code
/// reaches it through <see cref="Current"/> and the static facades (<see cref="Time"/>, <see cref="Input"/>…).
/// </summary>
public sealed partial class World
{
    [ThreadStatic] static World current;

    /// <summary>The world game code runs in.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is current");
    /// <summary>True when a world is current.</summary>
    public static bool HasCurrent => current != null;

    /// <summary>Options it was made with.</summary>
    public readonly WorldOptions Options;
    /// <summary>Clock.</summary>
    public readonly WorldTime Time = new();
    /// <summary>Timed routines.</summary>
    public readonly RoutineScheduler Routines;
    /// <summary>Delayed and repeating calls.</summary>
    public readonly DelayedCalls Delayed;
    /// <summary>Scenes by name and build index.</summary>
    public readonly SceneRegistry Scenes;
    /// <summary>Templates by resource path.</summary>
    public readonly TemplateRegistry Templates;
    /// <summary>2D triggers and rays.</summary>
    public readonly PhysicsWorld2D Physics;
    /// <summary>Animation players.</summary>
    public readonly AnimationSystem Animation;
    /// <summary>Cameras, renderers and visibility.</summary>
    public readonly RenderRegistry Rendering;
    /// <summary>Interface elements and their pointer events.</summary>
    public readonly UiSystem Ui;
    /// <summary>Audio sources.</summary>
    public readonly AudioSystem Audio;
    /// <summary>Pointer and keys.</summary>
    public readonly InputState Input;
    /// <summary>Persistent key-value store.</summary>
    public readonly KeyValueStore Store;
    /// <summary>The one random source.</summary>
    public readonly RandomSource Random;
    /// <summary>Local date-time.</summary>
    public readonly IClock Clock;
    /// <summary>Log.</summary>
    public readonly Logger Log;
    /// <summary>Game-level services (ads, analytics…) registered by type.</summary>
    public readonly ServiceRegistry Services = new();

    /// <summary>Exceptions raised by game code and caught by the engine.</summary>
    public readonly List<(Exception error, string where)> Exceptions = new();

    // Live objects in creation order (null holes are compacted at the end of a frame).
    internal readonly List<SceneObject> objects = new(1024);
    readonly List<Behaviour> updaters = new(512);
    readonly List<Behaviour> lateUpdaters = new(128);
    readonly List<Behaviour> startQueue = new(128);
    readonly List<EngineObject> destroyQueue = new(64);
    readonly List<(EngineObject obj, double due)> delayedDestroy = new(64);
    readonly Stack<List<SceneObject>> builds = new();
    bool needsCompact;
    bool inFrame;

    /// <summary>Creates a world and makes it current.</summary>
    public World(WorldOptions options = null)
    {
        Options = options ?? new WorldOptions();
        current = this;
        Time.fixedStep = Options.FixedStep;
        Log = Options.Log ?? new Logger(Options.DataDirectory);
        Clock = Options.Clock ?? new SystemClock();
        Random = new RandomSource(Options.Seed);
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(this);
        Scenes = new SceneRegistry(this);
        Templates = new TemplateRegistry(this);
        Physics = new PhysicsWorld2D(this);
        Animation = new AnimationSystem(this);
        Rendering = new RenderRegistry(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Input = new InputState(Options.Input, Options.ScreenWidth, Options.ScreenHeight);
        Store = new KeyValueStore(Options.DataDirectory, Log);
    }

    /// <summary>Makes this world the one game code sees.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Number of live scene objects.</summary>
    public int ObjectCount { get { int n = 0; foreach (var o in objects) if (o != null) n++; return n; } }

    /// <summary>Runs one frame (see <see cref="Behaviour"/> for the order of calls).</summary>
    public void Step()
    {
        current = this;
        inFrame = true;
        Time.Advance();
        Input.BeginFrame(Time.frameCount);
        RunStarts();
        Physics.Step();
        Ui.Step();
        for (int i = 0, n = updaters.Count; i < n; i++)
        {
            var b = updaters[i];
            if (b == null || !b.started || !b.isActiveAndEnabled) continue;
            try { b.Update(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.Update on '{b.owner.name}'"); }
        }
        Delayed.Step();
        Routines.Step(false);
        Animation.Step();
        for (int i = 0, n = lateUpdaters.Count; i < n; i++)
        {
            var b = lateUpdaters[i];
            if (b == null || !b.started || !b.isActiveAndEnabled) continue;
            try { b.LateUpdate(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.LateUpdate on '{b.owner.name}'"); }
        }
        Routines.Step(true);
        Ui.LateStep();
        Rendering.Step();
        Audio.Step();
        EndOfFrame();
        Input.EndFrame();
        inFrame = false;
    }

    /// <summary>Runs several frames.</summary>
    public void Step(int frames) { for (int i = 0; i < frames; i++) Step(); }

    /// <summary>Records an exception raised by game code (and rethrows it when the options ask for that).</summary>
    public void ReportException(Exception ex, string where)
    {
        Exceptions.Add((ex, where));
        Log.Error($"exception in {where}: {ex}");
        if (Options.RethrowExceptions) throw new GameCodeException(where, ex);
    }

    void RunStarts()
    {
        int n = startQueue.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var b = startQueue[i];
            b.startQueued = false;
            if (b.destroyed || b.started || !b.isActiveAndEnabled) continue;
            b.started = true;
            try { b.Start(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.Start on '{b.owner.name}'"); }
        }
        startQueue.RemoveRange(0, n);
    }

    void EndOfFrame()
    {
        if (delayedDestroy.Count > 0)
        {
            double now = Time.timeD + 1e-7;
            for (int i = delayedDestroy.Count - 1; i >= 0; i--)
            {
                if (delayedDestroy[i].due <= now) { QueueDestroy(delayedDestroy[i].obj); delayedDestroy.RemoveAt(i); }
            }
        }
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (needsCompact) Compact();
        Scenes.RunPendingLoad();
    }

    void Compact()
    {
        needsCompact = false;
        CompactList(updaters, true);
        CompactList(lateUpdaters, false);
        int w = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o == null) continue;
            o.liveIndex = w;
            objects[w++] = o;
        }
        objects.RemoveRange(w, objects.Count - w);
    }

    static void CompactList(List<Behaviour> list, bool update)
    {
        int w = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b == null) continue;
            if (update) b.updateSlot = w; else b.lateSlot = w;
            list[w++] = b;
        }
        list.RemoveRange(w, list.Count - w);
    }

    // ---- creation and building ------------------------------------------------------------

    internal void OnObjectCreated(SceneObject o)
    {
        if (suppressLive) return;
        if (builds.Count > 0) { builds.Peek().Add(o); return; }
        GoLiveSingle(o);
    }

    bool suppressLive;

    internal SceneObject CreateDetachedObject(string name)
    {
        bool prev = suppressLive;
        suppressLive = true;
        var o = new SceneObject(this, name);
        suppressLive = prev;
        return o;
    }

    /// <summary>
    /// Starts a build: objects created until <see cref="EndBuild"/> stay dormant (no calls), so a
    /// builder can lay out a whole tree and set fields before anything wakes.
    /// </summary>
    public void BeginBuild() => builds.Push(new List<SceneObject>());

    /// <summary>Ends a build and brings its objects to life (wake, enable; start on the next frame).</summary>
    public void EndBuild()
    {
        var created = builds.Pop();
        var roots = new List<SceneObject>();
        foreach (var o in created) if (!o.destroyed && o.transform.parentT == null) roots.Add(o);
        if (builds.Count > 0)
        {
            // Nested build: the outer build takes the objects over.
            builds.Peek().AddRange(created);
            return;
        }
        // Every object of the build is live before the first one wakes, so an Awake can find any of them.
        var all = new List<SceneObject>();
        foreach (var r in roots) CollectTree(r, all);
        GoLive(all);
    }

    /// <summary>Ends a build and marks its objects as a template's (never run). Returns them.</summary>
    internal List<SceneObject> EndTemplateBuild()
    {
        var created = builds.Pop();
        foreach (var o in created) o.isTemplate = true;
        return created;
    }

    /// <summary>True while a frame is running.</summary>
    public bool IsInFrame => inFrame;

    /// <summary>True while a scene or template is being built.</summary>
    public bool IsBuilding => builds.Count > 0;

    void GoLiveSingle(SceneObject o)
    {
        o.live = true;
        o.liveIndex = objects.Count;
        objects.Add(o);
        o.activeInHierarchyFlag = o.activeSelfFlag && (o.transform.parentT == null || o.transform.parentT.owner.activeInHierarchyFlag);
    }

    /// <summary>Brings a dormant tree to life: registers every object and component, then wakes the active ones.</summary>
    internal void GoLive(SceneObject root)
    {
        var all = new List<SceneObject>();
        CollectTree(root, all);
        GoLive(all);
    }

    /// <summary>Brings dormant trees to life (roots before their children, in order): all are registered before any wakes.</summary>
    void GoLive(List<SceneObject> all)
    {
        foreach (var o in all)
        {
            if (o.live || o.destroyed) continue;
            o.isTemplate = false;
            GoLiveSingle(o);
        }
        foreach (var o in all)
        {
            for (int i = 0; i < o.components.Count; i++) AttachComponent(o.components[i]);
        }
        foreach (var o in all)
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            WakeObject(o);
        }
    }

    static void CollectTree(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        var ch = o.transform.children;
        for (int i = 0; i < ch.Count; i++) CollectTree(ch[i].owner, into);
    }

    void AttachComponent(Component c)
    {
        if (c is Behaviour b)
        {
            b.hooks ??= BehaviourHooks.For(b.GetType());
            if (b.hooks.update && b.updateSlot < 0) { b.updateSlot = updaters.Count; updaters.Add(b); }
            if (b.hooks.lateUpdate && b.lateSlot < 0) { b.lateSlot = lateUpdaters.Count; lateUpdaters.Add(b); }
        }
        c.Attach(this);
    }

    void WakeObject(SceneObject o)
    {
        for (int i = 0; i < o.components.Count; i++)
        {
            if (!o.activeInHierarchy) return;
            var c = o.components[i];
            if (c.destroyed) continue;
            if (!c.awoken)
            {
                c.awoken = true;
                if (c is Behaviour ab)
                {
                    try { ab.Awake(); } catch (Exception ex) { ReportException(ex, $"{c.GetType().Name}.Awake on '{o.name}'"); }
                }
            }
            c.ActiveChanged(true);
            if (c is Behaviour b && b.enabledFlag && !c.destroyed && o.activeInHierarchy) EnableBehaviour(b);
        }
    }

    void EnableBehaviour(Behaviour b)
    {
        try { b.OnEnable(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.OnEnable on '{b.owner.name}'"); }
        if (!b.started && !b.startQueued) { b.startQueued = true; startQueue.Add(b); }
    }

    void DisableBehaviour(Behaviour b)
    {
        try { b.OnDisable(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.OnDisable on '{b.owner.name}'"); }
    }

    internal void OnComponentAdded(SceneObject o, Component c)
    {
        if (!o.live) return;
        AttachComponent(c);
        if (!o.activeInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            if (c is Behaviour ab)
            {
                try { ab.Awake(); } catch (Exception ex) { ReportException(ex, $"{c.GetType().Name}.Awake on '{o.name}'"); }
            }
        }
        c.ActiveChanged(true);
        if (c is Behaviour b && b.enabledFlag && o.activeInHierarchy) EnableBehaviour(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.owner == null || !b.owner.activeInHierarchy || b.destroyed) return;
        if (b.enabledFlag)
        {
            if (!b.awoken) { b.awoken = true; try { b.Awake(); } catch (Exception ex) { ReportException(ex, "Awake"); } }
            EnableBehaviour(b);
        }
        else DisableBehaviour(b);
    }

    // ---- active state -------------------------------------------------------------------

    internal void RefreshActive(SceneObject o) => PropagateActive(o, o.transform.parentT == null || o.transform.parentT.owner.activeInHierarchyFlag);

    internal void OnReparented(SceneObject o) => RefreshActive(o);

    void PropagateActive(SceneObject o, bool parentActive)
    {
        bool now = o.activeSelfFlag && parentActive;
        bool was = o.activeInHierarchyFlag;
        o.activeInHierarchyFlag = now;
        if (o.live && !o.destroyed && was != now)
        {
            if (now) WakeObject(o);
            else
            {
                for (int i = 0; i < o.components.Count; i++)
                {
                    var c = o.components[i];
                    if (c.destroyed) continue;
                    if (c is Behaviour b && b.enabledFlag && b.awoken) DisableBehaviour(b);
                    c.ActiveChanged(false);
                }
                Routines.StopAllOf(o);
            }
        }
        var ch = o.transform.children;
        for (int i = 0; i < ch.Count; i++) PropagateActive(ch[i].owner, now);
    }

    // ---- destruction --------------------------------------------------------------------

    internal void Destroy(EngineObject o, float delay)
    {
        if (o is null || o.destroyed) return;
        var so = o as SceneObject ?? (o as Component)?.owner;
        if (so != null && so.isTemplate) { Log.Warn($"ignored: destroying template object '{so.name}'"); return; }
        if (delay > 0f) { delayedDestroy.Add((o, Time.timeD + delay)); return; }
        QueueDestroy(o);
    }

    void QueueDestroy(EngineObject o)
    {
        if (o.destroyQueued || o.destroyed) return;
        o.destroyQueued = true;
        destroyQueue.Add(o);
    }

    /// <summary>Destroys an object or component at once (scene unloads and tests use this).</summary>
    public void DestroyImmediate(EngineObject o) => DestroyNow(o);

    void DestroyNow(EngineObject o)
    {
        if (o is null || o.destroyed) return;
        if (o is SceneObject so)
        {
            if (so.transform.parentT != null && so.activeInHierarchyFlag)
            {
                // Leave the active hierarchy first so OnDisable runs while the tree is intact.
                so.activeSelfFlag = false;
                PropagateActive(so, true);
            }
            else if (so.activeInHierarchyFlag)
            {
                so.activeSelfFlag = false;
                PropagateActive(so, true);
            }
            var all = new List<SceneObject>();
            CollectTree(so, all);
            foreach (var x in all)
            {
                for (int i = 0; i < x.components.Count; i++)
                {
                    var c = x.components[i];
                    if (c.destroyed) continue;
                    if (c is Behaviour b && b.awoken && x.live)
                    {
                        try { b.OnDestroy(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.OnDestroy"); }
                    }
                }
            }
            foreach (var x in all)
            {
                for (int i = 0; i < x.components.Count; i++) RemoveComponentRecords(x.components[i]);
                x.destroyed = true;
                Routines.StopAllOf(x);
                if (x.liveIndex >= 0 && x.liveIndex < objects.Count && ReferenceEquals(objects[x.liveIndex], x)) objects[x.liveIndex] = null;
                x.liveIndex = -1;
                x.live = false;
            }
            so.transform.parentT?.children.Remove(so.transform);
            so.transform.parentT = null;
            needsCompact = true;
        }
        else if (o is Component c)
        {
            if (c is Transform) { Log.Warn("a transform cannot be destroyed; destroy its object"); return; }
            var owner = c.owner;
            if (c is Behaviour b && owner.live && owner.activeInHierarchy && b.enabledFlag && b.awoken) DisableBehaviour(b);
            if (c is Behaviour b2 && b2.awoken && owner.live) { try { b2.OnDestroy(); } catch (Exception ex) { ReportException(ex, "OnDestroy"); } }
            if (owner.live) c.ActiveChanged(false);
            RemoveComponentRecords(c);
            owner.components.Remove(c);
            needsCompact = true;
        }
    }

    void RemoveComponentRecords(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            if (b.updateSlot >= 0 && b.updateSlot < updaters.Count && ReferenceEquals(updaters[b.updateSlot], b)) updaters[b.updateSlot] = null;
            if (b.lateSlot >= 0 && b.lateSlot < lateUpdaters.Count && ReferenceEquals(lateUpdaters[b.lateSlot], b)) lateUpdaters[b.lateSlot] = null;
            b.updateSlot = b.lateSlot = -1;
            Routines.StopAll(b);
            Delayed.Cancel(b, null);
        }
        if (c.owner.live) c.Detach(this);
        c.destroyed = true;
    }

    internal void MarkPersistent(SceneObject o)
    {
        if (o == null) return;
        o.transform.root.owner.persistent = true;
    }

    /// <summary>Destroys every live root not marked persistent, at once (used by scene loads).</summary>
    internal void UnloadScene()
    {
        var roots = new List<SceneObject>();
        foreach (var o in objects)
            if (o != null && !o.destroyed && o.transform.parentT == null && !o.persistent) roots.Add(o);
        foreach (var r in roots) DestroyNow(r);
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var d = delayedDestroy[i].obj;
            if (d.destroyed) delayedDestroy.RemoveAt(i);
        }
        Compact();
        Time.levelD = 0;
    }

    // ---- copying ------------------------------------------------------------------------

    internal SceneObject Instantiate(SceneObject original, Transform parent, Vector3? position, Quaternion? rotation)
    {
        if (original is null || original.destroyed) throw new ArgumentNullException(nameof(original), "cannot copy a missing object");
        Vector3 wp = original.transform.position;
        Quaternion wr = original.transform.rotation;
        var copy = ObjectCloner.Clone(this, original);
        if (parent != null)
        {
            copy.transform.parentT = parent;
            parent.children.Add(copy.transform);
            if (position.HasValue) copy.transform.position = position.Value;
            if (rotation.HasValue) copy.transform.rotation = rotation.Value;
        }
        else
        {
            copy.transform.localPosition = position ?? (original.isTemplate ? original.transform.localPosition : wp);
            copy.transform.localRotation = rotation ?? (original.isTemplate ? original.transform.localRotation : wr);
            if (!original.isTemplate) copy.transform.localScale = original.transform.lossyScale;
        }
        var tree = new List<SceneObject>();
        CollectTree(copy, tree);
        if (builds.Count > 0)
        {
            builds.Peek().AddRange(tree);
            return copy;
        }
        foreach (var o in tree) o.activeInHierarchyFlag = o.activeSelfFlag && (o.transform.parentT == null || o.transform.parentT.owner.activeInHierarchyFlag);
        GoLive(copy);
        return copy;
    }

    // ---- lookups ------------------------------------------------------------------------

    internal SceneObject Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        int slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            foreach (var o in objects)
                if (o != null && o.activeInHierarchy && o.name == nameOrPath) return o;
            return null;
        }
        bool rootOnly = slash == 0;
        string path = rootOnly ? nameOrPath[1..] : nameOrPath;
        slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        string rest = slash < 0 ? null : path[(slash + 1)..];
        foreach (var o in objects)
        {
            if (o == null || !o.activeInHierarchy || o.name != first) continue;
            if (rootOnly && o.transform.parentT != null) continue;
            if (rest == null) return o;
            var t = o.transform.Find(rest);
            if (t != null && t.owner.activeInHierarchy) return t.owner;
        }
        return null;
    }

    internal SceneObject FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o != null && o.activeInHierarchy && o.tag == tag) return o;
        return null;
    }

    internal SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in objects)
            if (o != null && o.activeInHierarchy && o.tag == tag) list.Add(o);
        return list.ToArray();
    }

    /// <summary>The one component of a type on an active object in the loaded scenes, or null.</summary>
    public T FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        foreach (var o in objects)
        {
            if (o == null || o.destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null && (includeInactive || c is not Behaviour b || b.enabledFlag)) return c;
        }
        return null;
    }

    /// <summary>Every component of a type on live objects.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o == null || o.destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            foreach (var c in o.components) if (c is T t && !c.destroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>The live roots, in creation order.</summary>
    public List<SceneObject> Roots()
    {
        var list = new List<SceneObject>();
        foreach (var o in objects) if (o != null && o.transform.parentT == null) list.Add(o);
        return list;
    }

    // ---- app life -----------------------------------------------------------------------

    /// <summary>Tells every active behaviour that the app lost (true) or regained (false) the foreground.</summary>
    public void NotifyPause(bool paused)
    {
        current = this;
        foreach (var b in ActiveBehavioursWith(h => h.pause))
        {
            try { b.OnApplicationPause(paused); } catch (Exception ex) { ReportException(ex, "OnApplicationPause"); }
        }
    }

    /// <summary>Tells every active behaviour that the app is quitting.</summary>
    public void NotifyQuit()
    {
        current = this;
        foreach (var b in ActiveBehavioursWith(h => h.quit))
        {
            try { b.OnApplicationQuit(); } catch (Exception ex) { ReportException(ex, "OnApplicationQuit"); }
        }
    }

    List<Behaviour> ActiveBehavioursWith(Func<BehaviourHooks, bool> pick)
    {
        var list = new List<Behaviour>();
        foreach (var o in objects)
        {
            if (o == null || !o.activeInHierarchy) continue;
            foreach (var c in o.components)
                if (c is Behaviour b && b.enabledFlag && !b.destroyed && pick(b.hooks ??= BehaviourHooks.For(b.GetType()))) list.Add(b);
        }
        return list;
    }
}

/// <summary>An exception raised by game code, rethrown by a world made for tests.</summary>
public sealed class GameCodeException : Exception
{
    /// <summary>Wraps the original.</summary>
    public GameCodeException(string where, Exception inner) : base($"{where}: {inner.Message}", inner) { }
}
