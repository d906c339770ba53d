using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Autofac.Core.Activators.Reflection;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>
/// Builds a component by the public constructor with the most parameters that the given parameters, the scope and the parameters'
/// defaults can fill, as the container's reflection activator does, and reads nothing else of the type. That activator also scans
/// every constructor and property of the type and of its bases, non-public ones included, for attributes that the game does not use
/// (service keys, required members). A natively compiled game reads that metadata slowly and makes megabytes of garbage doing it:
/// the first frames of every screen lost tens of milliseconds to it, once a process.
/// </summary>
public static class ConstructorActivator
{
    private static readonly ConcurrentDictionary<Type, Constructor[]> Constructors = new();
    private static readonly Parameter[] FromTheScope = [new AutowiringParameter(), new DefaultValueParameter()];

    public static T Create<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] T>(
        IComponentContext context, IEnumerable<Parameter> parameters) => (T)Create(typeof(T), context, parameters);

    /// <exception cref="DependencyResolutionException">No constructor of the type can be filled.</exception>
    public static object Create(Type type, IComponentContext context, IEnumerable<Parameter> parameters)
    {
        var given = parameters as Parameter[] ?? parameters.ToArray();
        var constructors = Constructors.GetOrAdd(type, Constructor.AllOf);
        foreach (var constructor in constructors)
        {
            if (constructor.TryBind(context, given) is { } values)
                return constructor.Invoke(values);
        }

        var unfilled = string.Join("; ", constructors.Select(constructor => constructor.Unfilled(context, given)));
        throw new DependencyResolutionException(constructors.Length == 0
            ? $"{type} has no public constructor."
            : $"No constructor of {type} can be filled with the scope's services and the parameters given: {unfilled}.");
    }

    private sealed class Constructor(ConstructorInfo info)
    {
        private readonly ParameterInfo[] _parameters = info.GetParameters();

        [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game's assemblies, which hold its components, are kept whole (TrimmerRootAssembly).")]
        public static Constructor[] AllOf(Type type) =>
            [.. type.GetConstructors().Select(info => new Constructor(info)).OrderByDescending(constructor => constructor._parameters.Length)];

        public Func<object?>[]? TryBind(IComponentContext context, Parameter[] given)
        {
            var values = new Func<object?>[_parameters.Length];
            for (var index = 0; index < _parameters.Length; index++)
            {
                if (Fill(_parameters[index], context, given) is not { } value)
                    return null;
                values[index] = value;
            }

            return values;
        }

        public object Invoke(Func<object?>[] values)
        {
            var arguments = new object?[values.Length];
            for (var index = 0; index < values.Length; index++)
                arguments[index] = values[index]();
            return info.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        }

        public string Unfilled(IComponentContext context, Parameter[] given) =>
            $"({string.Join(", ", _parameters.Where(parameter => Fill(parameter, context, given) is null).Select(Describe))})";

        private static Func<object?>? Fill(ParameterInfo parameter, IComponentContext context, Parameter[] given)
        {
            foreach (var source in given)
            {
                if (source.CanSupplyValue(parameter, context, out var value))
                    return value;
            }

            foreach (var source in FromTheScope)
            {
                if (source.CanSupplyValue(parameter, context, out var value))
                    return value;
            }

            return null;
        }

        private static string Describe(ParameterInfo parameter) => $"{parameter.ParameterType.Name} {parameter.Name}";
    }
}

public static class ConstructorActivatorExtensions
{
    /// <summary>Registers a type as the container's <c>RegisterType</c> does, to be built by <see cref="ConstructorActivator"/>.</summary>
    public static IRegistrationBuilder<T, SimpleActivatorData, SingleRegistrationStyle> RegisterComponent<
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] T>(this ContainerBuilder builder)
        where T : notnull => builder.Register(ConstructorActivator.Create<T>);
}
