namespace PandaSky.Platform;

/// <summary>One per-frame call of behaviours, and where a behaviour keeps its place in its <see cref="UpdateWalk{TSeat}"/>: its number in the order, and which walk gave it.</summary>
internal interface IWalkSeat
{
    /// <summary>Its number in the order, -1 when it has none (not attached, or gone).</summary>
    static abstract ref long Number(Behaviour b);
    /// <summary>The walk that numbered it.</summary>
    static abstract ref int Walk(Behaviour b);
    /// <summary>Makes the call.</summary>
    static abstract void Call(Behaviour b);
    /// <summary>The call's name, for reports of exceptions.</summary>
    static abstract string CallName { get; }
}

/// <summary>
/// The behaviours one per-frame call goes to, in the order they were attached. A behaviour is
/// numbered once when it is attached, but only sits in the walk while it is enabled on an active
/// object: parked shots, hidden panels and terrain not laid yet are not walked every frame. When it
/// wakes it takes its own place again by its number, so the calls come in the same order as if it
/// had stayed. Waking and sleeping during a walk keep the walk exact: one whose place is after the
/// behaviour being called is still called this frame, one whose place is before it is not, just
/// as when every behaviour is walked and the asleep ones are skipped. A behaviour numbered by
/// another world's walk (an object some earlier run left behind) is never walked here. Nothing
/// allocates once the arrays have grown.
/// </summary>
internal sealed class UpdateWalk<TSeat> where TSeat : IWalkSeat
{
    static int walks;
    readonly int id = Interlocked.Increment(ref walks);
    Behaviour[] items;
    long[] numbers;
    int count;
    long nextNumber;
    // The walk under way: the place of the behaviour being called and its number.
    // Between walks both are -1, so that every change counts as ahead of it.
    int cursor = -1;
    long cursorNumber = -1;

    public UpdateWalk(int capacity)
    {
        items = new Behaviour[capacity];
        numbers = new long[capacity];
    }

    /// <summary>Behaviours in the walk now.</summary>
    public int Count => count;

    /// <summary>Gives a newly attached behaviour its number, after every number given so far (it is in the walk once <see cref="Set"/> says it is awake).</summary>
    public void Number(Behaviour b)
    {
        if (TSeat.Number(b) >= 0) return;
        TSeat.Number(b) = nextNumber++;
        TSeat.Walk(b) = id;
    }

    /// <summary>The behaviour is gone for good (destroyed, or its copy parked): out of the walk, and its number dropped.</summary>
    public void Drop(Behaviour b)
    {
        Set(b, false);
        TSeat.Number(b) = -1;
    }

    /// <summary>Puts a behaviour numbered here into the walk at its place, or takes it out.</summary>
    public void Set(Behaviour b, bool awake)
    {
        long n = TSeat.Number(b);
        if (n < 0 || TSeat.Walk(b) != id) return;
        int at = Array.BinarySearch(numbers, 0, count, n);
        bool present = at >= 0;
        if (present == awake) return;
        if (awake)
        {
            at = ~at;
            if (count == items.Length) Grow();
            Array.Copy(items, at, items, at + 1, count - at);
            Array.Copy(numbers, at, numbers, at + 1, count - at);
            items[at] = b;
            numbers[at] = n;
            count++;
            if (n <= cursorNumber) cursor++;
        }
        else
        {
            count--;
            Array.Copy(items, at + 1, items, at, count - at);
            Array.Copy(numbers, at + 1, numbers, at, count - at);
            items[count] = null;
            if (n <= cursorNumber) cursor--;
        }
    }
    void Grow()
    {
        Array.Resize(ref items, items.Length * 2);
        Array.Resize(ref numbers, numbers.Length * 2);
    }

    /// <summary>Starts a walk from the first place.</summary>
    public void Begin()
    {
        cursor = -1;
        cursorNumber = -1;
    }

    /// <summary>The next behaviour of the walk, or false at its end.</summary>
    public bool Next(out Behaviour b)
    {
        int i = cursor + 1;
        if (i >= count) { b = null; return false; }
        cursor = i;
        cursorNumber = numbers[i];
        b = items[i];
        return true;
    }

    /// <summary>Ends the walk.</summary>
    public void End() => Begin();

    /// <summary>The behaviours in the walk now, in order (a new array; for tests).</summary>
    public Behaviour[] ToArray() => items.AsSpan(0, count).ToArray();
}
