using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Autofac.Core.Registration;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The game's own nodes and behaviours need no registration: each request in a scope builds a new one there, which the scope does not
/// dispose (a node is destroyed with its parent).
/// </summary>
internal sealed class ViewSource(Func<Type, bool> isView) : IRegistrationSource, IPerScopeRegistrationSource
{
    public bool IsAdapterForIndividualComponents => false;

    public IEnumerable<IComponentRegistration> RegistrationsFor(
        Service service, Func<Service, IEnumerable<ServiceRegistration>> registrationAccessor)
    {
        if (service is not TypedService { ServiceType: { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } type }
            || !isView(type) || registrationAccessor(service).Any())
            return [];
        var registration = RegistrationBuilder.ForDelegate(type, (context, parameters) => ConstructorActivator.Create(type, context, parameters));
        return [registration.ExternallyOwned().CreateRegistration()];
    }
}
