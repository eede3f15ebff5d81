using System.Collections.Concurrent;
using System.Reflection;

namespace Zoravi.Engine;

/// <summary>Named messages: a method looked up by name on each component, cached per type.</summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Cache = new();

    public static void Send(GameObject target, string method, bool hasArgument, object? argument)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        // Copy: a handler may add or remove components.
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed) continue;
            var info = Cache.GetOrAdd((component.GetType(), method, hasArgument), Find);
            if (info is null) continue;
            var world = target.World;
            if (world is null) info.Invoke(component, hasArgument ? [argument] : null);
            else world.Lifecycle.Guard(component, info, hasArgument ? [argument] : null);
        }
    }

    private static MethodInfo? Find((Type Type, string Name, bool HasArgument) key)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = key.Type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Name) continue;
                var count = m.GetParameters().Length;
                if (count == (key.HasArgument ? 1 : 0)) return m;
            }
        }
        return null;
    }
}
