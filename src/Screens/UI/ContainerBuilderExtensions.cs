using System.Diagnostics.CodeAnalysis;
using Autofac;
using Autofac.Builder;

namespace Brindlecove.Tellmoor.UI;

public static class ContainerBuilderExtensions
{
    /// <summary>One node for the whole scope, built with it and put on top of the layers that were registered before.</summary>
    public static IRegistrationBuilder<T, SimpleActivatorData, SingleRegistrationStyle> RegisterLayer<
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] T>(this ContainerBuilder builder) where T : Node
    {
        builder.RegisterBuildCallback(scope => scope.Resolve<ScopeLayers>().Add(scope.Resolve<T>()));
        return builder.RegisterComponent<T>().AsSelf().SingleInstance();
    }

    /// <summary>One node for the whole scope, which joins its layers when it is first asked for.</summary>
    public static void RegisterAssetInstance<T>(this ContainerBuilder builder) where T : Node =>
        builder.Register((ScopeLayers layers, Func<T> template) => new AssetInstance<T>(layers, template)).SingleInstance();

    /// <summary>One behaviour for the whole scope, which runs for as long as the scope lives.</summary>
    public static IRegistrationBuilder<T, SimpleActivatorData, SingleRegistrationStyle> RegisterBehaviour<
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] T>(this ContainerBuilder builder)
        where T : Behaviour
    {
        builder.RegisterBuildCallback(scope => scope.Resolve<ScopeLayers>().Add(scope.Resolve<T>()));
        return builder.RegisterComponent<T>().AsSelf().SingleInstance();
    }
}
