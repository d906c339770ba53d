using System.Collections.Concurrent;
using Pure.DI;

namespace Brindlecove.Tellmoor.App.Composition;

/// <summary>How a scope's services are found by type: its own roots, else those of the scopes above it.</summary>
internal static class Scopes
{
    /// <summary>
    /// The scope's root of the type, or null. A generated composition answers a type that it has no root of by throwing, and a view
    /// asks as it wakes (a label for the texts, a button for the sound), mostly of scopes above its own: what a kind of scope lacks is
    /// learnt once a process, so that no wake costs an exception.
    /// </summary>
    public static object? Find<TScope>(Func<Type, object> resolve, Type type)
    {
        if (Lacking<TScope>.Types.ContainsKey(type))
            return null;
        try
        {
            return resolve(type);
        }
        catch (CannotResolveException)
        {
            Lacking<TScope>.Types.TryAdd(type, 0);
            return null;
        }
    }

    /// <summary>Asks each scope in turn, the innermost first.</summary>
    public static IServiceProvider Chain(params Func<Type, object?>[] scopes) => new Provider(scopes);

    private static class Lacking<TScope>
    {
        public static readonly ConcurrentDictionary<Type, byte> Types = new();
    }

    private sealed class Provider(Func<Type, object?>[] scopes) : IServiceProvider
    {
        public object? GetService(Type serviceType)
        {
            foreach (var scope in scopes)
            {
                if (scope(serviceType) is { } found)
                    return found;
            }

            return null;
        }
    }
}
