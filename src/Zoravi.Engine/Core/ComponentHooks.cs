/*
 * Turns a component type's overrides into a set of flags. Component.Attach asks for them through
 * Of and keeps the result in Hooks. Reflection runs in Find when the type is not cached yet, and
 * later lookups read the shared cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zoravi.Engine;

/// <summary>
/// Which per-frame hooks a component type overrides, found once per type, so the world only
/// calls components that have something to do each frame.
/// </summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    /// <summary>
    /// Each hook has its own bit so they combine: Update with Gui is 1 + 8 = 9.
    /// </summary>
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Gui = 8,
    Trigger = 16,
    ParticleCollision = 32,
}

internal static class ComponentHookTable
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks Of(Type type) => Cache.GetOrAdd(type, Find);

    private static ComponentHooks Find(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, nameof(Component.OnUpdate))) hooks |= ComponentHooks.Update;
        if (Overrides(type, nameof(Component.OnLateUpdate))) hooks |= ComponentHooks.LateUpdate;
        if (Overrides(type, nameof(Component.OnFixedUpdate))) hooks |= ComponentHooks.FixedUpdate;
        if (Overrides(type, nameof(Component.OnGui))) hooks |= ComponentHooks.Gui;
        // Enter and exit share one bit, so overriding either is enough to set it.
        if (Overrides(type, nameof(Component.OnTriggerEnter)) || Overrides(type, nameof(Component.OnTriggerExit))) hooks |= ComponentHooks.Trigger;
        if (Overrides(type, nameof(Component.OnParticleCollision))) hooks |= ComponentHooks.ParticleCollision;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        // Stops before Component, whose own empty hooks would match for every type. Walking the
        // bases lets an override inherited from an intermediate class count.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null) return true;
        }
        return false;
    }
}
