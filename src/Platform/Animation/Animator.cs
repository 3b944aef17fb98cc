namespace PandaSky.Platform;

/// <summary>
/// A small state machine of clips: named states, bool and trigger parameters, and transitions
/// between states driven by them (the menus open and close on the bool "IsOpen"). It is always in
/// one state (the <see cref="defaultState"/>, else the first added, when it starts); a state's clip
/// plays with the clip's wrap mode, Once clips holding their last pose. Changes of state are
/// immediate (no blending); at most one transition is taken per frame, before the frame's advance.
/// Leaving the active hierarchy resets the state and the parameters unless <see cref="keepStateOnDisable"/>.
/// </summary>
public sealed class Animator : AnimationPlayer
{
    /// <summary>Playback speed of every state.</summary>
    public float speed = 1f;
    /// <summary>Scaled or real time.</summary>
    public AnimatorUpdateMode updateMode;
    /// <summary>Keep the state and parameters while the object is inactive.</summary>
    public bool keepStateOnDisable;
    /// <summary>State entered on start (null: the first added).</summary>
    public string defaultState;

    [RunState] List<AnimatorState> states = new(4);
    [RunState] List<AnimatorTransition> transitions = new(4);
    [RunState] List<AnimatorParameter> parameters = new(2);
    [RunState] AnimatorState current;
    bool currentAtEnd;

    /// <summary>Adds a state playing a clip; a state of the same name is replaced.</summary>
    public AnimatorState AddState(string stateName, AnimationClip clip)
    {
        if (string.IsNullOrEmpty(stateName)) throw new ArgumentException("a state needs a name", nameof(stateName));
        var s = new AnimatorState(stateName, clip);
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].name != stateName) continue;
            if (current == states[i]) current = null;
            states[i] = s;
            return s;
        }
        states.Add(s);
        return s;
    }

    /// <summary>A move taken when the trigger is set (the trigger is consumed). Null <paramref name="from"/>: from any other state.</summary>
    public AnimatorTransition AddTransition(string from, string to, string trigger)
        => Add(new AnimatorTransition(from, to, trigger ?? throw new ArgumentNullException(nameof(trigger)), null, false));

    /// <summary>A move taken while the bool has the value. Null <paramref name="from"/>: from any other state.</summary>
    public AnimatorTransition AddTransition(string from, string to, string boolName, bool value)
        => Add(new AnimatorTransition(from, to, null, boolName ?? throw new ArgumentNullException(nameof(boolName)), value));

    /// <summary>A move taken when the source state's clip has reached its end.</summary>
    public AnimatorTransition AddTransition(string from, string to)
        => Add(new AnimatorTransition(from ?? throw new ArgumentNullException(nameof(from)), to, null, null, false));

    AnimatorTransition Add(AnimatorTransition t)
    {
        if (string.IsNullOrEmpty(t.to)) throw new ArgumentException("a transition needs a target state");
        transitions.Add(t);
        return t;
    }

    /// <summary>True when a state of that name exists.</summary>
    public bool HasState(string stateName) => Find(stateName) != null;

    /// <summary>Sets a trigger; it stays set until a transition takes it or it is reset.</summary>
    public void SetTrigger(string trigger) => SetParameter(trigger, true, true);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string trigger) => SetParameter(trigger, false, true);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string boolName, bool value) => SetParameter(boolName, value, false);

    /// <summary>A bool parameter (false when never set).</summary>
    public bool GetBool(string boolName)
    {
        int i = IndexOf(boolName);
        return i >= 0 && parameters[i].value;
    }

    /// <summary>
    /// Jumps to a state at a normalized time (0 = its start), restarting it if it is the current one.
    /// Only layer 0 exists. An unknown state leaves the animator as it is (with a log line).
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (layer > 0) Warn($"layer {layer} does not exist; playing '{stateName}' on layer 0");
        var s = Find(stateName);
        if (s == null) { Warn($"no state '{stateName}'"); return; }
        Enter(s, normalizedTime);
    }

    /// <summary>The state playing now.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        if (current == null) return new AnimatorStateInfo("", 0f, 0f);
        float len = current.clip.length;
        float nt = len > 0f ? (float)(current.playback.time / len) : 0f;
        return new AnimatorStateInfo(current.name, nt, len);
    }

    void SetParameter(string paramName, bool value, bool trigger)
    {
        if (string.IsNullOrEmpty(paramName)) throw new ArgumentException("a parameter needs a name");
        int i = IndexOf(paramName);
        if (i < 0) { parameters.Add(new AnimatorParameter { name = paramName, value = value, isTrigger = trigger }); return; }
        var p = parameters[i];
        p.value = value;
        parameters[i] = p;
    }

    int IndexOf(string paramName)
    {
        for (int i = 0; i < parameters.Count; i++) if (parameters[i].name == paramName) return i;
        return -1;
    }

    AnimatorState Find(string stateName)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].name == stateName) return states[i];
        return null;
    }

    void Enter(AnimatorState s, float normalizedTime)
    {
        current = s;
        currentAtEnd = false;
        s.playback.SetTime((double)normalizedTime * s.clip.length);
        s.playback.Begin();
    }

    void EnterDefault()
    {
        var s = defaultState != null ? Find(defaultState) : states.Count > 0 ? states[0] : null;
        if (s == null && defaultState != null) Warn($"no default state '{defaultState}'");
        if (s != null) Enter(s, 0f);
    }

    void TakeTransition()
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.from != null && t.from != current.name) continue;
            bool toSelf = t.to == current.name;
            // A standing condition (a bool, or any-state) would restart the state every frame.
            if (toSelf && (t.from == null || t.boolName != null)) continue;
            bool ok;
            int trig = -1;
            if (t.trigger != null) { trig = IndexOf(t.trigger); ok = trig >= 0 && parameters[trig].value; }
            else if (t.boolName != null) ok = GetBool(t.boolName) == t.boolValue;
            else ok = currentAtEnd;
            if (!ok) continue;
            var target = Find(t.to);
            if (target == null) { Warn($"transition to a missing state '{t.to}'"); continue; }
            if (trig >= 0) { var p = parameters[trig]; p.value = false; parameters[trig] = p; }
            Enter(target, 0f);
            return;
        }
    }

    internal override void OnResumed()
    {
        if (current == null) EnterDefault();
    }

    internal override void OnDeactivated()
    {
        current?.playback.Halt();
        if (keepStateOnDisable) return;
        current = null;
        currentAtEnd = false;
        for (int i = 0; i < parameters.Count; i++) { var p = parameters[i]; p.value = false; parameters[i] = p; }
    }

    internal override void Advance(float scaledDelta, float unscaledDelta)
    {
        if (current == null) EnterDefault();
        if (current == null) return;
        TakeTransition();
        var s = current;
        float dt = (updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta) * speed * s.speed;
        int gen = s.playback.generation;
        bool atEnd = s.playback.Advance(dt, s.EffectiveWrap, this);
        if (ReferenceEquals(s, current) && s.playback.generation == gen) currentAtEnd = atEnd;
    }

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map)
    {
        base.AfterCopy(original, map);
        var src = (Animator)original;
        states = new List<AnimatorState>(src.states.Count);
        for (int i = 0; i < src.states.Count; i++) states.Add(src.states[i].Copy());
        transitions = new List<AnimatorTransition>(src.transitions);
        parameters = new List<AnimatorParameter>(src.parameters);
        current = null;
        currentAtEnd = false;
    }

    // Pooled copies of animators are rare (interface panels): their states are made again.
    internal override void RestoreRunState(Component original, CloneMap map) => AfterCopy(original, map);
}
