/*
 * Works out by reflection which Behaviour callbacks a type replaces: For returns the type's cached
 * flags, and Build fills them on a cache miss from where each callback is declared.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PandaSky.Platform;

/// <summary>Which lifecycle calls a behaviour type actually overrides (looked up once per type).</summary>
internal sealed class BehaviourHooks
{
    public bool update, lateUpdate, triggerEnter, triggerStay, triggerExit, visible, invisible, pause, quit;

    static readonly ConcurrentDictionary<Type, BehaviourHooks> cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Build, but GetOrAdd gives them the same stored
    /// instance.
    /// </summary>
    public static BehaviourHooks For(Type t) => cache.GetOrAdd(t, Build);

    static BehaviourHooks Build(Type t)
    {
        bool Over(string name, params Type[] args)
        {
            // The lookup includes inherited methods: a type that leaves Update alone yields
            // Behaviour's own, so false, while an override in a class between them yields true for
            // its subclasses too.
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, null, args, null);
            return m != null && m.DeclaringType != typeof(Behaviour);
        }
        return new BehaviourHooks
        {
            update = Over(nameof(Behaviour.Update)),
            lateUpdate = Over(nameof(Behaviour.LateUpdate)),
            triggerEnter = Over(nameof(Behaviour.OnTriggerEnter2D), typeof(Collider2D)),
            triggerStay = Over(nameof(Behaviour.OnTriggerStay2D), typeof(Collider2D)),
            triggerExit = Over(nameof(Behaviour.OnTriggerExit2D), typeof(Collider2D)),
            visible = Over(nameof(Behaviour.OnBecameVisible)),
            invisible = Over(nameof(Behaviour.OnBecameInvisible)),
            pause = Over(nameof(Behaviour.OnApplicationPause), typeof(bool)),
            quit = Over(nameof(Behaviour.OnApplicationQuit)),
        };
    }
}
