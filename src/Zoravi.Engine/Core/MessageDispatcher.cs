using System.Collections.Concurrent;
using System.Reflection;

namespace Zoravi.Engine;

/// <summary>Named messages: a method looked up by name on each component, cached per type.</summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Cache = new();

    // Per thread (worlds of parallel tests run side by side), a stack since a handler may send a
    // message of its own: the component copy and the argument array are reused, not made per message.
    [ThreadStatic] private static Stack<List<Component>>? _componentLists;
    [ThreadStatic] private static Stack<object?[]>? _argumentArrays;

    public static void Send(GameObject target, string method, bool hasArgument, object? argument)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var lists = _componentLists ??= new Stack<List<Component>>();
        var components = lists.Count > 0 ? lists.Pop() : [];
        // Copy: a handler may add or remove components.
        components.AddRange(target.Components);
        try
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsDestroyed) continue;
                var info = Cache.GetOrAdd((component.GetType(), method, hasArgument), Find);
                if (info is null) continue;
                Invoke(target.World, component, info, hasArgument, argument);
            }
        }
        finally
        {
            components.Clear();
            lists.Push(components);
        }
    }

    private static void Invoke(World? world, Component component, MethodInfo info, bool hasArgument, object? argument)
    {
        object?[]? args = null;
        if (hasArgument)
        {
            var arrays = _argumentArrays ??= new Stack<object?[]>();
            args = arrays.Count > 0 ? arrays.Pop() : new object?[1];
            args[0] = argument;
        }
        try
        {
            if (world is null) info.Invoke(component, args);
            else world.Lifecycle.Guard(component, info, args);
        }
        finally
        {
            if (args is not null)
            {
                args[0] = null;
                _argumentArrays!.Push(args);
            }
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
