using Pure.DI;

namespace Brindlecove.Tellmoor.App.Composition;

/// <summary>How a scope's services are found by type: its own roots, else those of the scopes above it.</summary>
internal static class Scopes
{
    public static object? Find(Func<Type, object> resolve, Type type)
    {
        try
        {
            return resolve(type);
        }
        catch (CannotResolveException)
        {
            return null;
        }
    }

    /// <summary>Asks each scope in turn, the innermost first.</summary>
    public static IServiceProvider Chain(params Func<Type, object?>[] scopes) => new Provider(scopes);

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
